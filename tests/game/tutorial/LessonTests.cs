/*
 * Plays the lessons from start to end with a Pupil, whose Finish makes a move and then calls the
 * test's own code, over and over, until the tutorial is done or the played minutes run out.
 * Through that call the tests either watch what is on show or get in the way with restarts,
 * crashes and random taps, and afterwards they demand that the pupil is done. The game's wiring is
 * read anew after a restart, never kept from before it. One test plays no lessons through and
 * checks where an older profile resumes.
 */
using Vantorel.Ads;
using Vantorel.DV.ECS.Tutorial;
using static Vantorel.DV.ECS.Core.GlobalVariableRewardConstraint;

namespace Vantorel.Tests;

/// <summary>A new player who knows nothing and only follows the hand gets through the lessons, whatever befalls them.</summary>
[Lengthy]
public sealed class LessonTests
{
    /// <summary>What the lessons keep out of sight until a step switches it on: the names that a player sees, and the tags of the steps.</summary>
    private static readonly (string Name, string Tag)[] Elements =
    [
        ("Placement 1-1", "generator 1-1"),
        ("Placement 1-2", "generator 1-2"),
        ("Placement 1-3", "generator 1-3"),
        ("Placement 1-4", "generator 1-4"),
        ("Trainer placement 1", "trainer"),
        ("UpgradeButton", "ui UpgradeButton"),
        ("ShopButton", "ui ShopButton"),
        ("PassButton", "ui BattlepassButton"),
        ("CardsButton", "ui CardsButton"),
        ("RoomsButton", "ui RoomsButton"),
        ("DecorButton", "ui DecorButton"),
        ("FreeChestButton", "ui FreeChestButton"),
        ("GetWhistlesButton", "ui GetWhistlesButton"),
    ];

    /// <summary>
    /// Counts the steps of the whole scenario, to match against the number of step reports.
    /// </summary>
    private static int StepCount(GameDriver game) => game.Wiring.Tutorial.Scenario.Main.GetActions().Count();

    [Fact]
    public void A_new_player_who_follows_the_hand_is_through_in_six_to_fifteen_minutes_and_meets_each_thing_at_its_step()
    {
        using var game = GameDriver.Start();
        var scenario = game.Wiring.Tutorial.Scenario.Main;
        // Finds for each element the first step that lists its tag. First throws if no step does,
        // so a tag renamed in the scenario breaks the test here and must be changed in Elements
        // too.
        var switchedOnAt = Elements.ToDictionary(
            element => element.Name,
            element =>
                scenario.GetActions().First(step => step.GameElementsToActivate.Contains(element.Tag)).TutorialStep
        );
        // Holds the step during which each element was first on show. An element that was not seen
        // during the lessons has no entry and later counts as int.MaxValue, which passes as late
        // enough.
        var firstSeenAt = new Dictionary<string, int>();

        var pupil = new Pupil(game).Finish(between: () =>
        {
            foreach (var (name, _) in Elements)
            {
                // CurrentAction is null once the lessons are over, so later sightings are not
                // recorded, and TryAdd keeps the earliest one.
                if (scenario.CurrentAction is { } step && IsOnShow(game, name))
                    firstSeenAt.TryAdd(name, step.TutorialStep);
            }
        });

        Assert.True(pupil.IsDone);
        // SecondsPlayed is game time summed over the pupil's moves, so the speed of the machine
        // running the test does not matter.
        Assert.InRange(pupil.SecondsPlayed / 60, 6, 15);
        // What the last step switches on is first seen once the lessons are over.
        Assert.All(
            Elements,
            element =>
                Assert.True(
                    firstSeenAt.GetValueOrDefault(element.Name, int.MaxValue) >= switchedOnAt[element.Name],
                    element.Name
                )
        );
        // The first daily reward offers itself once the lessons are over.
        game.CloseWindows().WaitUntil(() => game.Sees("Daily reward")).CloseWindows().Wait(1);
        Assert.All(Elements, element => Assert.True(IsOnShow(game, element.Name), element.Name));
        // What the lessons held back must be given up at the end: the limits on rewards and the
        // block on windows.
        Assert.Equal(ConstraintFlags.AllowedAll, game.Wiring.Core.RewardConstraint.Value.flags);
        Assert.False(game.Wiring.Core.WindowsBlockedByTutorial.Value);
        Assert.True(game.Wiring.Profile.Level.Value > 1);
        Assert.True(game.Tap("Coach").Wait(1).Sees("Prestige"));

        var events = game.ReadLines(ProductAnalyticsFile.FileName);
        Assert.Single(events, line => line.Contains("\"tutorial_started\""));
        Assert.Single(events, line => line.Contains("\"tutorial_completed\""));
        // One report for each step, no more and no fewer, so a step that is skipped or reported
        // twice shows up here.
        Assert.Equal(StepCount(game), events.Count(line => line.Contains("\"tutorial_step\"")));
        // The comma after the 1 keeps step 10 and above from matching.
        Assert.Contains(events, line => line.Contains("\"step_index\":1,") && line.Contains("\"step_id\":\"welcome\""));
    }

