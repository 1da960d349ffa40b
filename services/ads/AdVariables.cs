using Newtonsoft.Json;

namespace Vantorel.Ads;

public sealed class GlobalVariableAdSettings : GlobalVariable<GlobalVariableAdSettings.SettingsData>
{
    /// <param name="InterestitialByAdsDelay">Seconds after any ad in which no interstitial is shown.</param>
    /// <param name="IsSystemInitialized">Whether the ad service has been started.</param>
    public record struct SettingsData(
        string AppKey,
        string RewardedPlacement,
        float InterestitialByAdsDelay,
        bool IsSettingsInitialized,
        bool IsSystemInitialized
    )
    {
        // The key must not reach the log.
        public override readonly string ToString() => nameof(SettingsData);
    }
}

/// <summary>Which ads are ready, and whether one is on screen.</summary>
public sealed class GlobalVariableAdState : GlobalVariable<GlobalVariableAdState.StateInfo>
{
    public record struct StateInfo
    {
        [JsonProperty]
        private bool _isRewardedAdReady;

        public bool IsInterstitialAdReady { get; set; }

        public bool IsAdShowing { get; set; }

        public bool IsInterstitialAdShowing { get; set; }

        /// <summary>While this is on, a reward is given even when there is no video to show.</summary>
        public bool IsTutorialSafeRewardMode { get; set; }

        [JsonIgnore]
        public bool IsRewardedAdReady
        {
            readonly get => _isRewardedAdReady || IsTutorialSafeRewardMode;
            set => _isRewardedAdReady = value;
        }

        /// <summary>Whether there really is a video.</summary>
        public readonly bool IsRewardedAdReadyRAW => _isRewardedAdReady;
    }
}

public sealed class GlobalVariableAdDebugVars : GlobalVariable<GlobalVariableAdDebugVars.StateInfo>
{
    public record struct StateInfo(bool IsInterstitialAdDisabled, bool IsRewardedAdDisabled, bool IsRewardedInstant);
}

/// <summary>Keeps interstitials away: for as long as the game says, and for a while after every ad.</summary>
public sealed class GlobalVariableAdInterstitialLocker : GlobalVariable<GlobalVariableAdInterstitialLocker.StateInfo>
{
    public record struct StateInfo(bool IsLockedByHostApp, float LockTimer)
    {
        public readonly bool IsLocked => IsLockedByHostApp || LockTimer > 0;
    }
}

/// <summary>The one rewarded request that is under way. The default value is the idle request.</summary>
public sealed class GlobalVariablePendingRequestReward : TransientVariable<GlobalVariablePendingRequestReward.Data>
{
    public enum VideoStateEnum
    {
        Unknown,
        Opened,
        Closed,
    }

    /// <summary>From <see cref="Rewarded"/> on, these are final states, which only responses carry.</summary>
    public enum RequestStateEnum
    {
        Idle,
        Requested,
        AwaitingReward,
        Rewarded,
        CanceledByTimedOut,
        CanceledByInterstitialRequest,
        CanceledByRewardedRequest,
    }

    /// <param name="SentTime">Unscaled seconds since start-up.</param>
    public record struct Data(
        RequestStateEnum RequestState,
        VideoStateEnum VideoState,
        string? RewardId,
        Action? SuccessAction,
        Action? FailAction,
        double SentTime
    );
}
