/*
 * Converts, parses and cuts up strings. The case conversions and digit parsers rest on generated
 * regexes, while the path, extension and escape helpers use plain string searches. ExtractCommand
 * and GetToken consume their input: they return a piece and write the remainder back through the
 * ref parameter, so a caller can call them repeatedly on one variable.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Utils.StringExtensions;

public static partial class StringExtensions
{
    /// <summary>
    /// Needs a character after the underscore, so a trailing one stays, and "a__b" becomes "a_b"
    /// because the second underscore is the captured character. Singleline lets the dot match a
    /// newline too.
    /// </summary>
    [GeneratedRegex("_(.)", RegexOptions.Singleline)]
    private static partial Regex AfterUnderscore { get; }

    /// <summary>
    /// The lookaheads consume nothing, so the next letter can end a word itself: "aBCd" splits into
    /// "a B Cd". The second alternative parts a run of capitals from the word after it.
    /// </summary>
    [GeneratedRegex("([a-z](?=[A-Z])|[A-Z](?=[A-Z][a-z]))")]
    private static partial Regex EndOfWord { get; }

    [GeneratedRegex("^[0-9]+")]
    private static partial Regex LeadingDigits { get; }

    /// <summary>
    /// Unlike $, \z does not match before a final newline, so "a12" followed by a newline has no
    /// trailing digits.
    /// </summary>
    [GeneratedRegex(@"[0-9]+\z")]
    private static partial Regex TrailingDigits { get; }

    public static bool IsNullOrEmpty([NotNullWhen(false)] this string? text) => string.IsNullOrEmpty(text);

    /// <summary>"max_level_count" becomes "maxLevelCount".</summary>
    public static string ToTitleCase(this string input) =>
        AfterUnderscore.Replace(input, match => match.Groups[1].Value.ToUpperInvariant());

    /// <summary>
    /// Follows the current culture, and leaves words written wholly in capitals as they are.
    /// </summary>
    public static string ToProperCase(this string text) => CultureInfo.CurrentCulture.TextInfo.ToTitleCase(text);

    /// <summary>"myABCValue" becomes "my ABC Value".</summary>
    public static string SplitCamelCase(this string text) => EndOfWord.Replace(text, "$1 ");

    /// <summary>
    /// Empty text must return early, because ToUpperAt(0) would read a character that is not there.
    /// </summary>
    public static string? SplitPascalCase(this string? text) =>
        text.IsNullOrEmpty() ? text : text.SplitCamelCase().ToUpperAt(0);

    public static string ToUpperAt(this string text, int index) =>
        text.ReplaceAt(index, char.ToUpperInvariant(text[index]));

    public static string ReplaceAt(this string? input, int index, char character)
    {
        ArgumentNullException.ThrowIfNull(input);
        return input[..index] + character + input[(index + 1)..];
    }

    /// <summary>False also when the digits are too many for an integer.</summary>
    public static bool ParseIntFromBegin(this string? text, out int value) =>
        int.TryParse(LeadingDigits.Match(text ?? "").ValueSpan, out value);

    /// <inheritdoc cref="ParseIntFromBegin"/>
    public static bool ParseIntFromEnd(this string? text, out int value) =>
        int.TryParse(TrailingDigits.Match(text ?? "").ValueSpan, out value);

    /// <summary>
    /// Matches names case-sensitively and throws on an unknown one, but also accepts a number in
    /// text form.
    /// </summary>
    public static object ToEnum(this string text, Type type) => Enum.Parse(type, text);

    public static T ToEnum<T>(this string text)
        where T : struct, Enum => Enum.Parse<T>(text);

    public static object ParseEnum(this string text, Type type) => text.ToEnum(type);

    public static T ParseEnum<T>(this string text)
        where T : struct, Enum => text.ToEnum<T>();

    /// <param name="n">Counts from 1.</param>
    public static int IndexOfNth(this string text, char character, int n)
    {
        for (var i = 0; i < text.Length; i++)
        {
            // The count drops only on a match: for "a.b.c" and the second dot the result is 3.
            // With n at 0 or below it does not reach 0, so the result is -1.
            if (text[i] == character && --n == 0)
                return i;
        }
        return -1;
    }

    /// <summary>The text before the last occurrence of a part, or all of it when there is none.</summary>
    public static string? RemoveLastOccurance(this string? text, string part) =>
        text?.LastIndexOf(part, StringComparison.Ordinal) is >= 0 and int index ? text[..index] : text;

    public static string? WithoutExtension(this string? text) => text.RemoveLastOccurance(".");

    public static bool Contains(this string? text, string part, StringComparison comparison) =>
        text?.IndexOf(part, comparison) >= 0;

    public static string? NormalizePath(this string? text, char from = '/', char to = '\\') => text?.Replace(from, to);

    /// <summary>
    /// Turns each doubled escape into a single one and keeps lone ones: with '#', "a##b" becomes
    /// "a#b".
    /// </summary>
    public static string RemoveEscapeChars(this string text, char escape) =>
        text.Replace(new string(escape, 2), escape.ToString());

    /// <summary>Cuts the first marked command out: "a#wave#b" gives "wave" and leaves "ab".</summary>
    public static string ExtractCommand([NotNullIfNotNull(nameof(text))] ref string? text, char marker)
    {
        if (text is null)
            return "";
        var start = NextMarker(text, marker, 0);
        var end = start < 0 ? -1 : NextMarker(text, marker, start + 1);
        // An unpaired marker leaves the text untouched. A found command has at least one
        // character, since start is the last marker of its run, so "" reliably means that none was
        // found.
        if (end < 0)
            return "";
        var command = text[(start + 1)..end];
        text = text[..start] + text[(end + 1)..];
        return command;
    }

    /// <summary>Takes the first word off the text.</summary>
    public static string GetToken(ref string text, string fallback)
    {
        // Splits at the first space only: "jump 3 4" returns "jump" and leaves "3 4".
        if (text.Split(' ', 2) is [var word, var rest])
        {
            text = rest;
            return word;
        }
        (word, text) = (text.Trim(), "");
        // Reached when the text has no space: all of it is the word, and blank text gives the
        // fallback.
        return word == "" ? fallback : word;
    }

    /// <summary>Of several markers in a row only the last one counts.</summary>
    private static int NextMarker(string text, char marker, int from)
    {
        var index = text.IndexOf(marker, from);
        while (index >= 0 && index + 1 < text.Length && text[index + 1] == marker)
            index++;
        return index;
    }
}
