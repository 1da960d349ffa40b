/*
 * Connects the pass's data to its window. A new window is bound once: its cells are created from
 * the database, its events are subscribed to, and a marker moves it to the windows that are
 * updated on each run. When a window opens, GetProgressData turns the level and the two progress
 * values into heights for the bar, and the view animates towards them. A collected reward travels
 * back as a request entity, which BattlePassSystem grants.
 */
using Vantorel.Core.Audio;
using Vantorel.Core.ECS.Storage.Components;
using Vantorel.DV.ECS.BattlePass.Components;
using Vantorel.DV.ECS.Config;
using Vantorel.DV.Rewards;
using static Vantorel.DV.ECS.UI.BattlePassWindow.BattlePassWindowComponent;

namespace Vantorel.DV.ECS.UI.BattlePassWindow;

/// <summary>Shows the pass as a track that the player's progress runs along, and lets them collect what it has passed.</summary>
public sealed class BattlePassWindowSystem : UpdateSystem
{
    private const int MostCurrencyParticles = 10;

    public required GlobalVariable<bool> In_PlayerProgressReadyVariable { get; init; }
    public required BattlePassItemDatabase BattlePassDatabase { get; init; }
    public required GlobalVariable<float> IncomingProgress { get; init; }
    public required GlobalVariable<float> CurrentProgress { get; init; }
    public required GlobalVariable<int> LevelVariable { get; init; }
    public required GlobalVariable<bool> VipVariable { get; init; }
    public required GlobalVariableWindowState VipWindowState { get; init; }
    public required GlobalEventPlayCurrencyParticleFlow Out_PlayCurrencyParticleFlowEvent { get; init; }
    public required GlobalEventPlayCustomParticleFlow Out_PlayCustomParticleFlowEvent { get; init; }
    public required GlobalEventAudioBase CellUnlockSound { get; init; }

    private Filter _flags;
    private Filter _newWindows;
    private Filter _windows;
    private Filter _bareAnchors;
    private Filter _buttons;
    private Filter _progressButtons;

    protected override void OnCreate()
    {
        var windows = World.With<BattlePassWindowComponent>().With<WindowComponent>();
        _flags = World.With<BattlePassRewardsComponent>().Without<StorageEntityMarker>();
        // The marker splits the windows in two: those still to be bound, and those that can be
        // updated.
        _newWindows = windows.Without<WindowViewInitializedMarker>();
        _windows = windows.With<WindowViewInitializedMarker>();
        _bareAnchors = World.With<BattlePassDividerAnchorComponent>().Without<BattlePassDividerContentComponent>();
        _buttons = World.With<BattlePassButtonComponent>();
        _progressButtons = World.With<ProgressButtonComponent>().With<BattlePassProgressButtonMarker>();
    }

    protected override void OnUpdate(float deltaTime)
    {
        // The flags must have been rebuilt too, because binding hands their objects to the cells.
        if (
            !BattlePassDatabase.IsInitialized
            || !_flags.TryFirst(out var pass)
            || !In_PlayerProgressReadyVariable.Value
        )
            return;

        foreach (var window in _windows)
        {
            CreateDividers(ViewOf(window));
            UpdateWindow(ViewOf(window), window.WindowState);
        }

        foreach (var button in _buttons)
            button.Get<BattlePassButtonComponent>().ButtonAnimator.PlayShow();

        // The bound window is needed even while it is closed, since the fill is measured on its
        // cells.
        if (IncomingProgress.IsPublished && _windows.TryFirst(out var first))
            FillProgressButtons(GetProgressData(ViewOf(first)));

        // Comes last, so a window bound now gets its first update, and its dividers, on a later
        // run.
        foreach (var window in _newWindows)
            Bind(window, pass.Get<BattlePassRewardsComponent>());
    }

    private static BattlePassWindowView ViewOf(Entity window) => window.Get<BattlePassWindowComponent>().WindowView;

    private void CreateDividers(BattlePassWindowView view)
    {
        foreach (var entity in _bareAnchors)
        {
            var (anchor, prefab) = entity.Get<BattlePassDividerAnchorComponent>();
            var divider = prefab.Instantiate(view.DividersContent);
            // The anchor sits in a cell, so its place is converted to the space of the dividers'
            // parent.
            divider.Position = anchor.PositionIn(view.DividersContent);
            entity.Set(new BattlePassDividerContentComponent(divider));
        }
    }

    private void UpdateWindow(BattlePassWindowView view, GlobalVariableWindowState state)
    {
        if (state.IsPublishedOpening())
        {
            // Must come before OnWindowOpening, which may finish the bar at once and look for a
            // reward by the VIP flag. Cells aren't unlocked yet, because the bar still has its old
            // heights.
            view.SetVip(VipVariable.Value, unlockRewards: false);
            view.OnWindowOpening(GetProgressData(view));
        }
        else if (state.IsPublishedClosed())
            view.ProgressBarView.Complete();

        if (state.Value == WindowStateEnum.Opened)
        {
            view.UpdateView();
            if (VipVariable.IsPublished)
                view.SetVip(VipVariable.Value, unlockRewards: true);
        }

        // Follows UpdateView, which may move the scroll position that the scales depend on.
        if (state.Value is WindowStateEnum.Opened or WindowStateEnum.Opening)
            view.ScaleCells();
    }

