namespace Vantorel.Playtest;

/// <summary>The pace that the game is meant to have, and how a run measures up to it.</summary>
internal static class Verdict
{
    // csharpier-ignore
    public static Figure[] On(Diary run, ContentWiring content)
    {
        var reset = run.FirstReset;
        var regained = (run.Regained - reset?.Time) / reset?.Time;
        var machines = content.Machines.Value.Items.Count;
        var chestsWon = run.WhistlesWon / content.ShopLots["lot_chest_pro"].Price.Amount;
        return
        [
            //  what                                       measured                          from    to
            new("First likes collected, s",                run.FirstLikes?.TotalSeconds,        0,   30),
            new("Second machine, s",                       run.SecondMachine?.TotalSeconds,     0,   90),
            new("First automatic machine, min",            run.FirstAutomatic?.TotalMinutes,    2,    5),
            new("First reset, min",                        reset?.Time.TotalMinutes,            8,   20),
            new("  multiplies the income by",              reset?.Multiplier,                 1.8,  2.5),
            new("  old income regained, share of the time", regained,                           0,  0.5),
            new("Room 2, min",                             run.Opening(2)?.TotalMinutes,       25,   60),
            new("Room 3, day",                             Day(run.Opening(3)),                 2,    3),
            new("Room 4, day",                             Day(run.Opening(4)),                 5,    9),
            new("Last level, day",                         Day(run.LastLevel),                 20,   45),
            new("Longest wait to buy in the first hour, s", run.LongestLull.TotalSeconds,       0,   90),
            new("Machines that were never the best buy",   machines - run.BestBuys.Count,       0,    0),
            new("Days to win a mid-priced chest",          run.Now.TotalDays / chestsWon,       1,    2),
        ];
    }

    /// <summary>The first day is day 1.</summary>
    private static double? Day(TimeSpan? time) => time?.Days + 1;

    /// <param name="Value">Null for what never happened.</param>
    public sealed record Figure(string Name, double? Value, double From, double To)
    {
        public bool IsInRange => Value >= From && Value <= To;

        public override string ToString() =>
            $"{Name, -44} {Value?.ToString("0.##") ?? "never", 7}   {$"{From} to {To}", -12} {(IsInRange ? "ok" : "MISSED")}";
    }
}
