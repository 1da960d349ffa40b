/*
 * Tests how a configuration text becomes weighted variants. Parse hands ValuesRange the manager's
 * own TryParseValue, and ValueAt then picks the variant for a draw between 0 and 1. Entries are
 * separated by semicolons and read as weight, value and optional label.
 */
using System.Globalization;
using Quellstone.RemoteVariables;
using static Quellstone.RemoteVariables.RemoteVariablesManager;

namespace Vantorel.Tests;

public sealed class RemoteTextTests
{
    /// <summary>
    /// Weights 1 and 3 add up to 4, so the first variant holds the draws below 0.25. In "0,5" the
    /// comma is a group separator, which makes the weight 5 and the shares equal. If no share
    /// covers the draw, the last entry is taken, even with a weight of zero.
    /// </summary>
    [Theory]
    [InlineData("5", 0.9f, "5")]
    [InlineData("1:10:low;3:20:high", 0.2499f, "10:low")]
    [InlineData("1:10:low;3:20:high", 0.25f, "20:high")]
    [InlineData(" 1:10: ;; 3:20", 0f, "10")]
    [InlineData("0,5:1;5:2", 0.49f, "1")]
    [InlineData("0:1;0:2", 0f, "2")]
    [InlineData("1:1;0:2", 1f, "2")]
    public void A_draw_lands_on_a_variant_by_weight(string text, float draw, string expected) =>
        Assert.Equal(expected, Parse<int>(text)!.ValueAt(draw).ToString());

    /// <summary>
    /// A value without a weight is accepted only when it stands alone. 3000000000 is refused
    /// because it exceeds the range of int.
    /// </summary>
    [Theory]
    [InlineData("1:1;:5", "':5'. Invalid format!")]
    [InlineData("1:1;5", "'5'. Invalid format!")]
    [InlineData("x:5", "'x:5'. Invalid format!")]
    [InlineData(
        "1:3000000000",
        "Exception message: Unable to parse distribution entry '1:3000000000'. Invalid format!."
    )]
    public void One_bad_entry_voids_the_text(string text, string message)
    {
        using var stage = new StageDriver().ExpectError(message);

        Assert.Null(Parse<int>(text));
        Assert.True(stage.HasLogged(message));
    }

    [Theory]
    [InlineData("1:'a:b':c", "a:b", "c")]
    [InlineData("'1:2'", "1:2", null)]
    public void Texts_stand_in_quotes(string text, string value, string? label)
    {
        Assert.Equal(new LabeledValue<string>(value, label), Parse<string>(text)!.ValueAt(0));
        // A single quote mark opens a text that never closes, so it is no value.
        Assert.False(TryParseValue<string>("'").Parsed);
    }

    [Fact]
    public void Numbers_mean_the_same_on_a_German_system()
    {
        var culture = CultureInfo.CurrentCulture;
        // Built from the invariant culture with German separators, so the test does not depend on
        // the cultures installed.
        CultureInfo.CurrentCulture = new CultureInfo("")
        {
            NumberFormat = { NumberDecimalSeparator = ",", NumberGroupSeparator = "." },
        };
        try
        {
            var drawn = Parse<float>("0.5:1.5:B")!.ValueAt(0);
            Assert.Equal((1.5f, "1.5:B"), (drawn.Value, drawn.ToString()));
        }
        finally
        {
            // Restored even after a failed assertion, so that later code on this thread is not
            // affected.
            CultureInfo.CurrentCulture = culture;
        }
    }

    private static ValuesRange<T>? Parse<T>(string text) => ValuesRange<T>.Parse(text, TryParseValue<T>);
}