    /// <summary>On the screen, and for a placement with its signs where they belong rather than far out of sight.</summary>
    private static bool IsOnShow(GameDriver game, string name) =>
        game.FindAll(name)
            .Any(node =>
                new Rect(0, 0, Screen.Size.X, Screen.Size.Y).Contains(game.PointOf(node))
                && node.Subtree()
                    .Where(part => part.Get<PlacementViewBase>() is not null)
                    .All(sign => sign.WorldPosition.X > -1e9)
            );

    [Fact]
    public void A_player_who_quits_at_every_step_in_turn_takes_up_the_lessons_where_they_were_saved()
    {
        using var game = GameDriver.Start();
        var pupil = new Pupil(game);
        // Names of the steps already quit at, and the missions in which that happened.
        var (quitAt, missions) = (new HashSet<string>(), new HashSet<int>());

        pupil.Finish(
            minutes: 40,
            between: () =>
            {
                // A restart may bring up a step that has not been quit at yet.
                while (
                    game.Wiring.Tutorial.Scenario.Main is { CurrentAction: { } step } scenario && quitAt.Add(step.Name)
                )
                {
                    // HashSet.Add is true only for a new name, so the game is quit once at each
                    // step and the loop ends. The condition reads the wiring again on each turn
                    // and so sees the restarted game. The mission is noted first, because the
                    // restart may move on.
                    missions.Add(scenario.CurrentMissionIndex);
                    game.Restart(away: TimeSpan.FromMinutes(20));
                }
            }
        );

        Assert.True(pupil.IsDone);
        // The indexes from 0 to Count - 1 must all be there, so the player has quit at least once
        // in each mission.
        Assert.Equal(Enumerable.Range(0, game.Wiring.Tutorial.Scenario.Main.Count), missions.Order());
        Assert.True(game.Restart().Wait(2).Wiring.Profile.TutorialCompleted.Value);
        Assert.False(game.Sees("Tutorial/Hand") || game.Sees("BigDialog/Bubble"));
    }

    [Theory]
    [InlineData(new[] { "automatic_boost" }, false, "[Likes] 5.1 collect for the boost")]
    [InlineData(new[] { "second_machine", "@second machine" }, false, "[Machines] 4.2 second machine")]
    [InlineData(new string[0], true, null)]
    public void A_profile_of_the_older_layout_takes_up_the_lessons_where_it_says(
        string[] stages,
        bool completed,
        string? step
    )
    {
        // Writes the old fields into the profile as a former save would have left them, for the
        // game to take over.
        using var game = GameDriver.Start(game =>
        {
            game.Wiring.Profile.LegacyTutorialStages.Value = [.. stages];
            game.Wiring.Profile.LegacyTutorialCompleted.Value = completed;
        });
        game.Wait(2);

        Assert.Equal(step, game.Wiring.Tutorial.Scenario.Main.CurrentAction?.Name);
        Assert.Equal(completed, game.Wiring.Profile.TutorialCompleted.Value);
        // The old fields are emptied by the handover, and must still be empty after a restart, or
        // old progress would overwrite newer.
        Assert.Empty(game.Restart().Wiring.Profile.LegacyTutorialStages.Value);
        Assert.False(game.Wiring.Profile.LegacyTutorialCompleted.Value);
    }

