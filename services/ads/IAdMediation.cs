/*
 * Lets the game load and show ads without knowing which service provides them. The methods return
 * nothing, so a caller learns what came of a call from the events and the two readiness flags.
 * MainThreadQueue can carry a handler's work to the game's thread.
 */
namespace Vantorel.Ads;

/// <summary>The outside service that shows ads. It may raise its events on any thread.</summary>
public interface IAdMediation
{
    event Action? RewardedVideoOpened;
    event Action? RewardedVideoClosed;
    event Action? RewardedVideoRewarded;
    event Action? RewardedVideoAvailabilityChanged;
    event Action? InterstitialOpened;
    event Action? InterstitialClosed;
    event Action<AdError>? InterstitialLoadFailed;
    event Action? OfferwallOpened;
    event Action? OfferwallClosed;

    bool IsRewardedVideoAvailable { get; }

    bool IsInterstitialReady { get; }

    void Initialize(string appKey);

    void SetPaused(bool paused);

    void LoadInterstitial();

    void ShowInterstitial();

    void ShowRewardedVideo();
}

public readonly record struct AdError(int Code, string Description);
