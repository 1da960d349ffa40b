using System.Text.Json;
using System.Text.RegularExpressions;

namespace Vantorel.Tests;

/// <summary>Each thing of the game goes by one word in each language, wherever it is named.</summary>
public class GlossaryTests
{
    [Theory]
    // English, then the word or stem in Spanish and in German, which may be one of several forms.
    [InlineData("boost", "potencia", "verstärk")]
    [InlineData("level", "nivel", "stufe")]
    [InlineData("restore", "restaur", "wiederherstell|wiederhergestell")]
    [InlineData("athlete", "atleta", "sportler")]
    [InlineData("desk", "mostrador", "tresen")]
    [InlineData("decoration", "adorno", "deko")]
    [InlineData("chest", "cofre", "truhe")]
    [InlineData("whistles", "silbato", "pfeife")]
    [InlineData("followers", "seguidor", "follower")]
    [InlineData("upgrade", "mejor", "ausbau|ausgebaut")]
    [InlineData("hire", "contrat", "heuer")]
    [InlineData("pass", "pase", "pass")]
    public void A_thing_keeps_its_word_in_every_text_that_names_it(string english, string spanish, string german)
    {
        var named = Texts("en")
            .Where(text => Regex.IsMatch(Words(text.Value), $@"\b{english}", RegexOptions.IgnoreCase))
            .Select(text => text.Key)
            .ToList();
        Assert.NotEmpty(named);

        var slips = new[] { ("es", spanish), ("de", german) }
            .SelectMany(pair =>
                named
                    .Where(term => !Regex.IsMatch(Words(Texts(pair.Item1)[term]), pair.Item2, RegexOptions.IgnoreCase))
                    .Select(term => $"{pair.Item1} {term}: {Texts(pair.Item1)[term]}")
            )
            .ToList();
        Assert.Empty(slips);
    }

    /// <summary>A text without the placeholders that the game fills in.</summary>
    private static string Words(string text) => Regex.Replace(text, @"\{[A-Z0-9_]+\}", "");

    private static Dictionary<string, string> Texts(string language) =>
        JsonSerializer.Deserialize<Dictionary<string, string>>(
            File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "texts", $"{language}.json"))
        )!;
}
