/*
 * Runs the wheel's window from one update per frame, which wires new windows, times how long ads
 * have been missing, refreshes the buttons and moves the strip. A press on a spin button does not
 * turn the wheel by itself: it leads to an event, and the wheel turns once a slot from zero up is
 * published in SelectedWheelIndex. When the strip stops, the view raises OnRewardCollected, and
 * FinishSpin plays the effects and opens the input again. Nothing here grants the prize.
 */
using System.Globalization;
using Vantorel.Ads;
using Vantorel.Core.Audio;
using Vantorel.Core.ECS.TimeUtils;
using Vantorel.DV.ECS.FortuneWheel.Globals;
using Vantorel.DV.Rewards;

namespace Vantorel.DV.ECS.UI.FortuneWheel;

/// <summary>
/// Shows the wheel and its two ways to spin: a free ad spin while any are left and ads come, else a spin for a
/// price. It turns the wheel to whatever the draw gave, which is paid already, and plays the win when the wheel
/// stops. It also pops the wheel's button in from a player level on.
/// </summary>
public sealed class FortuneWheelWindowSystem : UpdateSystem
{
    private const float CollectSoundDelay = 0.5f;
    private const int SoftParticles = 10;
    private const int MostParticles = 20;

    public required TimeContainer TimeContainer { get; init; }
    public required GlobalVariableWallet Wallet { get; init; }
    public required CurrencyFormatter DefaultFormatter { get; init; }
    public required GlobalVariableWindowState ShopWindowState { get; init; }
    public required FortuneWheelDatabase Database { get; init; }
    public required GlobalVariable<int> SelectedWheelIndex { get; init; }
    public required GlobalVariableAdSpin AdSpin { get; init; }
    public required GlobalVariableAdState AdState { get; init; }

    /// <summary>How long the free spin is still offered after ads have stopped coming, in seconds.</summary>
    public float NoRewardedTimeout { get; init; } = 10;
    public required GlobalVariable<int> PlayerLevel { get; init; }
    public int MinimalPlayerLevel { get; init; } = 2;
    public required GlobalEventConsumeReward In_ConsumeReward { get; init; }
    public required GlobalEventOpenConfirmationWindow Out_OpenConfirmationWindowEvent { get; init; }
    public required GlobalEvent Out_AdSpinEvent { get; init; }
    public required GlobalEvent Out_SpinWheelEvent { get; init; }
    public required GlobalEvent Out_CollectRewardEvent { get; init; }
    public required GlobalEventPlayCurrencyParticleFlow Out_PlayCurrencyFlow { get; init; }
    public required GlobalEventPlayCustomParticleFlow Out_PlayCustomFlow { get; init; }

    /// <summary>True while the wheel turns to a prize that has been paid, and which the balances keep back till then.</summary>
    public required GlobalVariable<bool> Out_IsTurning { get; init; }

    private Filter _buttons;
    private Filter _newWindows;
    private Filter _windows;
    /// <summary>
    /// Seconds since an ad was last ready. It starts at zero, so the free spin is offered at first
    /// even when no ad has come yet, and it stops growing once it reaches the timeout.
    /// </summary>
    private float _timeWithoutAd;

    private bool IsAdTimedOut => NoRewardedTimeout <= _timeWithoutAd;

    protected override void OnCreate()
    {
        var windows = World.With<WindowComponent>().With<FortuneWheelWindowComponent>();
        _buttons = World.With<FortuneWheelButtonComponent>();
        // The marker parts the windows that still need their handlers from those that have them,
        // so that each is wired once.
        _newWindows = windows.Without<WindowViewInitializedMarker>();
        _windows = windows.With<WindowViewInitializedMarker>();
    }

