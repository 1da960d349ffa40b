/*
 * Drives one rewarded request at a time through PendingRequestReward. OnUpdate takes the frame's
 * requests and fails them all while the ad service is not started or an ad is showing. With no ad
 * on screen it advances the pending request before it serves the newest arrival. AdStateSystem
 * moves the pending request on as the video's callbacks come in, and this class acts on the state
 * it finds: Answer runs the chosen action, publishes the result and empties the slot.
 */
using static Vantorel.Ads.GlobalVariablePendingRequestReward;
using Request = Vantorel.Ads.GlobalEventRequestRewardedAd.Data;

namespace Vantorel.Ads;

/// <summary>
/// Shows the ads that are asked for, and ends every rewarded request in exactly one of its two actions. The game is
/// muted for an ad, and interstitials stay away for a while after it.
/// </summary>
public sealed class AdLauncherSystem : LateUpdateSystem
{
    /// <summary>Seconds without an ad on screen after which a request that has no reward fails.</summary>
    public const float RewardWaitTime = 8;

    /// <summary>The least real seconds from a request to its reward, and to the return of the sound.</summary>
    public const float RewardMinDelay = 5;

    public required IAdMediation Mediation { get; init; }
    public required GlobalVariableAdSettings AdSettings { get; init; }
    public required GlobalVariableAdState AdState { get; init; }
    public required GlobalVariableAdDebugVars AdDebugVars { get; init; }
    public required GlobalVariableAdInterstitialLocker InterstitialLocker { get; init; }
    public required GlobalVariablePendingRequestReward PendingRequestReward { get; init; }
    public required GlobalEventRequestInterstitialAd In_RequestInterstitialAd { get; init; }
    public required GlobalEventRequestRewardedAd In_RequestRewardedAd { get; init; }
    public required GlobalEventResponseRewardedAdResult Out_ResponseRewardedResult { get; init; }

    private Inbox<Request> _requests = null!;
    private float _rewardedWaitTime;
    /// <summary>
    /// The volume to bring back, or 0 when there is nothing to restore.
    /// </summary>
    private float _lockedVolume;
    private double _lockedVolumeTime;

    private static double RealTime => Time.UnscaledElapsed;

    private static AudioMixer Mixer => Stage.Current.Mixer;

    protected override void OnCreate()
    {
        Keep(_requests = new(In_RequestRewardedAd));
        // Locks interstitials from the start, by the delay the settings hold at this moment; a
        // delay of 0 adds no lock.
        ApplyInterstitialDelay();
    }

    protected override void OnUpdate(float deltaTime)
    {
        var requests = _requests.TakeAll();
        if (!AdSettings.Value.IsSystemInitialized)
        {
            DiscardAllRequests(requests);
            return;
        }

        if (AdState.Value.IsAdShowing)
        {
            DiscardAllRequests(requests);
            requests = [];
        }
        else
        {
            // Neither step runs while an ad shows, so the sound stays off and the wait for a
            // reward stands still during a video.
            RestoreVolumeWhenDue();
            AdvancePendingRequest(deltaTime);
        }

        if (requests.Length > 0)
            ServeNewest(requests);
        else if (In_RequestInterstitialAd.IsPublished)
            ServeInterstitial();
    }

    /// <summary>
    /// These requests never became the pending one, so only their fail action runs and no response
    /// is published.
    /// </summary>
    private static void DiscardAllRequests(ReadOnlySpan<Request> oldestFirst)
    {
        for (var i = oldestFirst.Length - 1; i >= 0; i--)
            Log.Invoke(oldestFirst[i].FailAction);
    }

    private void AdvancePendingRequest(float deltaTime)
    {
        var pending = PendingRequestReward.Value;
        switch (pending.RequestState)
        {
            // A request sent at 100 and rewarded at 103 is paid once the clock passes 105. After a
            // longer video, the first update without an ad on screen pays it.
            case RequestStateEnum.AwaitingReward when RealTime > pending.SentTime + RewardMinDelay:
                Answer(pending.SuccessAction, RequestStateEnum.Rewarded);
                break;
            case RequestStateEnum.Requested:
                // The wait goes on where it stopped after a video closes without a reward: if 2 of
                // the 8 seconds were used before it opened, 6 are left.
                _rewardedWaitTime -= deltaTime;
                if (_rewardedWaitTime < 0)
                    DiscardPengingRewarded(RequestStateEnum.CanceledByTimedOut);
                break;
        }
    }

