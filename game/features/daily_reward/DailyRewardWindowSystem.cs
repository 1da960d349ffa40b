/*
 * Shows the daily reward that DailyRewardSystem works out: it reads DailyRewardVariable and
 * CollectRewardEvent, and changes neither. Once the database, the layout index and the tutorial
 * are ready, every frame sets up the windows that lack WindowViewInitializedMarker, then updates
 * the buttons, then follows the windows that carry the marker. SetUp stores the chosen layout in
 * the window's component, where Follow finds it. Both go through UpdateView, which paints the days
 * by ShowDays, sets the countdown and arms the delayed opening.
 */
using Quellstone.RemoteVariables.Variables;
using Vantorel.Core.ECS.TimeUtils;
using Vantorel.DV.ECS.Config;
using Vantorel.DV.ECS.DailyReward.Globals;
using Vantorel.DV.ECS.RemoteVariables;
using Vantorel.DV.Rewards;
using static Vantorel.DV.ECS.Core.GlobalVariablePlayMode;
using static Vantorel.DV.ECS.UI.DailyReward.DailyRewardItemViewBase;

namespace Vantorel.DV.ECS.UI.DailyReward;

/// <summary>
/// Builds the calendar in the layout that the remote configuration chooses, keeps it and the heads-up buttons up to
/// date, opens it by itself a little after a reward comes due, and sends collected rewards flying.
/// </summary>
public sealed class DailyRewardWindowSystem : UpdateSystem
{
    /// <summary>Steps of the progress button's fill: finer would restart its tween every frame for nothing.</summary>
    private const float ProgressSteps = 1000;

    public required GlobalVariablePlayMode PlayMode { get; init; }
    public required GlobalVariableDailyReward DailyRewardVariable { get; init; }

    /// <summary>The days collected, counted from 0.</summary>
    public required GlobalEvent<int> CollectRewardEvent { get; init; }
    public required DailyRewardDatabaseProvider DailyRewardDatabaseProvider { get; init; }

    /// <summary>The index that chooses the database, and so the layout.</summary>
    public required RemoteVariableInt DatabaseIndex { get; init; }
    public required GlobalVariable<bool> TutorialCompleted { get; init; }
    public required GlobalEventPlayCurrencyParticleFlow PlayCurrencyParticleFlow { get; init; }
    public required GlobalEventPlayCustomParticleFlow PlayCustomParticleFlow { get; init; }

    /// <summary>Gives the price of a decoration that is owned already, which flies as that currency.</summary>
    public required DecorationItemDatabaseProvider DecorationsDatabase { get; init; }
    public required TimeContainer TimeContainer { get; init; }
    /// <summary>
    /// Seconds, handed to WindowDelayedOpenComponent as its timer when a reward is available.
    /// </summary>
    public float OpenDelayTime { get; init; } = 2.5f;

    private Filter _newWindows;
    private Filter _windows;
    private Filter _sideButtons;
    private Filter _progressButtons;
    private Filter _decorations;

    private DailyRewardDatabase Database => DailyRewardDatabaseProvider.Value;

    private DecorationItemDatabase Decorations => DecorationsDatabase.Value;

    protected override void OnCreate()
    {
        var windows = World.With<WindowComponent>().With<DailyRewardWindowComponent>();
        // The marker splits the windows in two: without it they wait for SetUp, with it they
        // already have a WindowView and can be followed.
        _newWindows = windows.Without<WindowViewInitializedMarker>();
        _windows = windows.With<WindowViewInitializedMarker>();
        _sideButtons = World.With<DailyRewardButtonComponent>();
        _progressButtons = World.With<ProgressButtonComponent>().With<DailyProgressButtonMarker>();
        _decorations = World.With<DecorationComponent>();
    }

    protected override void OnUpdate(float deltaTime)
    {
        // The steps below rely on this: SetUp reads the index and the items, UpdateButtons divides
        // by the database's RewardTime, and the heads-up buttons stay hidden until the tutorial is
        // over.
        if (
            !DailyRewardDatabaseProvider.IsDatabaseInitialized
            || !DatabaseIndex.IsInitialized
            || Database.Items.Count == 0
            || !TutorialCompleted.Value
        )
            return;

        foreach (var window in _newWindows)
            SetUp(window);

        UpdateButtons();

        foreach (var window in _windows)
            Follow(window);
    }

    private void SetUp(Entity window)
    {
        ref var daily = ref window.Get<DailyRewardWindowComponent>();
        // Every layout is switched off first, so that just the chosen one shows, whichever were
        // active before.
        foreach (var layout in daily.WindowViews)
            layout.Node.Active = false;

        // Written through the ref into the component as well, since Follow takes WindowView from
        // there and relies on it not being null.
        var view = daily.WindowView = LayoutFor(daily.WindowViews, DatabaseIndex.RuntimeValue);
        view.Node.Active = true;
        // Must come before CreateItem, which compares the index with RewardCount to centre a last
        // day alone in its row. With 7 days in 3 columns, day 6 falls in column 0 and moves to
        // column 1.
        view.RewardCount = Database.Items.Count;
        for (var i = 0; i < Database.Items.Count; i++)
            view.CreateItem(Database.Items[i], i);

        // Called directly because the variable may have been published before this window existed,
        // and Follow calls UpdateView just on a new publication.
        UpdateView(window, view);
        window.Add<WindowViewInitializedMarker>();
    }