    protected override void OnUpdate(float deltaTime)
    {
        // New windows wait, unwired, until the ad spins are known, because every later step for a
        // window reads them.
        var isSetUp = AdSpin.IsInitialized && SetUpNewWindows();
        if (isSetUp || PlayerLevel.IsPublished)
            ShowButtons();
        if (!AdSpin.IsInitialized)
            return;

        // Counted once for the frame, outside the loop, or two windows would make the time run
        // twice as fast.
        var hasTimedOut = CountTimeWithoutAd(deltaTime);
        foreach (var window in _windows)
            UpdateWindow(window, deltaTime, hasTimedOut);

        // A draw that found no slot gives a negative index, and then there is nothing to turn to.
        if (SelectedWheelIndex.IsPublished && SelectedWheelIndex.Value >= 0)
        {
            foreach (var window in _windows)
                Spin(window.Get<FortuneWheelWindowComponent>(), SelectedWheelIndex.Value);
        }
        // Comes after the strips have moved and new spins have begun, so that the flag tells how
        // this frame ends.
        ShowTurning();

        if (
            In_ConsumeReward.IsPublished
            && In_ConsumeReward.Batch.Any(data => data.RewardItem?.CloseUiOnConsume == true)
        )
        {
            foreach (var window in _windows)
                window.WindowState.Close();
        }
    }

    private void ShowTurning()
    {
        var isTurning = false;
        foreach (var window in _windows)
            isTurning |= window.Get<FortuneWheelWindowComponent>().FortuneWheelView.IsSpinning;
        if (Out_IsTurning.Value != isTurning)
            Out_IsTurning.Value = isTurning;
    }

    /// <returns>Whether there was any.</returns>
    private bool SetUpNewWindows()
    {
        if (_newWindows.IsEmpty)
            return false;

        var currency = Wallet.TryGet(Database.SpinPrice.Currency, out var entry) ? entry : null;
        var formatter = currency?.CurrencyVariable.Formatter ?? DefaultFormatter;
        foreach (var window in _newWindows)
        {
            // A copy of the struct, which the handlers below keep. A field replaced later in the
            // entity's component would not reach them.
            var view = window.Get<FortuneWheelWindowComponent>();
            view.FortuneWheelView.OnRewardCollected += () => FinishSpin(view);
            Block(view, blocked: false);
            view.AdSpinButton.Clicked += Out_AdSpinEvent.PublishNextFrame;
            view.FailedSpinWindowData.ConfirmAction = ShopWindowState.Open;
            view.CurrencySpinButton.Clicked += () => SpinForCurrency(view);
            view.CurrencySpinPrice.Text = formatter.Format(Database.SpinPrice);
            if (currency?.Icon is { } icon)
                view.CurrencySpinIcon.Sprite = icon;
            // Without the marker the window would be wired again next frame, and one press would
            // then withdraw the price twice.
            window.Add<WindowViewInitializedMarker>();
        }
        return true;
    }

    private void ShowButtons()
    {
        foreach (var button in _buttons)
        {
            var animator = button.Get<FortuneWheelButtonComponent>().Animator;
            _ = PlayerLevel.Value < MinimalPlayerLevel ? animator.PlayHide() : animator.PlayShow();
        }
    }

    /// <returns>Whether the ads have counted as gone since this frame.</returns>
    private bool CountTimeWithoutAd(float deltaTime)
    {
        var hadTimedOut = IsAdTimedOut;
        if (AdState.Value.IsRewardedAdReady)
            _timeWithoutAd = 0;
        else if (_timeWithoutAd < NoRewardedTimeout)
            _timeWithoutAd += deltaTime;
        return IsAdTimedOut && !hadTimedOut;
    }

    private void UpdateWindow(Entity window, float deltaTime, bool hasTimedOut)
    {
        var view = window.Get<FortuneWheelWindowComponent>();
        var state = window.WindowState;
        // The strip moves in every window state, since only its finish unblocks the input. If it
        // stood still in a closed window, the buttons would stay blocked.
        view.FortuneWheelView.UpdateRoulette(deltaTime);
        if (state.Value == WindowStateEnum.Opened)
            view.FortuneWheelView.UpdateLights();

        if (state.IsPublishedOpening())
            view.FortuneWheelView.InitItems(Database.RewardItems);
        // Running out of time publishes nothing, so it needs its own flag here. When ads come
        // back, AdState has already reset the count earlier in this frame, and the refresh sees
        // them as present.
        if (hasTimedOut || state.IsPublishedOpening() || AdState.IsPublished || AdSpin.IsPublished)
            RefreshButtons(window, view);
        if (state.IsPublishedClosing())
            view.FortuneWheelView.SwitchLightsOff();
    }

