/*
 * Compares a machine's level with a target and, while it falls short, has GenerationFormulas price
 * the gap. UpdateStates and GetCurrentUpgradeLevel both find the machine through Machine, which
 * searches a filter that DoReset builds, so a reset comes first. ApplyContext uses the second
 * filter, of machines that also have a view, to steer the hand, the highlight and the whitelist.
 */
using static Vantorel.DV.ECS.Core.GlobalVariablePlayMode;
using static Vantorel.DV.ECS.Tutorial.TutorialFinger;

namespace Vantorel.DV.ECS.Tutorial.Tasks;

/// <summary>Done once a machine has reached a level. It asks for the price of the levels still missing.</summary>
public sealed class TaskUpgradeGenerator : Task
{
    public required GeneratorItem GeneratorItem { get; init; }
    public required int TargetUpgradeLevel { get; init; }

    private bool _completed;
    private double _requiredMoney;
    private Filter _machines;
    private Filter _machineViews;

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

    /// <summary>
    /// A placement without a living machine counts as level 0, so callers need no separate check
    /// for one not yet bought.
    /// </summary>
    public int GetCurrentUpgradeLevel()
    {
        var machine = Machine();
        return machine.IsAlive ? machine.Get<GeneratorComponent>().Level : 0;
    }

    public override void UpdateStates()
    {
        var machine = Machine();
        // Not latched: each update decides again from the present level, and a level above the
        // target counts too.
        _completed = machine.IsAlive && machine.Get<GeneratorComponent>().Level >= TargetUpgradeLevel;
        if (_completed)
        {
            _requiredMoney = 0;
            return;
        }
        // Without its configuration the upgrade cannot be priced, so the amount stays as it was.
        if (!machine.Has<GeneratorConfigComponent>())
            return;
        ref var generator = ref machine.Get<GeneratorComponent>();
        // The last argument is the number of levels to buy: at level 7 with a target of 10 it is
        // 3. It is at least 1 here, because a reached target has already returned.
        var (_, price) = GenerationFormulas.GetUpgradeData(
            machine.Get<GeneratorConfigComponent>(),
            generator,
            TargetUpgradeLevel - generator.Level
        );
        // The required amount is counted in soft currency, so a price in another currency must not
        // overwrite it.
        if (price.Currency == (int)CurrencyEnum.Soft)
            _requiredMoney = price.Amount;
    }

    /// <summary>In the upgrade mode, points at the machine's upgrade button.</summary>
    public override void ApplyContext(UserActionContext context)
    {
        if (!Helper.PlayMode.IsUpgradeActive())
            return;
        foreach (var machine in _machineViews)
        {
            if (machine.Get<GeneratorComponent>().PlacementId != Placement)
                continue;
            var view = machine.Get<GeneratorViewComponent>();
            foreach (var part in view.View.SubViews)
            {
                // The modes are bit flags, so a part that shows in several modes still matches
                // when upgrade is among them.
                if ((part.VisibleInPlayModes & PlayModeEnum.Upgrade) == 0)
                    continue;
                Helper.Hand.Push(part.Node, HighlightCameraModeEnum.Auto, AnimationModeEnum.Press, RenderModeEnum.Hand);
                Helper.Highlighter.AddObject(part.Node);
            }
            // The whitelist takes the machine's pivot once, whichever parts matched above.
            Helper.Input.AddToWhitelist(view.PivotTransform);
        }
    }

    protected override void DoReset()
    {
        _machines = World.With<GeneratorComponent>();
        _machineViews = _machines.With<GeneratorViewComponent>();
    }

    private Entity Machine() => _machines.Find((GeneratorComponent generator) => generator.PlacementId, Placement);
}
