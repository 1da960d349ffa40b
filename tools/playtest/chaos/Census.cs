namespace Vantorel.Playtest;

/// <summary>How much the game holds at one moment: what would pile up if something were never let go.</summary>
internal sealed record Census(Dictionary<string, int> Counts)
{
    /// <summary>
    /// What comes and goes in a quiet gym: likes in flight, a toast, a cheer; and pools, such as the counters that pop
    /// up over machines, which grow to what was once needed at the same time.
    /// </summary>
    private const int ComponentSlack = 4;

    private static readonly Dictionary<string, int> Slack = new()
    {
        ["entities"] = 4,
        ["scene objects"] = 60,
        ["tweens"] = 16,
        ["subscriptions"] = 4,
    };

    public static Census Of(Stage stage)
    {
        var counts = stage.World.CountsByComponent.ToDictionary(count => count.Component.Name, count => count.Count);
        counts["entities"] = stage.World.EntityCount;
        counts["scene objects"] = stage.Scenes.Root.Subtree().Count();
        counts["tweens"] = stage.Tweens.Count;
        counts["subscriptions"] = stage.Bus.SubscriptionCount;
        return new(counts);
    }

    /// <summary>
    /// What grew from the start to the middle and again to the end, and is more at the end than after a restart on
    /// the same save. A window that is first opened adds once; what is bought is still there after the restart.
    /// </summary>
    public static string? Growth(Census start, Census middle, Census end, Census fresh)
    {
        string[] growing =
        [
            .. end
                .Counts.Keys.Where(key =>
                {
                    var slack = Slack.GetValueOrDefault(key, ComponentSlack);
                    return middle.Of(key) > start.Of(key) + slack
                        && end.Of(key) > middle.Of(key) + slack
                        && end.Of(key) > fresh.Of(key) + slack;
                })
                .Select(key =>
                    $"{key} {start.Of(key)} -> {middle.Of(key)} -> {end.Of(key)}, {fresh.Of(key)} after a restart"
                ),
        ];
        if (growing is [])
            return null;
        var beyondRestart = end
            .Counts.Where(count => !Slack.ContainsKey(count.Key) && count.Value > fresh.Of(count.Key))
            .Select(count => $"{count.Key} {fresh.Of(count.Key)} -> {count.Value}");
        return $"{string.Join("; ", growing)}; more than after a restart: {string.Join(", ", beyondRestart)}";
    }

    public override string ToString() => string.Join(", ", Slack.Keys.Select(key => $"{Of(key)} {key}"));

    private int Of(string key) => Counts.GetValueOrDefault(key);
}