    private void RefreshButtons(Entity window, in FortuneWheelWindowComponent view)
    {
        var (count, nextReset) = AdSpin.Value;
        view.AdCounterText.Text = string.Create(
            CultureInfo.InvariantCulture,
            $"{Math.Max(0, count)}/{Database.AdSpin.MaxCount}"
        );
        // The countdown shows only when no spin is left. With 1 of 3 left a refill may be pending,
        // yet only "1/3" is shown. The greatest date means that no refill is due, and must not
        // become a timer.
        if (count <= 0 && AdSpin.Value.IsCountingDown)
            window.Set(new TimerComponent(nextReset - TimeContainer.Now));
        else
            StopCountdown(window);

        // While ads count as present, the counter or countdown shows even with no spins left,
        // beside the price button. Once they time out, only the price button remains, however many
        // free spins are left.
        var isAdShown = !IsAdTimedOut;
        view.FreeTimerRoot.Active = isAdShown;
        view.AdSpinButton.Active = isAdShown && count > 0;
        view.CurrencySpinButton.Active = !view.AdSpinButton.Active;
    }

    private static void StopCountdown(Entity window)
    {
        window.Remove<TimerComponent>();
        if (window.Has<TimerViewComponent>())
            window.Get<TimerViewComponent>().ViewRoot.Active = false;
    }

    private void SpinForCurrency(FortuneWheelWindowComponent view)
    {
        // Must come before the payment: with no slots the draw gives none, so the price would be
        // gone and the window would stay blocked, as only a finished spin unblocks it.
        if (Database.RewardItems.Length == 0)
            return;
        if (!Wallet.Withdraw(Database.SpinPrice))
        {
            Out_OpenConfirmationWindowEvent.PublishNextFrame(view.FailedSpinWindowData);
            return;
        }

        // The price is paid, so nothing may come between it and its spin, which starts two frames later.
        Block(view, blocked: true);
        Out_SpinWheelEvent.PublishNextFrame();
    }

    private static void Spin(in FortuneWheelWindowComponent view, int slot)
    {
        view.SpinStartedSound?.Publish();
        // A paid spin has blocked the window already, but for an ad spin this is where the block
        // begins.
        Block(view, blocked: true);
        view.FortuneWheelView.SpinTo(slot, view.SpinTime);
    }

    private void FinishSpin(FortuneWheelWindowComponent view)
    {
        view.SpinFinishSound?.Publish();
        // The reward is stored by now, so this only picks what to show. An index outside the slots
        // skips the show, but the window is unblocked all the same.
        if (SelectedWheelIndex.Value is var slot && slot >= 0 && slot < Database.RewardItems.Length)
            PlayReward(Database.RewardItems[slot].Item, view.FortuneWheelView.RewardParticlesPosition);
        Block(view, blocked: false);
        Out_CollectRewardEvent.PublishNextFrame();
    }

    /// <summary>While the wheel turns, nothing else can be pressed, and the spin buttons look it.</summary>
    private static void Block(in FortuneWheelWindowComponent view, bool blocked)
    {
        view.InputBlocker.Active = blocked;
        view.AdSpinButton.Interactable = view.CurrencySpinButton.Interactable = !blocked;
    }

    private void PlayReward(RewardItem reward, Vector2 position)
    {
        // The sound is not awaited, so the particles start without its delay.
        if (reward.CollectSound is { } sound)
            PlayLater(sound).Forget();

        if (reward is CurrencyRewardItem currency)
            Out_PlayCurrencyFlow.PublishNextFrame(
                new(currency.Currency, SourceSpaceEnum.UI, position, ParticlesFor(currency))
            );
        else
            Out_PlayCustomFlow.Play(reward, SourceSpaceEnum.UI, position);
    }

    private static async Task PlayLater(GlobalEventAudioBase sound)
    {
        await Tasks.Delay(CollectSoundDelay);
        sound.Publish();
    }

    /// <summary>
    /// Soft currency gets 10 whatever the amount. For others, 3 gives 3, 250 gives 20 and 0 gives
    /// 1. Clamping before the cast keeps a huge amount from overflowing the int.
    /// </summary>
    private static int ParticlesFor(CurrencyRewardItem reward) =>
        reward.Currency == (int)CurrencyEnum.Soft
            ? SoftParticles
            : (int)Math.Clamp(reward.CurrencyAmount.Amount, 1, MostParticles);
}
