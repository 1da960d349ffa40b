/*
 * Links the mediation's callbacks to the variables that AdLauncherSystem reads. A callback sets
 * the volatile showing flags on its own thread and queues everything else. Each update folds those
 * flags and the polled readiness into AdState, counts the interstitial lock down and then runs the
 * queue. Changes to AdState are set for the next frame, while queued steps write the pending
 * request directly. A reward only moves that request to AwaitingReward; AdLauncherSystem pays it
 * out.
 */
using Vantorel.DV.ECS.Core;
using static Vantorel.Ads.GlobalVariablePendingRequestReward;

namespace Vantorel.Ads;

/// <summary>
/// Turns the ad service's callbacks into shared state, counts the interstitial lock down, and reloads interstitials,
/// more and more slowly while that keeps failing. The callbacks may come on any thread, so they only set the showing
/// flags and leave the rest to the update.
/// </summary>
public sealed class AdStateSystem : UpdateSystem
{
    public const float MinRequestDelay = 3;
    public const float MaxRequestDelay = 300;

    /// <summary>An ad that is still open after this many seconds counts as closed, or a lost callback would lock the game for good.</summary>
    public const float LongestAd = 60;

    public required IAdMediation Mediation { get; init; }
    public required GlobalVariableAdSettings AdSettings { get; init; }
    public required GlobalVariableAdState AdState { get; init; }
    public required GlobalVariableAdDebugVars AdDebugVars { get; init; }
    public required GlobalVariableAdInterstitialLocker InterstitialLocker { get; init; }
    public required GlobalVariablePendingRequestReward PendingRequestReward { get; init; }

    private readonly MainThreadQueue _callbacks = new();
    /// <summary>
    /// Read on the callback's thread and written in the update, hence volatile.
    /// </summary>
    private volatile float _interstitialRequestDelay = MinRequestDelay;
    private volatile bool _isAdShowing;
    private volatile bool _isInterstitialAdShowing;
    /// <summary>
    /// The tutorial mode seen by the last refresh, kept to notice a change.
    /// </summary>
    private bool _wasTutorialSafeRewardMode;
    private float _secondsShowing;

    private bool IsRewardedVideoAvailable =>
        Mediation.IsRewardedVideoAvailable && !AdDebugVars.Value.IsRewardedAdDisabled;

    protected override void OnCreate()
    {
        Mediation.RewardedVideoOpened += AdRewardedOpenedHandler;
        Mediation.OfferwallOpened += AdOpenedHandler;
        Mediation.InterstitialOpened += AdInterstitialOpenedHandler;
        Mediation.RewardedVideoClosed += AdRewardedClosedHandler;
        Mediation.OfferwallClosed += AdClosedHandler;
        Mediation.InterstitialClosed += InterstitialAdClosedHandler;
        Mediation.InterstitialLoadFailed += InterstitialAdLoadFailedHandler;
        Mediation.RewardedVideoRewarded += RewardedVideoAdRewardedHandler;
        Mediation.RewardedVideoAvailabilityChanged += RewardedVideoAvailabilityChangedEvent;
    }

    protected override void OnDispose()
    {
        Mediation.RewardedVideoOpened -= AdRewardedOpenedHandler;
        Mediation.OfferwallOpened -= AdOpenedHandler;
        Mediation.InterstitialOpened -= AdInterstitialOpenedHandler;
        Mediation.RewardedVideoClosed -= AdRewardedClosedHandler;
        Mediation.OfferwallClosed -= AdClosedHandler;
        Mediation.InterstitialClosed -= InterstitialAdClosedHandler;
        Mediation.InterstitialLoadFailed -= InterstitialAdLoadFailedHandler;
        Mediation.RewardedVideoRewarded -= RewardedVideoAdRewardedHandler;
        Mediation.RewardedVideoAvailabilityChanged -= RewardedVideoAvailabilityChangedEvent;
    }

    protected override void OnUpdate(float deltaTime)
    {
        // Until the service is started nothing queued runs either; it waits in the queue.
        if (!AdSettings.Value.IsSystemInitialized)
            return;
        // The publication that marks the service as started gets past the check above and so
        // brings the first load. Later loads follow a closed interstitial or a failed attempt.
        if (AdSettings.IsPublished)
            Mediation.LoadInterstitial();

        // Comes before the refresh, so that an ad given up on is already missing from the state
        // built in this update.
        GiveUpOnEndlessAd(deltaTime);
        RefreshState();
        CountLockDown(deltaTime);
        if (AdState.Value.IsAdShowing)
            EventSystemRegistrator.DisableInput();
        // A loaded interstitial ends the run of failures, so the next one starts again from the
        // shortest delay.
        if (AdState.Value.IsInterstitialAdReady)
            _interstitialRequestDelay = MinRequestDelay;
        _callbacks.RunDue();
    }

    /// <returns>Whether that was a change.</returns>
    private static bool SetValue<T>(ref T field, T value)
    {
        var isChange = !EqualityComparer<T>.Default.Equals(field, value);
        field = value;
        return isChange;
    }

