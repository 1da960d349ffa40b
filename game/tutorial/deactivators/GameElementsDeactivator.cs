namespace Vantorel.DV.ECS.Tutorial;

/// <summary>
/// Keeps what the tutorial has not come to yet switched off: Coach's reset, chosen machine placements, the trainer
/// placements, kinds of reward and tagged parts of the interface. A step's tags switch them on again.
/// </summary>
public sealed partial class GameElementsDeactivator
{
    private readonly Dictionary<string, Inactivator> _inactivators;

    /// <summary>Switches off everything that the given tags name, each distinct tag once.</summary>
    public GameElementsDeactivator(GlobalVariableRewardConstraint rewardConstraint, IEnumerable<string> laterTags)
    {
        _inactivators = new()
        {
            ["reset"] = new ResetInactivator(),
            ["generator"] = new GeneratorInactivator(),
            ["trainer"] = new TrainerInactivator(),
            ["reward"] = new RewardsInactivator(rewardConstraint),
            ["ui"] = new UIInactivator(),
        };
        Deactivate(laterTags.Distinct());
    }

    /// <summary>Switches on what the tags name, in their order.</summary>
    public void Activate(string[]? tags)
    {
        foreach (var tag in tags ?? [])
        {
            if (Find(tag) is var (inactivator, arguments))
                inactivator.Activate(arguments);
        }
    }

    private void Deactivate(IEnumerable<string> tags)
    {
        foreach (var inactivator in _inactivators.Values)
            inactivator.PreDeactivate();
        foreach (var tag in tags)
        {
            if (Find(tag) is var (inactivator, arguments))
                inactivator.Deactivate(arguments);
        }
        foreach (var inactivator in _inactivators.Values)
            inactivator.PostDeactivate();
    }

    /// <summary>A tag is a key, and after the first space the arguments, as in "generator 1-2".</summary>
    private (Inactivator, string)? Find(string tag)
    {
        var space = tag.IndexOf(' ');
        var key = (space < 0 ? tag.Trim() : tag[..space]).ToLowerInvariant();
        var arguments = space < 0 ? "" : tag[(space + 1)..];
        if (_inactivators.TryGetValue(key, out var inactivator))
            return (inactivator, arguments);
        Log.Error($"Tutorial: scenario error! {tag} executor not found!");
        return null;
    }

    /// <summary>Switches one kind of game element off and on.</summary>
    public abstract class Inactivator
    {
        public virtual void PreDeactivate() { }

        public virtual void Deactivate(string arguments) { }

        public virtual void PostDeactivate() { }

        public virtual void Activate(string arguments) { }

        protected static World World => World.Default;
    }

    /// <summary>A view that was moved out of sight, and where it stood.</summary>
    public readonly record struct BackPos(Node Transform, Vector2 InitialPosition)
    {
        public static BackPos[] Hide(IEnumerable<PlacementViewBase> views)
        {
            var positions = views.Select(view => new BackPos(view.Node, view.Node.WorldPosition)).ToArray();
            foreach (var position in positions)
                position.Transform.WorldPosition = OutOfSight;
            return positions;
        }

        public void Restore() => Transform.WorldPosition = InitialPosition;

        /// <summary>Where hidden world views wait: far beyond anything that a camera shows.</summary>
        private static readonly Vector2 OutOfSight = new(-2147483648f, -2147483648f);
    }
}
