/*
 * Plays the part of an ad network with screens of its own. Initialize picks the first sponsor and,
 * after a short wait, makes rewarded videos available; interstitials have to be loaded first. Both
 * kinds of ad go through Show, which spawns a SponsorBreakScreen, and the end of that screen comes
 * back as the closing events.
 */
using Vantorel.Ads;

namespace Vantorel.Gym;

/// <summary>Stands in for the ad service: every ad is a sponsor break, and the sponsors take turns.</summary>
public sealed class SponsorBreaks : IAdMediation
{
    private const float LoadSeconds = 0.5f;

    private int _shown;

    public event Action? RewardedVideoOpened;
    public event Action? RewardedVideoClosed;
    public event Action? RewardedVideoRewarded;
    public event Action? RewardedVideoAvailabilityChanged;
    public event Action? InterstitialOpened;
    public event Action? InterstitialClosed;

    // A sponsor always loads, and none has an offerwall.
    public event Action<AdError>? InterstitialLoadFailed
    {
        add { }
        remove { }
    }
    public event Action? OfferwallOpened
    {
        add { }
        remove { }
    }
    public event Action? OfferwallClosed
    {
        add { }
        remove { }
    }

    /// <summary>
    /// Stays true after a show, as no rewarded break has to be loaded.
    /// </summary>
    public bool IsRewardedVideoAvailable { get; private set; }

    /// <summary>
    /// Set by LoadInterstitial and cleared by a show, so each show calls for a new load.
    /// </summary>
    public bool IsInterstitialReady { get; private set; }

    public void Initialize(string appKey)
    {
        // A random start, so that the first sponsor differs from one run to another.
        _shown = Chance.Index(Sponsor.All.Count);
        Tasks.AfterUnscaled(
            LoadSeconds,
            () =>
            {
                IsRewardedVideoAvailable = true;
                RewardedVideoAvailabilityChanged?.Invoke();
            }
        );
    }

    // No frames run during a pause, so a break stands still by itself.
    public void SetPaused(bool paused) { }

    public void LoadInterstitial() => Tasks.AfterUnscaled(LoadSeconds, () => IsInterstitialReady = true);

    public void ShowInterstitial()
    {
        IsInterstitialReady = false;
        // An interstitial earns nothing, so it closes the same way whether it was watched or cut
        // short.
        Show(isRewarded: false, _ => InterstitialClosed?.Invoke());
        InterstitialOpened?.Invoke();
    }

    public void ShowRewardedVideo()
    {
        Show(isRewarded: true, EndRewardedVideo);
        RewardedVideoOpened?.Invoke();
    }

    /// <summary>
    /// The count only grows, and the remainder brings it back into the list: with four sponsors, 3
    /// shows the last and 4 the first again.
    /// </summary>
    private void Show(bool isRewarded, Action<bool> ended) =>
        SceneTree.Spawn(new SponsorBreakScreen(Sponsor.All[_shown++ % Sponsor.All.Count], isRewarded, ended));

    private void EndRewardedVideo(bool wasWatched)
    {
        // The reward is announced before the closing, so a listener that settles things on closing
        // already knows of it. A break closed early raises only the closing event.
        if (wasWatched)
            RewardedVideoRewarded?.Invoke();
        RewardedVideoClosed?.Invoke();
    }
}