    private void ServeNewest(Request[] oldestFirst)
    {
        // Of requests A, B and C in one frame, the pending one fails first, then B, then A, and C
        // is served. The slot is emptied before C's readiness is checked, so even a refused C ends
        // the pending request.
        DiscardPengingRewarded(RequestStateEnum.CanceledByRewardedRequest);
        DiscardAllRequests(oldestFirst.AsSpan(..^1));
        var request = oldestFirst[^1];
        if (!AdState.Value.IsRewardedAdReady)
        {
            Log.Invoke(request.FailAction);
            return;
        }

        // Without a video, only the tutorial's safe-reward mode can have let the request through.
        var isInstant = AdDebugVars.Value.IsRewardedInstant || !AdState.Value.IsRewardedAdReadyRAW;
        // Combining the delegates puts the interstitial delay at the moment of the reward, and
        // keeps SuccessAction non-null even if the request brought none, which AdStateSystem
        // relies on. An instant request is dated back by RewardMinDelay, so it is paid as soon as
        // the clock has moved on.
        PendingRequestReward.Value = new Data(
            isInstant ? RequestStateEnum.AwaitingReward : RequestStateEnum.Requested,
            VideoStateEnum.Unknown,
            request.RewardId,
            SuccessAction: ApplyInterstitialDelay + request.SuccessAction,
            request.FailAction,
            SentTime: isInstant ? RealTime - RewardMinDelay : RealTime
        );
        _rewardedWaitTime = RewardWaitTime;
        Mute();
        if (!isInstant)
            Mediation.ShowRewardedVideo();
    }

    private void ServeInterstitial()
    {
        // The pending rewarded request is cancelled even if the interstitial then turns out to be
        // locked or not ready.
        DiscardPengingRewarded(RequestStateEnum.CanceledByInterstitialRequest);
        if (!AdState.Value.IsInterstitialAdReady || InterstitialLocker.Value.IsLocked)
            return;
        ApplyInterstitialDelay();
        Mute();
        Mediation.ShowInterstitial();
    }

    private void DiscardPengingRewarded(RequestStateEnum finalState)
    {
        if (PendingRequestReward.Value.RequestState != RequestStateEnum.Idle)
            Answer(PendingRequestReward.Value.FailAction, finalState);
    }

    private void Answer(Action? action, RequestStateEnum finalState)
    {
        // Copied before the action runs, so the response describes the request that is ending. The
        // reset to the idle default is what keeps it from being answered twice.
        var pending = PendingRequestReward.Value;
        Log.Invoke(action);
        Out_ResponseRewardedResult.PublishNextFrame(new(pending.RewardId ?? "", pending.VideoState, finalState));
        PendingRequestReward.Value = default;
    }

    private void ApplyInterstitialDelay()
    {
        var locker = InterstitialLocker.Value;
        // Only ever lengthens the lock: with a delay of 30, a timer at 10 becomes 30 and one at 40
        // stays.
        InterstitialLocker.Value = locker with
        {
            LockTimer = Math.Max(locker.LockTimer, AdSettings.Value.InterestitialByAdsDelay),
        };
    }

    private void Mute()
    {
        _lockedVolumeTime = RealTime;
        // A second ad before the sound is back finds the volume at 0 and must not save that over
        // the real one; it only restarts the delay.
        if (Mixer.ListenerVolume != 0)
            (_lockedVolume, Mixer.ListenerVolume) = (Mixer.ListenerVolume, 0);
    }

    private void RestoreVolumeWhenDue()
    {
        // Without the delay the sound would return in the gap between asking for an ad and its
        // opening.
        if (_lockedVolume != 0 && RealTime > _lockedVolumeTime + RewardMinDelay)
            (Mixer.ListenerVolume, _lockedVolume) = (_lockedVolume, 0);
    }
}
