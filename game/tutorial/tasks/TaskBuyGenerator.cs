/*
 * Follows one placement until a machine of at least level 1 stands on it. UpdateStates looks for
 * that machine first, and only without it searches the purchase offers for a price. Both searches
 * use filters that DoReset builds, so a reset must come before the first update. ApplyContext
 * makes its own query and steers the hand, the highlight and the input whitelist to the sign.
 */
using static Vantorel.DV.ECS.Tutorial.TutorialFinger;

namespace Vantorel.DV.ECS.Tutorial.Tasks;

/// <summary>Done while a machine stands on its placement. It asks for the price of the cheapest machine offered there.</summary>
public sealed class TaskBuyGenerator : Task
{
    public required GeneratorItem GeneratorItem { get; init; }

    private bool _completed;
    private double _requiredMoney;
    private Filter _machines;
    private Filter _offers;

    public override bool IsCompleted
    {
        get => _completed;
        set => _completed = value;
    }

    public override double RequiredMoney
    {
        get => _requiredMoney;
        set => _requiredMoney = value;
    }

    private PlacementId Placement => GeneratorItem.PlacementId;

    public override void UpdateStates()
    {
        var machine = _machines.Find((GeneratorComponent generator) => generator.PlacementId, Placement);
        // Worked out afresh on each update, so the task is undone again if the machine goes. A
        // machine at level 0 does not count as bought.
        _completed = machine.IsAlive && machine.Get<GeneratorComponent>().Level > 0;
        if (_completed)
        {
            _requiredMoney = 0;
            return;
        }
        // The first open slot of this placement that has an offer sets the price. If none has one,
        // the amount from an earlier update stays.
        foreach (var placement in _offers)
        {
            var slot = placement.Get<GeneratorPlacementComponent>();
            if (slot.Id != Placement || slot.LastState == PlacementStateEnum.Purchased)
                continue;
            if (placement.Get<GeneratorPurchaseComponent>().TryGetCheapestGenerator(out var cheapest))
            {
                _requiredMoney = cheapest.Price;
                return;
            }
        }
    }

    protected override void DoReset()
    {
        _machines = World.With<GeneratorComponent>();
        _offers = World.With<GeneratorPlacementComponent>().With<GeneratorPurchaseComponent>();
    }

    /// <summary>Points at the sign that offers the machine.</summary>
    public override void ApplyContext(UserActionContext context)
    {
        foreach (var placement in World.With<GeneratorPlacementViewComponent>())
        {
            var views = placement.Get<GeneratorPlacementViewComponent>();
            if (views.Id != Placement)
                continue;
            foreach (var view in views.Views)
            {
                // A placement has views for several states, and only those shown while it can be
                // purchased are worth pointing at.
                if (view.VisibleInStates != PlacementStateEnum.CanPurchase)
                    continue;
                Helper.Hand.Push(view.Node, HighlightCameraModeEnum.Auto, AnimationModeEnum.Press, RenderModeEnum.Hand);
                Helper.Highlighter.AddObject(view.Node);
                // Touches are allowed on the parent, not on the node itself; a node without a
                // parent gets only the hand and the highlight.
                if (view.Node.Parent is { } parent)
                    Helper.Input.AddToWhitelist(parent);
            }
        }
    }
}
