/*
 * Adds up what the tasks in Targets cost and waits until the wallet's balance covers it. DoLaunch
 * lights the screen according to the kinds of those tasks and works out the goal. From then on the
 * work is driven by IsCompleted, not DoUpdate: each read advances the refresh timer, has FixTarget
 * recompute the goal when that is due, and rests the hand if the balance has moved. A
 * _targetCurrency of -1 means that the goal must be worked out again.
 */
using Vantorel.DV.ECS.Tutorial.Tasks;
using static Vantorel.DV.ECS.Tutorial.TutorialFinger;
using Task = Vantorel.DV.ECS.Tutorial.Tasks.Task;

namespace Vantorel.DV.ECS.Tutorial.UserActions;

/// <summary>
/// Has the player collect the likes that the coming steps cost. The hand slides over the first machine, and fades
/// whenever the balance changes, so that it does not stand in the way of collecting.
/// </summary>
public sealed class CollectMoneyForTaskComplete : MoneyLesson
{
    private const float HandRestSeconds = 3;
    private static readonly PlacementId First = new(1, 1),
        Second = new(1, 2);

    /// <summary>The tasks of the coming steps.</summary>
    public Task[] Targets { get; init; } = [];

    private int _targetCurrency;
    private double _targetMoney;
    private float _lastUpdated;
    private double _lastMoney;

    public override bool HaveNoMainTask => true;

    /// <summary>
    /// Reading this has side effects, and how often it is read sets the pace of the timer: a second
    /// read in one frame takes Time.Delta off twice.
    /// </summary>
    public override bool IsCompleted
    {
        get
        {
            if ((_lastUpdated -= Time.Delta) < 0)
                (_lastUpdated, _targetCurrency) = (RefreshSeconds, -1);
            FixTarget();
            // Tasks that cost nothing, or an empty Targets, complete the step before the wallet is
            // even looked up.
            if (_targetMoney <= 0)
                return true;
            if (!Helper.WalletVariable.TryGet(_targetCurrency, out var wallet))
                return false;
            var balance = wallet.CurrencyVariable.Value.Amount;
            // DoInitialize sets _lastMoney to -1, so the first balance read, even 0, counts as a
            // change and rests the hand too.
            if (balance != _lastMoney)
            {
                _lastMoney = balance;
                Helper.Hand.Supress(HandRestSeconds);
            }
            return balance >= _targetMoney;
        }
    }

    protected override void DoInitialize(int scenarioIndex) =>
        (_lastMoney, _targetCurrency, _targetMoney, _lastUpdated) = (-1, -1, -1, 0);

    protected override void DoLaunch()
    {
        foreach (var task in Targets)
        {
            // Other kinds of task light nothing of their own, though their cost still counts in
            // FixTarget.
            switch (task)
            {
                case TaskBuyGenerator or TaskUpgradeGenerator:
                    SpotlightMachines();
                    break;
                case TaskBuyBoostItem boost:
                    SpotlightForBoost(boost);
                    break;
            }
        }
        Helper.Highlighter.AddParticles();
        foreach (var window in World.With<WindowComponent>().With<GeneratorPurchaseRequestWindowComponent>())
            Helper.Highlighter.AddObject(window.Get<WindowComponent>().Canvas);
        FixTarget();
    }

    protected internal override void DoUpdate() => Helper.Highlighter.AddCursorTrails();

    private void FixTarget()
    {
        if (_targetCurrency != -1)
            return;
        (_targetCurrency, _targetMoney) = ((int)CurrencyEnum.Soft, 0);
        foreach (var task in Targets)
            _targetMoney += task.RequiredMoney;

        // Without a known balance the whole cost counts as missing and no progress is given.
        var (missing, progress) = (_targetMoney, (float?)null);
        if (Helper.Likes() is { } likes)
        {
            // A cost of 200 with 50 likes leaves 150 missing and the bar at 0.25.
            missing = Math.Max(_targetMoney - likes, 0);
            progress = _targetMoney > 0 ? (float)Math.Max(1 - missing / _targetMoney, 0) : 1;
        }
        // IsCompleted also calls this, so a read outside a launched step updates the goal but
        // leaves the text alone.
        if (IsLaunched)
            ShowMissing(missing, progress);
    }

    /// <summary>The first two machines of the first room, whatever the tasks: they are where the likes come from.</summary>
    private void SpotlightMachines()
    {
        foreach (var machine in World.With<GeneratorComponent>().With<GeneratorViewComponent>())
        {
            var placement = machine.Get<GeneratorComponent>().PlacementId;
            if (placement != First && placement != Second)
                continue;
            var pivot = machine.Get<GeneratorViewComponent>().PivotTransform;
            Helper.Spotlight(pivot);
            if (placement == First)
                Slide(pivot);
        }
        foreach (var likes in ContextedTags.GetVisibleWindowElements(Tags.Likes).ToArray())
            Helper.Spotlight(likes);
    }

    private void SpotlightForBoost(TaskBuyBoostItem task)
    {
        // A boost aimed at anything but a GeneratorItem leaves this null, which matches no
        // machine: all are lit, but the hand slides over none.
        var target = task.BoostItem.Target is GeneratorItem item ? item.PlacementId.ToString() : null;
        foreach (var machine in World.With<GeneratorComponent>().With<GeneratorViewComponent>())
        {
            var pivot = machine.Get<GeneratorViewComponent>().PivotTransform;
            Helper.Spotlight(pivot);
            if (machine.Get<GeneratorComponent>().PlacementId.ToString() == target)
                Slide(pivot);
        }
        foreach (
            var tagged in ContextedTags
                .GetVisibleWindowElements(Tags.UpgradeButton, Tags.Likes, Tags.BackButton)
                .ToArray()
        )
            Helper.Spotlight(tagged);
        Helper.Highlighter.AddParticles();
    }

    private void Slide(Node target) =>
        Helper.Hand.Push(target, HighlightCameraModeEnum.Auto, AnimationModeEnum.Slide, RenderModeEnum.Hand);
}
