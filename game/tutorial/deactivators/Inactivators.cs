/*
 * Does the actual switching for each kind of game element. The deactivator runs PreDeactivate on
 * each kind, then Deactivate once for each distinct tag, then PostDeactivate; Activate comes
 * later, tag by tag. Machine placements and interface parts are only collected in Deactivate and
 * handled together in PostDeactivate, while the other kinds act at once. What is needed for
 * undoing lives in different places: dictionaries by id for placements, wrapper nodes in the tree
 * for the interface, and the shared constraint's flags for rewards.
 */
using Vantorel.DV.Interactions;

namespace Vantorel.DV.ECS.Tutorial;

public sealed partial class GameElementsDeactivator
{
    /// <summary>Coach cannot be tapped, so there is no reset yet.</summary>
    public sealed class ResetInactivator : Inactivator
    {
        public override void Deactivate(string arguments)
        {
            // The Without filter keeps the marker from being added twice when several reset tags
            // differ only in their arguments.
            foreach (var admin in World.With<AdminComponent>().Without<InteractionIgnoreMarker>())
                admin.Add<InteractionIgnoreMarker>();
        }

        public override void Activate(string arguments)
        {
            foreach (var admin in World.With<AdminComponent>().With<InteractionIgnoreMarker>())
                admin.Remove<InteractionIgnoreMarker>();
        }
    }

    /// <summary>Machine placements, by their id such as "1-2", out of sight and out of reach.</summary>
    public sealed class GeneratorInactivator : Inactivator
    {
        private HashSet<string> _args = [];
        private Dictionary<string, BackPos[]> _inactivated = [];
        /// <summary>
        /// Holds only placements that were marked here, so one that already carried the marker
        /// keeps it on activation.
        /// </summary>
        private Dictionary<string, Entity> _inactivatedCols = [];

        /// <summary>
        /// Drops the recorded positions as well, so it has to run before anything is hidden, not
        /// between hiding and activating.
        /// </summary>
        public override void PreDeactivate() => (_args, _inactivated, _inactivatedCols) = ([], [], []);

        public override void Deactivate(string arguments) => _args.Add(arguments);

        public override void PostDeactivate()
        {
            try
            {
                foreach (var placement in World.With<GeneratorPlacementViewComponent>())
                {
                    ref var view = ref placement.Get<GeneratorPlacementViewComponent>();
                    var id = view.Id.ToString();
                    // The argument must equal the id's text exactly: "generator 1-2" arrives here
                    // as "1-2". A placement without views is left alone entirely and gets no
                    // marker either.
                    if (!_args.Contains(id) || view.Views.Count == 0)
                        continue;
                    if (!placement.Has<InteractionIgnoreMarker>())
                    {
                        placement.Add<InteractionIgnoreMarker>();
                        _inactivatedCols[id] = placement;
                    }
                    _inactivated[id] = BackPos.Hide(view.Views);
                }
            }
            finally
            {
                _args.Clear();
            }
        }

        public override void Activate(string arguments)
        {
            // Taking the entry out makes a second activation of the same id do nothing, as does an
            // id that was never hidden. The entity may have died since it was hidden, hence the
            // check.
            if (_inactivatedCols.Remove(arguments, out var placement) && placement.IsAlive)
                placement.Remove<InteractionIgnoreMarker>();
            if (_inactivated.Remove(arguments, out var positions))
                Array.ForEach(positions, position => position.Restore());
        }
    }

    /// <summary>Every trainer placement, whatever the arguments say.</summary>
    public sealed class TrainerInactivator : Inactivator
    {
        private Dictionary<string, BackPos[]> _inactivated = [];
        private Dictionary<string, Entity> _inactivatedCols = [];

        public override void PreDeactivate() => (_inactivated, _inactivatedCols) = ([], []);

        /// <summary>
        /// Runs once for each distinct trainer tag, and each run covers all placements. On a second
        /// run the marker is already there, and the views already stand out of sight, so the
        /// positions read then must not replace the first ones.
        /// </summary>
        public override void Deactivate(string arguments)
        {
            foreach (var placement in World.With<TrainerPlacementViewComponent>())
            {
                ref var view = ref placement.Get<TrainerPlacementViewComponent>();
                var id = view.Id.ToString();
                if (view.Views.Count == 0)
                    continue;
                if (!placement.Has<InteractionIgnoreMarker>())
                {
                    placement.Add<InteractionIgnoreMarker>();
                    _inactivatedCols[id] = placement;
                }
                // Hidden once already: where it stood before that is where it goes back to.
                _inactivated.TryAdd(id, BackPos.Hide(view.Views));
            }
        }

        /// <summary>
        /// A single trainer tag brings all placements back at once; later ones find both
        /// dictionaries empty.
        /// </summary>
        public override void Activate(string arguments)
        {
            foreach (var placement in _inactivatedCols.Values.Where(placement => placement.IsAlive))
                placement.Remove<InteractionIgnoreMarker>();
            _inactivatedCols.Clear();
            foreach (var positions in _inactivated.Values)
                Array.ForEach(positions, position => position.Restore());
            _inactivated.Clear();
        }
    }