    private void FillProgressButtons(ProgressData progress)
    {
        // A waiting reward fills the button. Otherwise a VIP sees the share of the stretch between
        // two cells, and others the progress within the level: at 0.45, between phases 0.4 and
        // 0.6, that is 0.25 against 0.45.
        var fill =
            progress.HasRewards ? 1
            : VipVariable.Value ? progress.CalculatedIncomingProgress
            : IncomingProgress.Value;
        foreach (var button in _progressButtons)
            button.Get<ProgressButtonComponent>().ProgressButtonView.SetProgress(fill);
    }

    private void Bind(Entity window, BattlePassRewardsComponent flags)
    {
        var (view, state) = (ViewOf(window), window.WindowState);
        // The cells keep the database's order, and GetProgressData relies on it being by rising
        // level, and by phase within a level.
        foreach (var item in BattlePassDatabase.Items)
            view.CreateItem(item, flags.GetData(item.ResourceId));

        view.OnCollectReward += Collect;
        view.OnVipClicked += VipWindowState.Open;
        view.OnCellViewUnlocked += () =>
        {
            // Cells can also unlock while the window is opening or being closed, and then they
            // stay silent.
            if (state.Value == WindowStateEnum.Opened)
                CellUnlockSound.Publish();
        };
        // Keeps the window from being bound again, which would double its cells and handlers.
        window.Add<WindowViewInitializedMarker>();
    }

    private void Collect(RewardAmount prize, Vector2 position)
    {
        // The slot sets its own collected flag after this returns; the request is just for the
        // grant.
        World.Create(new BattlePassCollectRequestComponent(prize));
        prize.Reward.CollectSound?.Publish();
        if (prize.Reward is CurrencyRewardItem money)
            Out_PlayCurrencyParticleFlowEvent.PlayInInterface(money.CurrencyAmount, position, MostCurrencyParticles);
        else
            Out_PlayCustomParticleFlowEvent.Play(prize.Reward, SourceSpaceEnum.UI, position, prize.Amount);
    }

    private ProgressData GetProgressData(BattlePassWindowView view)
    {
        var (cells, level) = (view.Views, LevelVariable.Value);
        ProgressViews incoming = default,
            current = default;
        // The player is still a level short of the first cell, so both fills run from the start of
        // the bar towards it.
        if (cells is [var first, ..] && first.Level == level + 1)
            incoming = current = new(null, first);

        var hasRewards = false;
        for (var i = 0; i < cells.Count && cells[i].Level <= level; i++)
        {
            var cell = cells[i];
            // The last cell is paired with itself, which holds the fill at that cell's height.
            var stretch = new ProgressViews(cell, cells[Math.Min(i + 1, cells.Count - 1)]);
            // Cells of earlier levels are always passed, and those of the player's level once
            // progress reaches their phase. Later matches replace earlier ones, so the furthest
            // stretch remains.
            if (cell.Level < level || cell.Phase <= CurrentProgress.Value)
                current = stretch;
            // Rewards are counted up to the incoming fill, not the current one.
            if (cell.Level < level || cell.Phase <= IncomingProgress.Value)
                (incoming, hasRewards) = (stretch, hasRewards || cell.HasRewards(VipVariable.Value));
        }

        // At 0.6, between a cell at phase 0.5 and height 600 and a root at height 700, the share
        // is 0.1 / 0.5 = 0.2 and the height 620.
        var (incomingShare, incomingHeight) = incoming.Measure(IncomingProgress.Value, view.ProgressBarView.Root);
        var (currentShare, currentHeight) = current.Measure(CurrentProgress.Value, view.ProgressBarView.Root);
        return new(incomingShare, currentShare, incomingHeight, currentHeight, hasRewards);
    }

    /// <summary>The two cells that a fill ends between.</summary>
    public readonly record struct ProgressViews(BattlePassCellViewBase? Start, BattlePassCellViewBase? End)
    {
        /// <summary>Turns progress within the level into a share of this stretch, and a height on the bar.</summary>
        public (float Share, int Height) Measure(float levelProgress, Node bar)
        {
            // A root begins the next level, so it is reached when progress in this one is
            // complete, whatever its own phase.
            var endPhase = End is { IsRoot: true } ? 1 : End?.Phase ?? 0;
            var share = Interpolation.InverseLerp(Start?.Phase ?? 0, endPhase, levelProgress);
            // A missing start stands for the beginning of the bar, at height 0.
            var (from, to) = (Start?.GetLevelCounterHeight(bar) ?? 0, End?.GetLevelCounterHeight(bar) ?? 0);
            return (share, (int)Interpolation.Lerp(from, to, share));
        }
    }
}
