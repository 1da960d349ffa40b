/*
 * Times the milestones of a simulated run. Each call of Note compares a new Glance with the one
 * kept from the call before, and from the difference fills in the milestones, the longest lull,
 * the level and the running bests. A milestone stays null until it is seen, and its time is only
 * as exact as the gap between two calls. News goes to the story writer as it is noted.
 */
namespace Vantorel.Playtest;

/// <summary>When things happened in a run, counted from its start and with the time between visits.</summary>
internal sealed class Diary(GameDriver game, TextWriter story)
{
    public static readonly TimeSpan FirstSitting = TimeSpan.FromHours(1);

    private readonly TimeSpan _start = game.Clock.SinceBoot;
    private readonly Dictionary<int, TimeSpan> _rooms = [];
    private Glance _last = new(game);
    private TimeSpan _lastPurchase;
    private double _whistles;
    private int _level = 1;

    /// <summary>
    /// The boot clock begins again when the device restarts, so this count holds only for a run
    /// without a reboot.
    /// </summary>
    public TimeSpan Now => game.Clock.SinceBoot - _start;

    public TimeSpan? FirstLikes { get; private set; }
    public TimeSpan? SecondMachine { get; private set; }
    public TimeSpan? FirstAutomatic { get; private set; }
    public Reset? FirstReset { get; private set; }

    /// <summary>When the income was back at what it had been before the first reset.</summary>
    public TimeSpan? Regained { get; private set; }
    public TimeSpan? LastLevel { get; private set; }

    /// <summary>The longest time in the first sitting in which nothing was bought.</summary>
    public TimeSpan LongestLull { get; private set; }

    /// <summary>The machines whose levels have at some time paid back sooner than anything else.</summary>
    public HashSet<string> BestBuys { get; } = [];
    public double BestIncome { get; private set; }
    public double WhistlesWon { get; private set; }

    public bool IsComplete => LastLevel is not null;

    public TimeSpan? Opening(int room) => _rooms.TryGetValue(room, out var time) ? time : null;

    /// <summary>
    /// The order matters: the three steps need the previous glance and the best income from before
    /// this one, so both are replaced only after them.
    /// </summary>
    public void Note(Glance gym)
    {
        NoteMilestones(gym);
        NoteLull(gym);
        NoteLevel(gym);
        // Only rises count, so whistles that are spent take nothing away from the total.
        WhistlesWon += Math.Max(0, game.Whistles - _whistles);
        BestIncome = Math.Max(BestIncome, gym.Income);
        (_last, _whistles) = (gym, game.Whistles);
    }

    public void NoteBestBuy(Machine machine)
    {
        if (BestBuys.Add(machine.Id))
            Tell($"{machine.Id} is the best buy");
    }

    public void NoteLeaving() =>
        Tell(
            $"leaves with {Short(_last.Income)} likes a second, {Short(game.Wiring.Prestige.Incoming.Value.Amount)} followers to come, "
                + $"{WhistlesWon} whistles won, {_last.Boosts.Count} boosts, {_last.Decorations.Count} decorations, machines at {string.Join(" ", _last.Machines.OrderBy(machine => machine.Config.Price).Select(machine => machine.State.Level))}"
        );

    private static int Possessions(Glance gym) =>
        gym.Machines.Sum(machine => machine.State.Level) + gym.Boosts.Count + gym.Decorations.Count;

    private void NoteMilestones(Glance gym)
    {
        FirstLikes ??= NowIf(gym.Machines.Exists(machine => machine.State.LifeTimeCollectedAmount > 0));
        SecondMachine ??= NowIf(gym.Machines.Count > 1);
        FirstAutomatic ??= NowIf(gym.Machines.Exists(machine => machine.Modifiers.Auto));
        // Before the first reset the right side is null and the comparison false, so this cannot
        // be set early.
        Regained ??= NowIf(gym.Income >= FirstReset?.IncomeBefore);
        foreach (var room in gym.Rooms)
            _rooms.TryAdd(room, Now);
    }

    private void NoteLull(Glance gym)
    {
        if (_lastPurchase >= FirstSitting)
            return;
        // The lull is cut off at the end of the sitting: with purchases at 50 and 70 minutes it
        // counts as 10 minutes, and the second purchase ends the measuring.
        var lull = (Now < FirstSitting ? Now : FirstSitting) - _lastPurchase;
        LongestLull = lull > LongestLull ? lull : LongestLull;
        // A reset may lower the sum, which is not taken for a purchase.
        if (Possessions(gym) <= Possessions(_last))
            return;
        if (lull > TimeSpan.FromMinutes(1))
            Tell($"buys something after {lull.TotalSeconds:0} s");
        _lastPurchase = Now;
    }

    private void NoteLevel(Glance gym)
    {
        if (game.Wiring.Profile.Level.Value == _level)
            return;
        _level = game.Wiring.Profile.Level.Value;
        // BestIncome does not yet include this glance, so it is the income from before the reset,
        // while the followers are those held after it.
        FirstReset ??= new(Now, BestIncome, GenerationFormulas.GetPrestigeMul(gym.Followers));
        LastLevel = NowIf(_level == game.Wiring.Content.Levels.Value.Items.Count);
        Tell($"LEVEL {_level} with {Short(gym.Followers)} followers, from {Short(BestIncome)} likes a second");
    }

    private TimeSpan? NowIf(bool hasHappened) => hasHappened ? Now : null;

    private string Short(double amount) => game.Wiring.Wallet.Formatter.Format(CurrencyAmount.Soft(amount));

    private void Tell(string news) => story.WriteLine($@"day {Now.Days + 1, 2} {Now:hh\:mm\:ss}  {news}");

    /// <param name="Multiplier">What its followers do to the income.</param>
    public sealed record Reset(TimeSpan Time, double IncomeBefore, double Multiplier);
}
