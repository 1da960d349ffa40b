using System.Globalization;

namespace Vantorel.Engine;

/// <summary>The game's texts by term, from one JSON file for each language under texts/.</summary>
public sealed class Localization
{
    public const string FallbackLanguage = "en";

    private readonly Dictionary<string, IReadOnlyDictionary<string, string>> _tables = [];
    private readonly HashSet<string> _reportedMissing = [];
    private string _language = FallbackLanguage;
    private Action? _changed;

    internal Localization() { }

    public static event Action Changed
    {
        add => Current._changed += value;
        remove => Current._changed -= value;
    }

    /// <summary>The codes of the languages that have a file, the fallback first.</summary>
    public static IReadOnlyList<string> Languages =>
        field ??= [
            .. Directory
                .EnumerateFiles(TextsFolder, "*.json")
                .Select(file => Path.GetFileNameWithoutExtension(file))
                .OrderBy(code => code != FallbackLanguage)
                .ThenBy(code => code, StringComparer.Ordinal),
        ];

    /// <summary>Setting a language that has no file chooses the fallback.</summary>
    public static string Language
    {
        get => Current._language;
        set
        {
            var language = Languages.Contains(value) ? value : FallbackLanguage;
            if (language == Language)
                return;
            Current._language = language;
            Log.Invoke(Current._changed);
        }
    }

    private static Localization Current => Stage.Current.Localization;

    private static string TextsFolder => Path.Combine(Asset.Folder, "texts");

    public static IReadOnlyDictionary<string, string> TableOf(string language)
    {
        if (Current._tables.TryGetValue(language, out var table))
            return table;
        var json = File.ReadAllText(Path.Combine(TextsFolder, language + ".json"));
        return Current._tables[language] = FieldJson.Read<Dictionary<string, string>>(json);
    }

    public static bool Has(string term) => Find(term) is not null;

    /// <summary>A term that no language knows is logged as an error and shown as it is.</summary>
    public static string Translate(string term)
    {
        if (Find(term) is { } text)
            return text;
        if (term != "" && Current._reportedMissing.Add(term))
            Log.Error($"The term \"{term}\" has no translation.");
        return term;
    }

    /// <summary>Fills the translation's numbered placeholders.</summary>
    public static string Translate(string term, params ReadOnlySpan<object?> arguments) =>
        string.Format(CultureInfo.InvariantCulture, Translate(term), arguments);

    private static string? Find(string term) =>
        TableOf(Language).GetValueOrDefault(term) ?? TableOf(FallbackLanguage).GetValueOrDefault(term);
}
