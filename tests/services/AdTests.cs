/*
 * Checks that requests for a rewarded video are won or lost as they should be, that interstitials
 * keep their distance, and that failed loads are tried again. Tests of the whole game mostly begin
 * with StartWithSponsors or StartScripted, which both end in Listen; two others install just the
 * ad systems through InstallAlone. Request notes the callbacks of a request and Listen the
 * published results, both in _answers, so that list shows their order too. ScriptedAds raises its
 * callbacks only when a test calls Raise.
 */
using Vantorel.Ads;
using static Vantorel.Ads.GlobalVariablePendingRequestReward;

namespace Vantorel.Tests;

public sealed class AdTests
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so the answers and the scripted ads start
    /// afresh in each row of a theory.
    /// </summary>
    private readonly List<string> _answers = [];
    private readonly ScriptedAds _ads = new();

    [Fact]
    public void A_break_watched_to_its_end_rewards_once_and_gives_the_volume_back()
    {
        using var game = StartWithSponsors();
        // A volume other than 1 tells giving back the old value from merely setting full volume.
        game.Stage.Mixer.ListenerVolume = 0.6f;
        Request(game, "a").Wait(2.5);

        Assert.Equal("3", game.TextOf("Sponsor break/Countdown"));
        Assert.Equal(0, game.Stage.Mixer.ListenerVolume);
        Assert.Empty(_answers);

        // The ten seconds after the end leave room for a second answer, which would show up in the
        // list.
        game.WatchAd().Wait(10);
        Assert.Equal(["a won", "a Rewarded"], _answers);
        Assert.Equal(0.6f, game.Stage.Mixer.ListenerVolume);
    }

    [Fact]
    public void A_break_closed_early_gives_no_reward()
    {
        using var game = StartWithSponsors();
        Request(game, "a").Wait(1).Tap("Sponsor break/Close").Wait(10);

        Assert.Equal(["a lost", "a CanceledByTimedOut"], _answers);
        AssertGameIsBack(game);
    }

    /// <summary>
    /// A reward wins even when it comes before the opening or after the closing, and repeated
    /// callbacks add no answer. It is lost when 20 seconds lie between the closing and the reward.
    /// </summary>
    [Theory]
    [InlineData("open reward close", true)]
    [InlineData("offerwall interstitial open close reward", true)]
    [InlineData("open open reward reward close close reward", true)]
    [InlineData("reward close open", true)]
    [InlineData("open reward", true)]
    [InlineData("reward", true)]
    [InlineData("open", false)]
    [InlineData("", false)]
    [InlineData("open close wait reward", false)]
    public void Whatever_another_thread_calls_back_a_request_is_answered_once(string script, bool isWon)
    {
        using var game = StartScripted().ExpectError("strange reward state");
        game.FrameSeconds = 0.25f;
        Request(game, "a");
        foreach (var step in script.Split(' '))
        {
            // Raises the step off the game's thread. Join waits for it, so the steps keep their
            // order and no frame runs at the same time.
            var thread = new Thread(() => _ads.Raise(step));
            thread.Start();
            thread.Join();
            // Raise knows no callback named wait, so that step only lets time pass.
            game.Wait(step == "wait" ? 20 : 2);
        }
        // Outlasts the longest ad and the wait for its reward by a second, so a script without a
        // reward has run into its time limit.
        game.Wait(AdStateSystem.LongestAd + AdLauncherSystem.RewardWaitTime + 1);

        Assert.Equal(
            isWon ? ["a won", "a Rewarded"] : ["a lost", "a CanceledByTimedOut"],
            _answers.Where(answer => answer.StartsWith('a'))
        );
        AssertGameIsBack(game);
    }

    [Fact]
    public void The_newest_request_wins_and_every_other_fails()
    {
        using var game = StartScripted();
        Request(game, "old");
        // Both are published with no frame between them, so the second must push out the first as
        // well as the request before them.
        Request(game, "older twin", "twin");
        _ads.Raise("open");
        Request(game, "during");
        game.Wiring.Ads.RequestInterstitial.Publish();
        game.Frames(2);

        // All four requests lose, but only old and twin get a published result too. The one made
        // while the video is open is turned down at once and leaves twin waiting, until the
        // interstitial cancels it.
        Assert.Equal(
            [
                "old lost",
                "older twin lost",
                "old CanceledByRewardedRequest",
                "during lost",
                "twin lost",
                "twin CanceledByInterstitialRequest",
            ],
            _answers
        );
    }

    [Fact]
    public void Without_a_video_a_request_fails_unless_the_tutorial_guarantees_it()
    {
        // The scripted ads never report a video as available here, so a win can come only from the
        // tutorial's guarantee.
        using var game = new GameDriver(adjust: platform => platform with { Services = new() { Ads = _ads } }).Launch();
        game.Wiring.Ads.Settings.Value = default;
        Request(game, "unstarted");
        game.Restart();
        Request(game, "none");
        game.Wiring.Ads.State.Value = game.Wiring.Ads.State.Value with { IsTutorialSafeRewardMode = true };
        Request(game, "safe");

        Assert.Equal(["unstarted lost", "none lost", "safe won"], _answers);
        // The safe request was won without a video being shown.
        Assert.Equal(0, _ads.VideosShown);
    }

    [Fact]
    public void Interstitials_keep_their_distance_and_obey_the_lock()
    {
        using var stage = new StageDriver { FrameSeconds = 0.25f };
        var ads = InstallAlone(stage, new SponsorBreaks());

        // Each call waits its seconds, asks, and waits one more. Refused at about 55 seconds and
        // shown at about 61, the break is then refused 51 seconds after that request, refused
        // under the lock at 53, and shown at 55.
        Assert.False(ShowsAfter(55));
        Assert.True(ShowsAfter(5));
        Assert.False(ShowsAfter(50));
        ads.InterstitialLocker.Value = new(IsLockedByHostApp: true, LockTimer: 0);
        Assert.False(ShowsAfter(1));
        ads.InterstitialLocker.Value = default;
        Assert.True(ShowsAfter(1));

        bool ShowsAfter(float seconds)
        {
            stage.Wait(seconds);
            ads.RequestInterstitial.Publish();
            return stage.Wait(1).Sees("Sponsor break");
        }
    }

    [Fact]
    public void Failed_loads_are_retried_more_and_more_slowly()
    {
        using var stage = new StageDriver { FrameSeconds = 0.1f }.ExpectError("Interstitial[508]: No fill");
        InstallAlone(stage, _ads);

        // The wait doubles from 3 to 192 seconds and then stays at 300, where doubling would give
        // 384. Each item runs a failure of its own when it is read.
        Assert.Equal([3, 6, 12, 24, 48, 96, 192, 300, 300], Enumerable.Range(0, 9).Select(_ => SecondsToReload()));
        // An interstitial that is ready for one frame sets the wait back to 3 seconds.
        _ads.IsInterstitialReady = true;
        stage.Frames();
        _ads.IsInterstitialReady = false;
        Assert.Equal(3, SecondsToReload());

        int SecondsToReload()
        {
            var (loads, since) = (_ads.Loads, Time.UnscaledElapsed);
            _ads.Raise("fail");
            // The limit lies above the longest wait of 300 seconds.
            stage.WaitUntil(() => _ads.Loads > loads, seconds: 400);
            // Rounding hides the tenth of a second by which a frame may overshoot.
            return (int)Math.Round(Time.UnscaledElapsed - since);
        }
    }

    /// <summary>
    /// Wires and installs the ad systems without the rest of the game, then lets three frames pass
    /// so that they have started before a test asks for anything.
    /// </summary>
    private static AdsWiring InstallAlone(StageDriver stage, IAdMediation mediation)
    {
        var ads = stage.Wire(new() { Ads = mediation }).Ads;
        AppWiring.InstallDefaults();
        stage
            .Install(ads.AdSettingsInitializer(), ads.AdInitSystem(), ads.AdStateSystem(), ads.AdLauncherSystem())
            .Frames(3);
        return ads;
    }

    /// <summary>
    /// After an answer nothing of the ad may linger: no pending request, no waiting window, input
    /// switched on and the volume back at 1.
    /// </summary>
    private static void AssertGameIsBack(GameDriver game)
    {
        Assert.False(game.Wiring.Ads.State.Value.IsAdShowing);
        Assert.Equal(RequestStateEnum.Idle, game.Wiring.Ads.PendingReward.Value.RequestState);
        Assert.Equal(WindowStateEnum.Closed, game.Wiring.Widgets.PleaseWaitWindow.Value);
        Assert.NotNull(EventSystem.Current);
        Assert.Equal(1, game.Stage.Mixer.ListenerVolume);
    }

    private GameDriver StartWithSponsors() => Listen(GameDriver.Start(Saves.AfterTutorial));

    private GameDriver StartScripted()
    {
        var game = GameDriver.StartWith(new() { Ads = _ads });
        // Has to come before Listen, which waits until a rewarded ad is ready.
        _ads.Raise("available");
        return Listen(game);
    }

    private GameDriver Listen(GameDriver game)
    {
        // Subscribes before waiting, so that no result published meanwhile is missed.
        game.Wiring.Ads.RewardedResult.Subscribe(result => _answers.Add($"{result.RewardId} {result.RequestState}"));
        return game.WaitUntil(() => game.Wiring.Ads.State.Value.IsRewardedAdReadyRAW);
    }

    private GameDriver Request(GameDriver game, params string[] ids)
    {
        // Publishes all ids in the same frame; time moves on only after the last.
        foreach (var id in ids)
            game.Wiring.Ads.RequestRewarded.Publish(
                new(id, () => _answers.Add($"{id} won"), () => _answers.Add($"{id} lost"))
            );
        return game.Frames(3);
    }

    private sealed class ScriptedAds : IAdMediation
    {
        public event Action? RewardedVideoOpened,
            RewardedVideoClosed,
            RewardedVideoRewarded,
            RewardedVideoAvailabilityChanged;
        public event Action? InterstitialOpened,
            InterstitialClosed,
            OfferwallOpened,
            OfferwallClosed;
        public event Action<AdError>? InterstitialLoadFailed;

        public bool IsRewardedVideoAvailable { get; private set; }
        public bool IsInterstitialReady { get; set; }
        public int Loads { get; private set; }
        public int VideosShown { get; private set; }

        public void Raise(string callback)
        {
            // Set before the handlers run, so they read the new value; once true it stays true.
            IsRewardedVideoAvailable |= callback == "available";
            // Adding delegates joins their handlers into one call, opened before closed, and works
            // when either has none. A word not listed gives null, and nothing is raised.
            Action? handlers = callback switch
            {
                "available" => RewardedVideoAvailabilityChanged,
                "open" => RewardedVideoOpened,
                "reward" => RewardedVideoRewarded,
                "close" => RewardedVideoClosed,
                "interstitial" => InterstitialOpened + InterstitialClosed,
                "offerwall" => OfferwallOpened + OfferwallClosed,
                "fail" => () => InterstitialLoadFailed?.Invoke(new(508, "No fill")),
                _ => null,
            };
            handlers?.Invoke();
        }

        public void Initialize(string appKey) { }

        public void SetPaused(bool paused) { }

        public void LoadInterstitial() => Loads++;

        public void ShowInterstitial() { }

        public void ShowRewardedVideo() => VideosShown++;
    }
}
