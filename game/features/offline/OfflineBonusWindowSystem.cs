/*
 * Carries the earnings of an absence from OfflineBonusVariable to the window and clears them once
 * they have been seen. An update first gives new windows their layout, then offers waiting
 * earnings through a delayed opening, copies changed figures to the currency variables and views,
 * and reacts to ad and multiplication events. Clearing comes last, while the window is closing,
 * and it is what keeps one absence from being offered twice. Nothing runs until the remote layout
 * number has arrived; the earnings wait in their variable meanwhile.
 */
using Quellstone.RemoteVariables.Variables;
using Vantorel.Ads;
using static Vantorel.DV.ECS.Core.GlobalVariablePlayMode;

namespace Vantorel.DV.ECS.UI.OfflineBonus;

public record struct OfflineBonusWindowComponent(OfflineBonusWindowView View, OfflineBonusWindowAnimator Animator)
    : IWindowComponent;

public sealed class OfflineBonusWindowProvider(OfflineBonusWindowComponent component)
    : Provider<OfflineBonusWindowComponent>(component);

/// <summary>Greets a returning player with what the gym has earned, once for each absence.</summary>
public sealed class OfflineBonusWindowSystem : UpdateSystem
{
    public required GlobalVariableAdState AdsState { get; init; }
    public required GlobalVariableWindowsBlockedByTutorial WindowBlockedByTutorial { get; init; }
    public required GlobalVariablePlayMode PlayMode { get; init; }
    public required GlobalVariableWindowState OfflineBonusWindowStateVariable { get; init; }
    public required GlobalVariableOfflineBonus OfflineBonusVariable { get; init; }
    public required GlobalVariableCurrencyAmount OfflineCollectedCurrency { get; init; }
    public required GlobalVariableCurrencyAmount OfflineTrainerBonus { get; init; }
    public required GlobalVariableCurrencyAmount OfflineDecorBonus { get; init; }
    public required GlobalVariableCurrencyAmount OfflineEquipmentBonus { get; init; }

    /// <summary>Which of the view's layouts to show.</summary>
    public required RemoteVariableInt OfflineWindowViewVariable { get; init; }
    public required GlobalEvent<int> In_OfflineBonusMultiplied { get; init; }
    public float OpenDelayTime { get; init; } = 2;

    private Filter _windows;
    private Filter _newWindows;
    private Filter _idleWindows;

    private bool HasEarnings => OfflineBonusVariable.Value.TotalIncome.Amount != 0;

    /// <summary>
    /// Needs the Closed state, so earnings that are already on show do not count as news.
    /// </summary>
    private bool HasNews => HasEarnings && OfflineBonusWindowStateVariable.Value == WindowStateEnum.Closed;

    protected override void OnCreate()
    {
        _windows = World.With<OfflineBonusWindowComponent>().With<WindowComponent>();
        _newWindows = _windows.Without<WindowViewInitializedMarker>();
        // A window whose delayed opening is pending is left out, or the offer would be made again
        // on the next frame and restart its timer.
        _idleWindows = _windows.With<WindowViewInitializedMarker>().Without<WindowDelayedOpenComponent>();
    }

    protected override void OnUpdate(float deltaTime)
    {
        if (!OfflineWindowViewVariable.IsInitialized)
            return;

        foreach (var window in _newWindows)
        {
            ViewOf(window).ApplyLayout(OfflineWindowViewVariable.RuntimeValue);
            window.Add<WindowViewInitializedMarker>();
        }

        if (HasNews && !WindowBlockedByTutorial.Value && _idleWindows.TryFirst(out var idle))
            Offer(idle);

        // OfflineCollectedCurrency doubles as the memory of what was last shown. If 100 is on show
        // and the total becomes 200, the figures are copied once, and the two match again on the
        // next frame.
        if (HasEarnings && OfflineBonusVariable.Value.TotalIncome != OfflineCollectedCurrency.Value)
            ShowEarnings();

        // This brings back visibility alone: buttons locked by a running ad request stay locked.
        if (AdsState.IsPublished)
        {
            foreach (var window in _windows)
                ViewOf(window).ShowButtons();
        }

        if (In_OfflineBonusMultiplied.IsPublished)
            Celebrate();

        // Must happen before the state returns to Closed, where HasNews would turn true again. The
        // copied currency variables keep their figures, so the closing window does not drop to
        // zero.
        if (HasEarnings && OfflineBonusWindowStateVariable.Value == WindowStateEnum.Closing)
            OfflineBonusVariable.Value = default;
    }

    private static OfflineBonusWindowView ViewOf(Entity window) => window.Get<OfflineBonusWindowComponent>().View;

    private void Offer(Entity windowToOpen)
    {
        ShowEarnings();
        foreach (var window in _windows)
            ViewOf(window).StartOffer();

        // The conditions read the variables whenever they are called, so they follow the game
        // during the wait. The offer fails once the earnings are gone or the window has left the
        // Closed state by another way.
        windowToOpen.Set(
            new WindowDelayedOpenComponent
            {
                Timer = OpenDelayTime,
                WaitForEmptyStack = true,
                DelayCondition = () => WindowBlockedByTutorial.Value || PlayMode.Value != PlayModeEnum.General,
                FailCondition = () => !HasNews,
            }
        );
    }

    private void ShowEarnings()
    {
        var earnings = OfflineBonusVariable.Value;
        OfflineCollectedCurrency.Value = earnings.TotalIncome;
        OfflineTrainerBonus.Value = earnings.TrainerIncome;
        OfflineDecorBonus.Value = earnings.DecorIncome;
        OfflineEquipmentBonus.Value = earnings.BaseIncome;
        foreach (var window in _windows)
            ViewOf(window).SetView(earnings.TimePassed);
    }

    /// <summary>
    /// The event's number is not read; the figures come from OfflineBonusVariable and are refreshed
    /// before the shake begins. PlayExplosion ends by closing the window, which leads to the
    /// clearing in OnUpdate.
    /// </summary>
    private void Celebrate()
    {
        ShowEarnings();
        foreach (var window in _windows)
            window.Get<OfflineBonusWindowComponent>().Animator.PlayExplosion(window.WindowState);
    }
}
