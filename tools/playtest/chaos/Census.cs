namespace Vantorel.Playtest;

/// <summary>How much the game holds at one moment: what would pile up if something were never let go.</summary>
internal sealed record Census(Dictionary<string, int> Counts)
{
    /// <summary>
    /// What comes and goes in a quiet gym: likes in flight, a toast, a cheer; and pools, such as the counters that pop
    /// up over machines, which grow to what was once needed at the same time. The totals are kept for the report, and
    /// what piles up is looked for by component and by the place in the scene.
    /// </summary>
    private const int ComponentSlack = 4,
        SceneObjectSlack = 12;

    /// <summary>How deep in the scene objects are told apart by their place.</summary>
    private const int PlaceDepth = 4;

    private static readonly Dictionary<string, int> Slack = new()
    {
        ["entities"] = 1_000_000,
        ["scene objects"] = 1_000_000,
        ["tweens"] = 32,
        ["subscriptions"] = 4,
    };

    public static Census Of(Stage stage)
    {
        var counts = stage.World.CountsByComponent.ToDictionary(count => count.Component.Name, count => count.Count);
        counts["entities"] = stage.World.EntityCount;
        counts["scene objects"] = stage.Scenes.Root.Subtree().Count();
        counts["tweens"] = stage.Tweens.Count;
        counts["subscriptions"] = stage.Bus.SubscriptionCount;
        foreach (var place in stage.Scenes.Root.Subtree().GroupBy(Place))
            counts[place.Key] = place.Count();
        return new(counts);
    }

    /// <summary>
    /// What grew in every stretch of steady play and is more at the end than after a restart on the same save. A window
    /// that is first opened adds once, one that shows what it was last given holds as much as the most it was given,
    /// and what is bought is still there after the restart.
    /// </summary>
    public static string? Growth(IReadOnlyList<Census> steady, Census fresh)
    {
        var end = steady[^1];
        string[] growing =
        [
            .. end
                .Counts.Keys.Where(key =>
                {
                    var slack = Slack.GetValueOrDefault(key, key.EndsWith('/') ? SceneObjectSlack : ComponentSlack);
                    return steady.Zip(steady.Skip(1)).All(pair => pair.Second.Of(key) > pair.First.Of(key) + slack)
                        && end.Of(key) > fresh.Of(key) + slack;
                })
                .Select(key =>
                    $"{key} {string.Join(" -> ", steady.Select(census => census.Of(key)))}, {fresh.Of(key)} after a restart"
                ),
        ];
        return growing is [] ? null : string.Join("; ", growing);
    }

    public override string ToString() => string.Join(", ", Slack.Keys.Select(key => $"{Of(key)} {key}"));

    /// <summary>Where an object is in the scene, as "Game/Interface/Windows/Shop".</summary>
    private static string Place(Node node) => string.Join("/", node.Path.Split('/').Take(PlaceDepth)) + "/";

    private int Of(string key) => Counts.GetValueOrDefault(key);
}
