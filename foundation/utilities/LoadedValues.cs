namespace Vantorel.Core.Utils;

/// <summary>
/// Checks the numbers and dates that a save brings into the game, where a damaged or edited file can hold anything:
/// what no game could have written is taken as a sound value, and logged.
/// </summary>
public static class LoadedValues
{
    private const string Prefix = "[Save]";

    /// <summary>Further ahead than this, a date is no time of this game, and too near the end of all dates to count with.</summary>
    private static readonly TimeSpan LatestAhead = TimeSpan.FromDays(365);

    /// <summary>
    /// A balance or a total: finite, and not below 0. One that grew beyond all numbers keeps the largest, so that it
    /// can still be counted with.
    /// </summary>
    public static double Amount(double stored, string what) =>
        stored switch
        {
            double.PositiveInfinity => Mended(stored, double.MaxValue, what),
            >= 0 and < double.PositiveInfinity => stored,
            _ => Mended(stored, 0.0, what),
        };

    /// <summary>A level, a stock or a number of ads left.</summary>
    public static int Count(int stored, string what, int least = 0) =>
        stored >= least ? stored : Mended(stored, least, what);

    /// <summary>A trusted time, which may lie ahead by the length of a hire or a wait, but not by years.</summary>
    public static DateTime Date(DateTime stored, string what)
    {
        var now = TimeCheatPrevention.BestTimeAtHand;
        return stored - now <= LatestAhead ? stored : Mended(stored, now, what);
    }

    private static T Mended<T>(T stored, T sound, string what)
    {
        Log.Warning($"{Prefix} {what} of {stored} taken as {sound}");
        return sound;
    }
}