    /// <summary>Withholds kinds of reward: "all", "soft", "hard" or "items".</summary>
    public sealed class RewardsInactivator(GlobalVariableRewardConstraint constraintVariable) : Inactivator
    {
        private readonly GlobalVariableRewardConstraint _constraintVariable = constraintVariable;

        /// <summary>
        /// The flags add up over several tags. If one kind were bit 1 and another bit 2,
        /// withholding both would give 1 | 2 = 3.
        /// </summary>
        public override void Deactivate(string arguments) =>
            _constraintVariable.Value = new(
                _constraintVariable.Value.flags | GlobalVariableRewardConstraint.GetDisabledFlagFromString(arguments)
            );

        /// <summary>
        /// Clears only the named kind's bits and leaves the others withheld: in the same example, 3
        /// &amp; ~1 = 2.
        /// </summary>
        public override void Activate(string arguments) =>
            _constraintVariable.Value = new(
                _constraintVariable.Value.flags & ~GlobalVariableRewardConstraint.GetDisabledFlagFromString(arguments)
            );
    }

    /// <summary>Parts of the interface, by their tag: they keep their place, but cannot be seen or touched.</summary>
    public sealed class UIInactivator : Inactivator
    {
        private HashSet<string> _tags = [];

        public override void PreDeactivate() => _tags = [];

        public override void Deactivate(string arguments) => _tags.Add(arguments);

        public override void PostDeactivate()
        {
            foreach (var tag in _tags)
            {
                // Copied to an array first, because wrapping moves nodes about in the tree that is
                // being searched. A node found under two tags gets one agent and, thanks to its
                // check, one wrapper.
                foreach (var node in ContextedTags.Find(tag).ToArray())
                    node.GetOrAttach<UIDeactivatorAgent>().Infiltrate();
            }
        }

        public override void Activate(string arguments)
        {
            if (arguments == "")
                return;
            // Nodes that were never hidden have no agent and are passed over.
            foreach (var node in ContextedTags.Find(arguments).ToArray())
                node.Get<UIDeactivatorAgent>()?.Suicide();
        }

        /// <summary>Rides on a hidden part of the interface, and puts it back.</summary>
        public sealed class UIDeactivatorAgent : Behaviour
        {
            /// <summary>
            /// Read from the tree, not kept in a flag: the node counts as hidden exactly while its
            /// direct parent carries the marker.
            /// </summary>
            public bool IsInfiltrated() => Node.Parent?.Get<UIDeactivatorMarker>() is not null;

            /// <summary>Wraps the node in an invisible, untouchable node that takes its place in the layout.</summary>
            public void Infiltrate()
            {
                if (IsInfiltrated() || Node.Parent is not { } parent)
                    return;
                // Read before the tree changes. For B among A, B, C the index is 1; the wrapper
                // takes it, and once B has moved inside, the order is A, wrapper, C.
                var index = Node.SiblingIndex;
                var wrapper = new Node("Deactivated")
                {
                    Alpha = 0,
                    Interactable = false,
                    BlocksPointer = false,
                    AnchorMin = Node.AnchorMin,
                    AnchorMax = Node.AnchorMax,
                    Pivot = Node.Pivot,
                    Position = Node.Position,
                    IsFloating = Node.IsFloating,
                    Size = TakenSize(Node),
                };
                wrapper.Attach(new UIDeactivatorMarker());
                parent.Add(wrapper);
                wrapper.SiblingIndex = index;
                wrapper.Add(Node);
            }

            /// <summary>Puts the node back where it stood, and goes.</summary>
            public void Suicide()
            {
                if (!IsInfiltrated())
                    return;
                var wrapper = Node.Parent!;
                var parent = wrapper.Parent!;
                // Taken from the wrapper and not remembered from the time of hiding, since
                // siblings may have come or gone in between.
                var index = wrapper.SiblingIndex;
                // The node must leave before the wrapper is destroyed, or it would go down with
                // it.
                parent.Add(Node);
                Node.SiblingIndex = index;
                wrapper.Destroy();
                Destroy();
            }

            /// <summary>What the node asks of its parent's layout, so that the wrapper asks the same.</summary>
            private static Vector2 TakenSize(Node node)
            {
                // Differing anchors mean that the node stretches with its parent, so its own Size
                // is passed on along with the copied anchors. With equal anchors, such as both at
                // (0.5, 0.5), the wrapper gets the size that the node actually has.
                var stretched = node.AnchorMin != node.AnchorMax;
                return stretched ? node.Size : node.ActualSize;
            }
        }

        /// <summary>Marks the wrapper around a hidden part of the interface.</summary>
        public sealed class UIDeactivatorMarker : Behaviour;
    }
}
