/*
 * Drives the chest window between the drawn content and the views that show it. Bind wires each
 * new window once; after that, OnUpdate ticks the view in use, hands it each published content
 * through Show, and closes the window after the last reward. A collected reward comes back from
 * the view through Collect, which plays its effects and publishes an event for the next frame. The
 * view advances only when content with a higher index is published.
 */
using Vantorel.DV.ECS.Chest.Globals;
using Vantorel.DV.Rewards;
using static Vantorel.DV.ECS.Chest.Globals.GlobalVariableChestGeneratedContent;

namespace Vantorel.DV.ECS.Chest;

/// <summary>Opens the chest window for each new chest, passes on the rewards that are taken, and closes it after the last.</summary>
public sealed class ChestWindowSystem : UpdateSystem
{
    private const double CloseDelay = 0.75;
    private const int SoftParticles = 10;
    private const int MostParticles = 20;

    /// <summary>The chest pauses while any of them is not closed.</summary>
    public required GlobalVariableWindowState[] In_BlockerWindows { get; init; }
    public required GlobalVariableChestGeneratedContent In_ChestContent { get; init; }
    public required GlobalEvent In_AllRewardsCollected { get; init; }
    public required GlobalEventPlayCurrencyParticleFlow Out_PlayCurrencyFlow { get; init; }
    public required GlobalEventPlayCustomParticleFlow Out_PlayCustomFlow { get; init; }
    public required GlobalEvent Out_CollectRewardEvent { get; init; }

    private Filter _newWindows;
    private Filter _windows;

    /// <summary>
    /// With no blocker windows listed, this is false.
    /// </summary>
    private bool IsBlocked => Array.Exists(In_BlockerWindows, static state => state.Value != WindowStateEnum.Closed);

    protected override void OnCreate()
    {
        _newWindows = World.With<ChestWindowComponent>().Without<WindowViewInitializedMarker>();
        _windows = World.With<ChestWindowComponent>().With<WindowViewInitializedMarker>();
    }

    protected override void OnUpdate(float deltaTime)
    {
        foreach (var window in _newWindows)
            Bind(window);

        foreach (var window in _windows)
        {
            // ViewWithRewards gives null before the first chest and after the last reward, so a
            // finished chest is no longer updated while its window waits to close.
            if (window.WindowState.Value != WindowStateEnum.Closed && ViewWithRewards(window) is { } view)
            {
                view.UpdateView(deltaTime);
                view.SetViewBlocked(IsBlocked);
            }

            if (In_ChestContent.IsPublished)
                Show(window, In_ChestContent.Value);
            if (In_AllRewardsCollected.IsPublished)
                CloseSoonAsync(window.WindowState).Forget();
        }
    }

    private void Bind(Entity window)
    {
        var parts = window.Get<ChestWindowComponent>();
        // The view is looked up at each press, since it changes from chest to chest and is not yet
        // set when the window is bound.
        parts.TapArea.Pressed += () => ViewWithRewards(window)?.OnTap();
        foreach (var view in parts.Views)
            view.OnRewardCollected += () => Collect(view.GetParticlesSourcePosition());
        // Moves the window from the first filter to the second. Without it the handlers would be
        // added again at each update, and one tap would count several times.
        window.Add<WindowViewInitializedMarker>();
    }

    private ChestViewBase? ViewWithRewards(Entity window) =>
        In_ChestContent.Value.HasRewards ? window.Get<ChestWindowComponent>().View : null;

    private static void Show(Entity window, Content content)
    {
        // The component is a struct, so View must be set through a ref; on a copy it would be
        // lost.
        ref var parts = ref window.Get<ChestWindowComponent>();
        // Index 0 marks a new chest. Higher ones are the same chest moving on, and must not reset
        // its view or reopen the window.
        if (content.CurrentIndexInGenerated == 0)
        {
            parts.View = parts.Views.FirstOrDefault(view => view.Chests.Contains(content.Prefab), parts.Views[0]);
            foreach (var view in parts.Views)
                view.Node.Active = view == parts.View;
            parts.View.Initialize(content);
            window.WindowState.Open();
        }

        // The index goes first, because RewardLeftChanged can lead to a card dealt from it. Both
        // come after Initialize, which creates the animator and stores the full count they rely
        // on.
        parts.View?.RewardIndexChanged(content.CurrentIndexInGenerated);
        parts.View?.RewardLeftChanged(content.RewardsLeft);
    }

    private void Collect(Vector2 source)
    {
        // Still the reward just taken, as the content moves on only after the event below.
        var (_, reward, outcome) = In_ChestContent.Value.CurrentEntry;
        reward.CollectSound?.Publish();
        if (reward is CurrencyRewardItem currency)
            Out_PlayCurrencyFlow.PublishNextFrame(
                new(currency.Currency, SourceSpaceEnum.UI, source, ParticlesFor(outcome.CurrencyAmountData))
            );
        else if (reward is TimeRewardItem)
            Out_PlayCustomFlow.Play(reward, SourceSpaceEnum.UI, source);

        Out_CollectRewardEvent.PublishNextFrame();
    }

    /// <summary>
    /// Soft currency gets 10 whatever the amount. Others get one for each unit, from 1 to 20: 5
    /// gives 5, 0 gives 1, and 300 gives 20.
    /// </summary>
    private static int ParticlesFor(CurrencyAmount won) =>
        won.Currency == (int)CurrencyEnum.Soft ? SoftParticles : (int)Math.Clamp(won.Amount, 1, MostParticles);

    private static async Task CloseSoonAsync(GlobalVariableWindowState window)
    {
        // OpenChestSystem holds back the next chest until its chest window is closed, so this
        // delay also spaces out chests in a row.
        await Tasks.Delay(CloseDelay);
        window.Close();
    }
}
