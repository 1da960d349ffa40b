namespace Vantorel.Gym;

/// <summary>
/// How big numbers read. English has its short names for the first thousands; Spanish and German, where "B" and "T"
/// would stand for other numbers than English means by them, go on from M with the letters at once. After the
/// names, every thousand takes the next pair of letters (aa, ab, ... az, ba, ...), so that a player can tell which
/// of two amounts is the larger without learning a single name.
/// </summary>
public static class NumberTable
{
    private static readonly string[] English = ["", "K", "M", "B", "T"];
    private static readonly string[] Continental = ["", "K", "M"];

    public static CurrencyFormatter Formatter() =>
        new()
        {
            Symbols = [.. English, .. Letters()],
            Forms = new Dictionary<string, NumberForm>
            {
                ["en"] = new("."),
                ["es"] = new(",", [.. Continental, .. Letters()], NumberForm.SignAfter),
                ["de"] = new(",", [.. Continental, .. Letters()], NumberForm.SignAfter),
            },
            Language = () => Localization.Language,
        };

    /// <summary>Enough pairs for the largest amount that the game can hold.</summary>
    private static IEnumerable<string> Letters() =>
        from first in "abcd"
        from second in "abcdefghijklmnopqrstuvwxyz"
        select $"{first}{second}";
}