    private void GiveUpOnEndlessAd(float deltaTime)
    {
        // The shorter of the two, so that neither a time rewind nor a long pause hurries it.
        _secondsShowing = _isAdShowing ? _secondsShowing + Math.Min(deltaTime, Time.UnscaledDelta) : 0;
        if (_secondsShowing <= LongestAd)
            return;
        Log.Warning("[Ads] An ad never reported its end, and counts as closed.");
        // Only the flags drop. A rewarded request that is still pending stays in its state, and
        // AdLauncherSystem takes up its countdown again and fails it if no reward comes.
        AdClosedHandler();
    }

    private void RefreshState()
    {
        // A copy of the struct, so the changes below reach others only through Publish.
        var state = AdState.Value;
        // SetValue has to stay on the left: behind a true IsPublished it would be skipped, and the
        // remembered mode would go stale. Outside these two cases the availability callback keeps
        // this flag up to date.
        if (SetValue(ref _wasTutorialSafeRewardMode, state.IsTutorialSafeRewardMode) || AdDebugVars.IsPublished)
            state.IsRewardedAdReady = IsRewardedVideoAvailable;
        state.IsInterstitialAdReady = Mediation.IsInterstitialReady && !AdDebugVars.Value.IsInterstitialAdDisabled;
        state.IsAdShowing = _isAdShowing;
        state.IsInterstitialAdShowing = _isInterstitialAdShowing;
        Publish(state);
    }

    private void Publish(GlobalVariableAdState.StateInfo state)
    {
        // Record equality covers the private ready flag too, so a frame without changes publishes
        // nothing.
        if (state != AdState.Value)
            AdState.SetNextFrame(state);
    }

    private void CountLockDown(float deltaTime)
    {
        var locker = InterstitialLocker.Value;
        // Stops at exactly 0, which unlocks: with 0.01 left, a step of 0.02 gives 0 and not -0.01.
        // The lock also runs down while an ad is showing.
        if (locker.LockTimer > 0)
            InterstitialLocker.SetNextFrame(locker with { LockTimer = Math.Max(0, locker.LockTimer - deltaTime) });
    }

    private void AdOpenedHandler() => _isAdShowing = true;

    private void AdClosedHandler() => _isAdShowing = _isInterstitialAdShowing = false;

    private void AdInterstitialOpenedHandler() => _isAdShowing = _isInterstitialAdShowing = true;

    private void InterstitialAdClosedHandler()
    {
        AdClosedHandler();
        _callbacks.CallFromMainThread(Mediation.LoadInterstitial);
    }

    private void InterstitialAdLoadFailedHandler(AdError error)
    {
        // Taken before the doubling is queued, since the queue may run at any moment on another
        // thread. Repeated failures thus wait 3, 6, 12, 24, 48, 96, 192 and then 300, where the
        // cap cuts off 384.
        var delay = _interstitialRequestDelay;
        _callbacks.CallFromMainThread(() =>
        {
            Log.Error($"Interstitial[{error.Code}]: {error.Description}");
            _interstitialRequestDelay = Math.Min(2 * _interstitialRequestDelay, MaxRequestDelay);
        });
        _callbacks.CallFromMainThread(Mediation.LoadInterstitial, delay);
    }

    /// <summary>
    /// Availability is asked for again when the queue runs, so the published value is the one at
    /// that time and includes the debug switch.
    /// </summary>
    private void RewardedVideoAvailabilityChangedEvent() =>
        _callbacks.CallFromMainThread(() =>
            Publish(AdState.Value with { IsRewardedAdReady = IsRewardedVideoAvailable })
        );

    private void AdRewardedOpenedHandler()
    {
        AdOpenedHandler();
        // The flag is set at once, but the pending request is shared with the game's systems and
        // is changed only from the queue.
        _callbacks.CallFromMainThread(() =>
            PendingRequestReward.Value = Expecting("Opened", RequestStateEnum.Requested) with
            {
                VideoState = VideoStateEnum.Opened,
            }
        );
    }

    private void AdRewardedClosedHandler()
    {
        AdClosedHandler();
        // The reward may come before or after the closing, so both states are expected. If it has
        // not come yet, the request stays Requested and can still be rewarded until its wait runs
        // out.
        _callbacks.CallFromMainThread(() =>
            PendingRequestReward.Value = Expecting(
                "Closed",
                RequestStateEnum.Requested,
                RequestStateEnum.AwaitingReward
            ) with
            {
                VideoState = VideoStateEnum.Closed,
            }
        );
    }

    private void RewardedVideoAdRewardedHandler() =>
        _callbacks.CallFromMainThread(() =>
        {
            EventSystemRegistrator.DisableInput();
            // Only marks the reward as earned. The success action runs in AdLauncherSystem, after
            // the ad has gone and RewardMinDelay has passed.
            PendingRequestReward.Value = Expecting("Reward", RequestStateEnum.Requested) with
            {
                RequestState = RequestStateEnum.AwaitingReward,
            };
        });

    /// <summary>The pending request. It is an error, though a harmless one, if it was not waiting for this step.</summary>
    private Data Expecting(string step, params RequestStateEnum[] states)
    {
        // A request stored by AdLauncherSystem has a success action, so null means that the slot
        // is empty. The error does not stop the step: the caller still writes its change to the
        // returned copy and stores it.
        var pending = PendingRequestReward.Value;
        if (pending.SuccessAction is null || !states.Contains(pending.RequestState))
            Log.Error(
                $"RewardedVideo.{step}: strange reward state = {pending.RequestState}, no one is waiting for it..."
            );
        return pending;
    }
}
