/*
 * Tests TutorialSystem and LinearScenario with steps that end when the test says so. A test builds
 * Gate steps, hands them to Run, which installs a system on the stage, and lets time pass; then it
 * reads how often each step was launched or released, the saved place and the analytics reports.
 * Restart carries the tutorial's record over to a fresh stage, while the reports heard so far are
 * kept. Steps belong to the stage they were built on, so a test makes new ones after each restart.
 */
using System.Globalization;
using Quellstone.RemoteVariables.Variables;
using Vantorel.Analytics.Events;
using Vantorel.Core.ECS.Config;
using Vantorel.DV.ECS.Tutorial;
using static Vantorel.Core.ECS.Config.GlobalVariableTutorialState;

namespace Vantorel.Tests;

/// <summary>How scenarios start, save, resume, end and make way for hints, on a stage with nothing else on it.</summary>
public sealed class ScenarioTests : IDisposable
{
    /// <summary>
    /// Each new stage's clock is set to this day, so completion times do not hang on the real date.
    /// </summary>
    private static readonly DateTime Today = new(2031, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>With the frame of each, since a frame's reports reach a subscriber newest first.</summary>
    private readonly List<((int Game, int Frame) When, string Report)> _heard = [];
    /// <summary>
    /// Numbers the stages. It comes before the frame when reports are sorted, so those of an
    /// earlier stage stay ahead whatever the frame count is.
    /// </summary>
    private int _games;
    private readonly RemoteVariableInt _index = new("tutorial_scenario");
    /// <summary>
    /// This and the stage are filled by Open, which the constructor calls before a test can use
    /// them.
    /// </summary>
    private GlobalVariable<bool> _ready = null!;
    private StageDriver _stage = null!;

    public ScenarioTests() => Open();

    public void Dispose() => _stage.Dispose();

    /// <summary>
    /// Read through the current stage, so it follows a restart; a copy kept in a local from before
    /// would belong to the disposed stage.
    /// </summary>
    private Wiring W => _stage.Wiring;

    private GlobalVariableTutorialState State => W.Profile.TutorialState;

    /// <summary>The analytics reports, in the order they were made.</summary>
    private string[] Reports =>
        [
            .. _heard
                .Select((heard, order) => (heard, order))
                .OrderBy(entry => entry.heard.When)
                .ThenByDescending(entry => entry.order)
                .Select(entry => entry.heard.Report),
        ];

    /// <summary>
    /// Mission and step to resume at. An empty step means the start of the mission, and two empty
    /// strings mean that no place is saved.
    /// </summary>
    private (string, string) Saved => (State.Value.CurrentMission, State.Value.CurrentAction);

    /// <summary>
    /// The index is brought into range: 3 with two scenarios picks number 1, and -3 picks number 0.
    /// With no scenarios, -1 matches no candidate and stands for lessons that are skipped.
    /// </summary>
    [Theory]
    [InlineData(0, 2, 0)]
    [InlineData(3, 2, 1)]
    [InlineData(-3, 2, 0)]
    [InlineData(-1, 1, 0)]
    [InlineData(2, 0, -1)]
    public void The_remote_index_picks_the_scenario_and_with_none_to_pick_the_lessons_are_skipped(
        int index,
        int scenarios,
        int launched
    )
    {
        var candidates = Enumerable.Range(0, scenarios).Select(_ => Step("only")).ToArray();

        Run(index, [.. candidates.Select(step => Scenario(Mission("lesson", step)))], []).Wait(1);

        // Gives 1 for the scenario that should run and 0 for the others, so a second one launched
        // by mistake fails as well.
        Assert.Equal(
            Enumerable.Range(0, scenarios).Select(candidate => candidate == launched ? 1 : 0),
            candidates.Select(step => step.Launches)
        );
        // With nothing to play, the lessons count as completed and get a completion time, so
        // whatever waits for their end can go on.
        Assert.Equal(launched < 0, State.Value.IsCompleted.Value);
        Assert.Equal(launched < 0, GlobalVariableDateTime.HasHappened(State.Value.CompleteTime.Value));
    }

    [Fact]
    public void Progress_is_saved_at_each_mission_and_save_point_and_a_restart_takes_it_up_there()
    {
        var (a, b) = (Step("a"), Step("b", savePoint: true));
        Run(0, Scenario(Mission("warm_up", a, b, Step("c")), Mission("cool_down", Step("d")))).Wait(0.5);
        // Reaching the very first step saves nothing yet.
        Assert.Equal(("", ""), Saved);

        a.Open = true;
        _stage.Wait(0.5);
        // With "a" done, "b" comes up, and being a save point it is written down at once.
        Assert.Equal(("warm_up", "b"), Saved);

        Restart();
        // "c" is open from the start here, so it must be passed over without a launch when "b"
        // ends.
        var (a2, b2, c2, d2) = (Step("a"), Step("b", savePoint: true), Step("c", open: true), Step("d"));
        Run(0, Scenario(Mission("warm_up", a2, b2, c2), Mission("cool_down", d2))).Wait(0.5);
        Assert.Equal((0, 1), (a2.Launches, b2.Launches));

        b2.Open = true;
        _stage.Wait(0.5);
        Assert.Equal((0, 1, 1), (c2.Launches, b2.Releases, d2.Launches));
        // A new mission is saved with an empty step, which resumes at its beginning.
        Assert.Equal(("cool_down", ""), Saved);

        Restart();
        var d3 = Step("d");
        Run(0, Scenario(Mission("warm_up", Step("a"), Step("b"), Step("c")), Mission("cool_down", d3))).Wait(0.5);
        d3.Open = true;
        _stage.Wait(0.5);
        Assert.True(State.Value.IsCompleted.Value);
        Assert.Equal(("", ""), Saved);
        // The list spans three stages. The start is reported once, resumed steps are not reported
        // again, and "c" appears although it was never launched.
        Assert.Equal(
            ["tutorial_started", "step 1 a", "step 2 b", "step 3 c", "step 4 d", "tutorial_completed"],
            Reports
        );
    }

    /// <summary>
    /// Three kinds of saved place: a mission that is gone ends the lessons, a step that is gone
    /// skips on to the next mission, and a place that exists is resumed.
    /// </summary>
    [Theory]
    [InlineData("gone", "", 0, 0, true)]
    [InlineData("warm_up", "gone", 0, 1, false)]
    [InlineData("warm_up", "b", 1, 0, false)]
    public void A_save_point_that_the_scenario_lacks_ends_its_mission_or_the_lessons(
        string mission,
        string action,
        int launchesOfB,
        int launchesOfD,
        bool isOver
    )
    {
        (State.Value.CurrentMission, State.Value.CurrentAction) = (mission, action);
        var (b, d) = (Step("b"), Step("d"));

        Run(0, Scenario(Mission("warm_up", Step("a"), b), Mission("cool_down", d))).Wait(0.5);

        Assert.Equal((launchesOfB, launchesOfD, isOver), (b.Launches, d.Launches, State.Value.IsCompleted.Value));
        // A saved place means that the lessons began earlier, so no second start may be reported,
        // even when that place is gone.
        Assert.DoesNotContain("tutorial_started", Reports);
    }

    [Fact]
    public void A_saved_step_that_finds_nothing_to_point_at_lets_the_player_through_before_and_after_a_restart()
    {
        var restricted = new UserActionContext { WhitelistedInput = true };
        // Counted across both rounds, so the total before the player is let through is 0 in the
        // first round and 1 in the second.
        var presses = 0;
        for (var start = 0; start < 2; start++)
        {
            if (start > 0)
                Restart();
            var button = Kit.Pressable(new Box { Color = Palette.Buy }.Sized(300, 120)).Then(() => presses++);
            // The raycaster on the canvas is what makes it heed the whitelist; the press depends
            // on it here.
            _stage.Show(new Canvas(button).With(new WhitelistRaycaster()));
            // "first" is already done, so the scenario goes straight to "lost", which restricts
            // input but puts nothing on the whitelist.
            Run(
                0,
                Scenario(
                    Mission("lesson", Step("first", open: true), Step("lost", savePoint: true, context: restricted))
                )
            );
            var point = _stage.Wait(0.5).PointOf(button);
            Assert.Equal(("lesson", "lost"), Saved);

            // Half a second in, the restriction still holds and the tap must be lost.
            _stage.TapAt(point).Wait(0.5);
            Assert.Equal(start, presses);
            // This tap comes about two and a half seconds after the start, by when a step with
            // nothing to point at must have stopped blocking the player.
            _stage.Wait(1.5).TapAt(point).Wait(0.5);
            Assert.Equal(start + 1, presses);
        }
    }

    [Fact]
    public void A_step_done_before_it_comes_up_is_never_launched_but_still_reported_one_frame_each()
    {
        var (a, b, c) = (Step("a", open: true), Step("b", open: true), Step("c"));
        // One frame both starts the lessons and reports the first step; the second step has to
        // wait for the next frame.
        Run(0, Scenario(Mission("warm_up", a, b, c))).Frames(1);
        Assert.Equal(["tutorial_started", "step 1 a"], Reports);

        _stage.Frames(1);
        // In the frame that reports "b", "c" is launched too, so passing over finished steps costs
        // no extra frame.
        Assert.Equal((0, 0, 1), (a.Launches, b.Launches, c.Launches));
        Assert.Equal(["tutorial_started", "step 1 a", "step 2 b"], Reports);
    }

    [Fact]
    public void A_step_waits_for_its_delay_of_game_time_and_pop_ups_follow_each_step_reached()
    {
        var a = Step("a");
        // Both settings are on one step, to show that its context takes effect when it is reached
        // and not when its delay is over.
        var b = Step("b", context: new() { IsPopupWindowsAllowed = true }, delay: 2);
        var blocked = W.Core.WindowsBlockedByTutorial;
        Run(0, Scenario(Mission("warm_up", a, b, Step("c")))).Frames(2);
        Assert.True(blocked.Value);

        a.Open = true;
        // Just short of the two seconds: "b" is not launched, yet pop-ups are already allowed.
        _stage.Wait(1.9);
        Assert.Equal(0, b.Launches);
        Assert.False(blocked.Value);

        // Now 2.1 seconds have passed, so the delay has run out.
        _stage.Wait(0.2);
        Assert.Equal(1, b.Launches);
        b.Open = true;
        // The default context of "c" does not allow pop-ups, so they are blocked again as soon as
        // it is reached.
        Assert.True(_stage.Frames(2).Wiring.Core.WindowsBlockedByTutorial.Value);
    }

    [Theory]
    [InlineData(true, "2030-05-01", new string[0], true, "", "")]
    [InlineData(false, "2030-05-01", new string[0], false, "", "")]
    [InlineData(false, "", new[] { "warm_up", "@b" }, false, "warm_up", "b")]
    [InlineData(false, "", new[] { "warm_up", "@b", "cool_down", "@" }, false, "cool_down", "")]
    public void An_older_profile_hands_its_progress_over_once(
        bool completed,
        string completedOn,
        string[] stages,
        bool isOver,
        string mission,
        string action
    )
    {
        var profile = W.Profile;
        var legacyTime = completedOn == "" ? default : DateTime.Parse(completedOn, CultureInfo.InvariantCulture);
        (profile.LegacyTutorialCompleted.Value, profile.LegacyTutorialCompleteTime.Value) = (completed, legacyTime);
        profile.LegacyTutorialStages.Value = [.. stages];
        var (b, d) = (Step("b"), Step("d"));

        Run(0, Scenario(Mission("warm_up", Step("a"), b), Mission("cool_down", d))).Wait(0.5);

        Assert.Equal(isOver, State.Value.IsCompleted.Value);
        Assert.Equal(legacyTime, State.Value.CompleteTime.Value);
        Assert.Equal((mission, action), Saved);
        // The launches follow from the place handed over: "b" runs if it was the saved step, and
        // "d" if "cool_down" was the saved mission.
        Assert.Equal((action == "b" ? 1 : 0, mission == "cool_down" ? 1 : 0), (b.Launches, d.Launches));
        // The old fields must be cleared, or the next start would hand the same progress over
        // again.
        Assert.False(profile.LegacyTutorialCompleted.Value);
        Assert.Equal(default, profile.LegacyTutorialCompleteTime.Value);
        Assert.Empty(profile.LegacyTutorialStages.Value);
    }

    [Fact]
    public void A_hint_runs_once_and_only_after_the_lessons_with_no_other_hint_running()
    {
        var (lesson, shop, reset) = (Step("lesson"), Step("shop"), Step("reset"));
        Run(
            0,
            [Scenario(Mission("lessons", lesson))],
            [
                new(HintEnum.Shop, Scenario(Mission("shop", shop))),
                new(HintEnum.Reset, Scenario(Mission("reset", reset))),
            ]
        );
        // Asked for during the lessons, the hint is refused and not kept for later; it takes a new
        // request to start it.
        Ask("shop");
        Assert.Equal(0, shop.Launches);

        lesson.Open = true;
        _stage.Wait(0.5);
        // Letter case does not matter, a second hint is turned away while the first is running,
        // and an unknown name is ignored.
        Ask("SHOP");
        Ask("reset");
        Ask("nothing");
        Assert.Equal((1, 0), (shop.Launches, reset.Launches));
        Assert.False(State.IsHintCompleted(HintEnum.Shop));

        shop.Open = true;
        _stage.Wait(0.5);
        // The finished hint does not run again, and the one turned away before can now start.
        Ask("shop");
        Ask("reset");
        Assert.Equal((1, 1), (shop.Launches, reset.Launches));
        Assert.True(State.IsHintCompleted(HintEnum.Shop));
        // A running hint must not leave a place in the lessons' record.
        Assert.Equal(("", ""), Saved);
        // The first report is the start of the lessons themselves; the hints must not add another.
        Assert.DoesNotContain("tutorial_started", Reports.Skip(1));

        void Ask(string hint)
        {
            W.Core.ShowTutorialHint.Show(hint);
            _stage.Wait(0.5);
        }
    }

    [Fact]
    public void Marking_the_lessons_done_from_outside_lets_go_of_the_player_at_once()
    {
        var step = Step("a", context: new() { WhitelistedInput = true });
        Run(0, Scenario(Mission("warm_up", step))).Wait(0.5);
        // The whitelist gets an entry, so there is something to let go of below.
        W.Tutorial.Helper.Input.AddToWhitelist(new Node());

        // Written straight into the record, past the system, which has to notice the change and
        // release the running step by itself.
        State.Value.IsCompleted.Value = true;
        _stage.Wait(0.5);

        Assert.Equal(1, step.Releases);
        Assert.False(WhitelistRaycaster.WhitelistIsActive());
        Assert.False(W.Core.WindowsBlockedByTutorial.Value);
        // The lessons were cut short and not played to their end, so they must not be reported as
        // completed.
        Assert.DoesNotContain("tutorial_completed", Reports);
    }

    [Fact]
    public void A_step_whose_own_clean_up_fails_still_ends_its_subscriptions_and_says_so()
    {
        var heard = 0;
        var step = Step("a");
        // The subscription is made on launch and handed to the step, which has to dispose of it on
        // release.
        step.OnLaunch = () => step.Keep(W.Core.PlayMode.SubscribeToChange(() => heard++));
        step.FailsToRelease = true;
        step.Initialize(0);
        step.Launch();

        // The error must reach the caller, and the subscription must be ended all the same.
        Assert.Throws<InvalidOperationException>(step.Release);
        W.Core.PlayMode.Value = GlobalVariablePlayMode.PlayModeEnum.Upgrade;
        // Two frames give a surviving subscriber time to be told of the change, so that the zero
        // below means something.
        _stage.Frames(2);
        Assert.Equal(0, heard);
    }

    [Theory]
    [InlineData("one", "a", false, false, "b c d e")]
    [InlineData("one", "a", true, false, "")]
    [InlineData("one", "a", true, true, "a")]
    [InlineData("two", "e", false, false, "")]
    [InlineData("two", "e", false, true, "e")]
    [InlineData("two", "d", true, false, "a b c")]
    [InlineData(null, "", false, true, "")]
    [InlineData(null, "", true, false, "a b c d e")]
    public void The_steps_before_and_after_the_current_one_are_walked_in_order(
        string? mission,
        string action,
        bool before,
        bool inclusive,
        string expected
    )
    {
        var scenario = Scenario(Mission("one", Step("a"), Step("b"), Step("c")), Mission("two", Step("d"), Step("e")));
        (State.Value.CurrentMission, State.Value.CurrentAction) = (mission ?? "", action);
        // A null mission stands for finished lessons. There is no current step then, so everything
        // lies before it, nothing after it, and asking to include it adds nothing.
        State.Value.IsCompleted.Value = mission is null;
        scenario.Initialize(isStateless: false);

        // The walk crosses missions: before "d", the first step of "two", come "a b c" of "one".
        var walked = before ? scenario.GetActionsBeforeCurrent(inclusive) : scenario.GetActionsAfterCurrent(inclusive);

        Assert.Equal(expected, string.Join(" ", walked.Select(step => step.Name)));
    }

    /// <summary>
    /// The last case shows that tags and numbers in the middle of a name are dropped as well, along
    /// with the spare spaces. Since progress is saved under this id, steps can be renumbered
    /// without losing a player's place.
    /// </summary>
    [Theory]
    [InlineData("[Shop] 1.2 Buy a boost", "Buy a boost")]
    [InlineData("[Likes]  12.  collect", "collect")]
    [InlineData("Buy a boost", "Buy a boost")]
    [InlineData("[Shop] Buy [Now] 3 things", "Buy things")]
    public void A_step_is_known_by_its_name_without_the_tag_and_number_before_it(string name, string id) =>
        Assert.Equal(id, Step(name).ActionId);

    private StageDriver Run(int index, params LinearScenario[] scenarios) => Run(index, scenarios, []);

    private StageDriver Run(int index, LinearScenario[] scenarios, TutorialSystem.HintDescriptor[] hints)
    {
        // Set before the system is installed, so that it finds this index when it chooses a
        // scenario.
        _index.SetRuntimeValue(index);
        return _stage.Install(
            new TutorialSystem
            {
                LegacyCompleted = W.Profile.LegacyTutorialCompleted,
                LegacyCompleteTime = W.Profile.LegacyTutorialCompleteTime,
                LegacyStages = W.Profile.LegacyTutorialStages,
                TimeContainer = W.Clock.Time,
                In_ShowTutorialHintEvent = W.Core.ShowTutorialHint,
                ScenarioIndex = _index,
                AnalyticEvents = W.Analytics.Events,
                TutorialState = State,
                IsGameInitialized = _ready,
                Scenario = scenarios,
                Hints = hints,
            }
        );
    }

    private void Open()
    {
        _stage = new StageDriver();
        // Copied into a local because the subscription below outlives this call, and the field
        // moves on with the next stage.
        var game = ++_games;
        _ready = new(true);
        W.Clock.Time.Now = Today;
        // Turns a step report into short text such as "step 2 b" and keeps the plain name of other
        // reports, so tests can compare whole lists.
        W.Analytics.Events.Subscribe(report =>
            _heard.Add(
                (
                    (game, Time.FrameCount),
                    report is TutorialStepCompletedEvent step
                        ? $"step {step.StepIndex.IntValue} {step.StepId.StringValue}"
                        : report.Name
                )
            )
        );
    }

    /// <summary>Starts again on what the tutorial's record holds, as a new game would.</summary>
    private void Restart()
    {
        // The record is read before the stage goes, since State reaches it through the stage.
        // After Open the same property means the new stage's record, which is then filled before a
        // test calls Run.
        var saved = State.Dump();
        _stage.Dispose();
        Open();
        State.Restore(saved);
    }

    /// <summary>
    /// Takes the helper of the current stage, so a scenario must be built after the restart it is
    /// meant for.
    /// </summary>
    private LinearScenario Scenario(params TutorialMission[] missions) =>
        new() { TutorialHelper = W.Tutorial.Helper, Missions = missions };

    private static TutorialMission Mission(string name, params Gate[] steps) => new() { Name = name, Actions = steps };

    private Gate Step(
        string name,
        bool open = false,
        bool savePoint = false,
        float delay = 0,
        UserActionContext? context = null
    ) =>
        new()
        {
            Name = name,
            Helper = W.Tutorial.Helper,
            Context = context ?? new(),
            IsSavePoint = savePoint,
            LaunchDelay = delay,
            Open = open,
        };

    /// <summary>A step that waits until the test lets it go, and counts what is done to it.</summary>
    private sealed class Gate : ScenarioUserAction
    {
        /// <summary>
        /// Can be set before the step's turn, in which case the step is passed over without a
        /// launch, or while it runs, in which case it ends.
        /// </summary>
        public bool Open { get; set; }
        public int Launches { get; private set; }
        public int Releases { get; private set; }
        public Action? OnLaunch { get; set; }
        public bool FailsToRelease { get; set; }

        public override bool IsCompleted => Open;

        /// <summary>
        /// Lets a test reach Callbacks, whose subscriptions are ended when the step is released.
        /// </summary>
        public void Keep(IDisposable subscription) => Callbacks.Add(subscription);

        protected override void DoLaunch()
        {
            Launches++;
            OnLaunch?.Invoke();
        }

        protected override void DoRelease()
        {
            // Counted before the failure is thrown, so a release that fails still shows in the
            // count.
            Releases++;
            if (FailsToRelease)
                throw new InvalidOperationException("The step cannot let go.");
        }
    }
}