    /// <summary>An index that names no layout gets the first, as it gets the first database.</summary>
    private DailyRewardWindowView LayoutFor(IReadOnlyList<DailyRewardWindowView> layouts, int index)
    {
        if (index >= 0 && index < layouts.Count)
            return layouts[index];
        Log.Warning($"The daily reward's window has no layout {index}, and takes the first.");
        return layouts[0];
    }

    private void UpdateButtons()
    {
        foreach (var button in _sideButtons)
            button.Get<DailyRewardButtonComponent>().Button.PlayShow();

        // A reward that is already due gives a negative difference, which counts as no wait and so
        // as a full button.
        var wait = Math.Max(0, (DailyRewardVariable.Value.NextCollectTime - TimeContainer.Now).TotalSeconds);
        // With a RewardTime of 1000 seconds and 250 left, this gives 1 - 0.25 = 0.75. The step
        // below rounds down, so 0.7508 is shown as 0.750.
        var progress = 1 - Interpolation.Clamp01((float)(wait / Database.RewardTime));
        progress = MathF.Floor(progress * ProgressSteps) / ProgressSteps;
        foreach (var button in _progressButtons)
            button.Get<ProgressButtonComponent>().ProgressButtonView.SetProgress(progress);
    }

    private void Follow(Entity window)
    {
        var view = window.Get<DailyRewardWindowComponent>().WindowView!;
        var state = window.WindowState;
        // The contents are set again before the states of the days are applied below.
        if (state.IsPublishedOpening())
            view.RefreshItems(Database.Items);
        // A publication needs the whole update. An opening alone just repaints the days, so that
        // it does not arm the delayed opening again for a window that is already opening.
        if (DailyRewardVariable.IsPublished)
            UpdateView(window, view);
        else if (state.IsPublishedOpening())
            ShowDays(view);

        // The batch may hold several days. Each number indexes both the database's items and the
        // layout's views, so the two must keep the same order.
        foreach (var day in CollectRewardEvent.Batch)
            PlayRewardAnimation(Database.Items[day], view.RewardViews[day].Root.WorldPosition);

        // Once the window has opened, by itself or by the player's hand, or is closing, the
        // pending automatic opening is dropped.
        if (state.IsPublished && state.Newest is WindowStateEnum.Opened or WindowStateEnum.Closing)
            window.Remove<WindowDelayedOpenComponent>();
    }

    private void UpdateView(Entity window, DailyRewardWindowView view)
    {
        var daily = ShowDays(view);

        // The window's countdown to the next reward.
        window.Set(new TimerComponent(daily.NextCollectTime - TimeContainer.Now));
        // An opening armed earlier is not removed here; its FailCondition covers a reward that is
        // no longer available.
        if (!daily.Available)
            return;

        // Both conditions are lambdas that read the variables when they are called, so they follow
        // changes of play mode and availability made after this moment.
        window.Set(
            new WindowDelayedOpenComponent
            {
                Timer = OpenDelayTime,
                WaitForEmptyStack = true,
                DelayCondition = () => PlayMode.Value != PlayModeEnum.General,
                FailCondition = () => !DailyRewardVariable.Value.Available,
            }
        );
    }

    /// <summary>
    /// With RewardIndex 2, days 0 and 1 are Redeemed and day 2 is Highlighted if available,
    /// otherwise Normal like the days after it. When the index wraps to 0, no day is Redeemed.
    /// Returns the value it painted, so that UpdateView works from the same one.
    /// </summary>
    private GlobalVariableDailyReward.DailyRewardData ShowDays(DailyRewardWindowView view)
    {
        var daily = DailyRewardVariable.Value;
        view.CollectRewardButton.Active = daily.Available;
        for (var i = 0; i < view.RewardViews.Count; i++)
        {
            view.RewardViews[i]
                .UpdateState(
                    i < daily.RewardIndex ? StateEnum.Redeemed
                    : i == daily.RewardIndex && daily.Available ? StateEnum.Highlighted
                    : StateEnum.Normal
                );
        }
        return daily;
    }

    /// <summary>
    /// Adds the sound and the flight; the granting runs through the events that DailyRewardSystem
    /// publishes.
    /// </summary>
    private void PlayRewardAnimation(DailyRewardItem day, Vector2 position)
    {
        foreach (var (reward, amount) in day.Rewards)
        {
            // A reward without a sound is skipped silently.
            reward.CollectSound?.Publish();
            // A currency reward carries its own amount, so the pair's amount is not used for it.
            if (reward is CurrencyRewardItem currency)
                PlayCurrencyParticleFlow.PlayInInterface(currency.CurrencyAmount, position);
            // Seen as the granting saw it, in this same frame: a decoration that it gives is placed only in the next.
            else if (reward is DecorationRewardItem gift && gift.WorthInstead(_decorations, Decorations) is { } worth)
                PlayCurrencyParticleFlow.PlayInInterface(worth, position);
            else
                PlayCustomParticleFlow.Play(reward, SourceSpaceEnum.UI, position, amount);
        }
    }
}