    [Fact]
    public void Without_any_ad_to_show_the_lessons_that_offer_one_still_go_on()
    {
        // Built by hand and not through Start, because the remote settings file has to be replaced
        // before Launch reads it.
        using var game = new GameDriver(adjust: platform => platform with { Services = new() { Ads = new NoAds() } });
        game.Files.ReplaceText(LocalRemoteConfig.FileName, """{"disable_ad_during_tutorial": "false"}""");
        game.Launch().WaitUntilPlayable();

        Assert.True(new Pupil(game).Finish().IsDone);
    }

    [Fact]
    public void Stray_taps_all_over_the_screen_do_not_keep_the_player_from_the_end()
    {
        using var game = GameDriver.Start();
        // A fixed seed gives the same taps on each run, so a failure can be repeated.
        var chance = new Random(7);
        var pupil = new Pupil(game);

        // More than the default 20 minutes, since a stray tap can open something that costs the
        // pupil time.
        pupil.Finish(
            minutes: 30,
            between: () =>
            {
                // NextSingle stays below 1, so the three points after each move always fall within
                // the screen.
                for (var tap = 0; tap < 3; tap++)
                    game.TapAt(new(chance.NextSingle() * Screen.Size.X, chance.NextSingle() * Screen.Size.Y));
            }
        );

        Assert.True(pupil.IsDone);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(21)]
    public void Stray_taps_crashes_and_days_away_all_together_still_let_the_player_through(int seed)
    {
        using var game = GameDriver.Start();
        // The taps, the choice between crash and restart, and the hours away all draw on this one
        // generator. One more or one fewer draw changes the whole course of a seed.
        var chance = new Random(seed);
        var quitAt = new HashSet<string>();

        var pupil = new Pupil(game).Finish(
            minutes: 40,
            between: () =>
            {
                for (var tap = 0; tap < 3; tap++)
                    game.TapAt(new(chance.NextSingle() * Screen.Size.X, chance.NextSingle() * Screen.Size.Y));
                while (game.Wiring.Tutorial.Scenario.Main is { CurrentAction: { } step } && quitAt.Add(step.Name))
                {
                    // An even chance of a crash or an ordinary restart; the time away is 0 to 47
                    // whole hours, so coming back at once is covered too.
                    if (chance.Next(2) == 0)
                        game.Crash();
                    else
                        game.Restart(away: TimeSpan.FromHours(chance.Next(48)));
                }
            }
        );

        Assert.True(pupil.IsDone);
    }

    /// <summary>An ad network that never has a video, and so never says anything.</summary>
    private sealed class NoAds : IAdMediation
    {
        /// <summary>
        /// Here and below, the empty accessors drop the subscriber: nothing is ever raised, so a
        /// lesson that waited for an answer from the network would wait for ever.
        /// </summary>
        public event Action? RewardedVideoOpened
        {
            add { }
            remove { }
        }
        public event Action? RewardedVideoClosed
        {
            add { }
            remove { }
        }
        public event Action? RewardedVideoRewarded
        {
            add { }
            remove { }
        }
        public event Action? RewardedVideoAvailabilityChanged
        {
            add { }
            remove { }
        }
        public event Action? InterstitialOpened
        {
            add { }
            remove { }
        }
        public event Action? InterstitialClosed
        {
            add { }
            remove { }
        }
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
        /// Constantly false, with no change ever announced, so the game must find out by asking.
        /// </summary>
        public bool IsRewardedVideoAvailable => false;

        public bool IsInterstitialReady => false;

        public void Initialize(string appKey) { }

        public void SetPaused(bool paused) { }

        public void LoadInterstitial() { }

        public void ShowInterstitial() { }

        public void ShowRewardedVideo() { }
    }
}
