/*
 * Checks that GameElementsDeactivator puts tagged parts of the game out of sight and reach, and
 * that activating the same tags brings them back. The first two tests build a deactivator by hand
 * over the game's RewardConstraint, whose flags record which rewards are held back. The last goes
 * through the tutorial's Helper, which works out from a scenario's later steps what to switch off.
 * A game has to run for some frames after a switch before Sees or a tap is judged, hence the
 * waits.
 */
using Vantorel.DV.ECS.Tutorial;
using static Vantorel.DV.ECS.Core.GlobalVariableRewardConstraint;

namespace Vantorel.Tests;

/// <summary>What a later step teaches stays off until that step comes.</summary>
public sealed class DeactivatorTests : IDisposable
{
    private readonly GameDriver _game = GameDriver.Start(Saves.AfterTutorial);

    public void Dispose() => _game.Dispose();

    private Wiring W => _game.Wiring;

    [Fact]
    public void A_switched_off_element_can_be_neither_seen_nor_used_and_comes_back_just_as_it_was()
    {
        var placement = _game.Find("Placement 1-2");
        // The positions are copied before anything is switched off; the last comparison needs them
        // to prove that the views come back exactly where they stood.
        var views = placement
            .Children.Where(child => child.Get<PlacementViewBase>() is not null)
            .Select(child => (child, child.WorldPosition))
            .ToArray();
        // The list repeats "ui ShopButton" and writes "TRAINER" in capitals on purpose: a repeated
        // tag must act once, and the lower-case "trainer" below must undo it.
        var deactivator = new GameElementsDeactivator(
            W.Core.RewardConstraint,
            ["generator 1-2", "TRAINER", "reset", "ui ShopButton", "ui ShopButton", "reward all"]
        );
        _game.Likes = 1e6;
        _game.Wait(1);

        Assert.All(views, view => Assert.True(view.child.WorldPosition.X < -1e9));
        Assert.All(_game.FindAll("Trainer placement 1/Hire"), sign => Assert.False(_game.CanHit(sign)));
        Assert.False(_game.Sees("ShopButton"));
        // The button sits inside one "Deactivated" node and not inside two, so the repeated tag
        // did not wrap it twice and a single activation is enough to free it.
        Assert.Equal("Deactivated", ContextedTags.Find("ShopButton")[0].Parent!.Name);
        Assert.NotEqual("Deactivated", ContextedTags.Find("ShopButton")[0].Parent!.Parent!.Name);
        Assert.Equal(ConstraintFlags.DisabledAll, W.Core.RewardConstraint.Value.flags);
        _game.TapAt(_game.PointOf(placement)).Tap("Coach").Wait(1);
        Assert.False(_game.Sees("NewMachine/Buy"));
        Assert.Equal(WindowStateEnum.Closed, W.Prestige.Window.Value);

        deactivator.Activate(["generator 1-2", "reward soft", "ui ShopButton", "trainer", "reset"]);
        Assert.All(views, view => Assert.Equal(view.WorldPosition, view.child.WorldPosition));
        // "reward all" had set DisabledAll; giving back "reward soft" clears that part alone, so
        // the hard and item flags remain.
        Assert.Equal(ConstraintFlags.DisabledHard | ConstraintFlags.DisabledItems, W.Core.RewardConstraint.Value.flags);
        _game.BuyMachine("1-2").Tap("ShopButton").Wait(1);
        Assert.Equal(WindowStateEnum.Opened, W.Shop.Window.Value);
    }

    [Fact]
    public void An_unknown_tag_is_reported_and_the_others_still_work()
    {
        // The error has to be announced before the constructor runs, because the constructor is
        // what logs it.
        _game.ExpectError("executor not found");
        // The unknown tag comes first, so the button is hidden only if the constructor carries on
        // past the failure.
        var deactivator = new GameElementsDeactivator(W.Core.RewardConstraint, ["party now", "ui UpgradeButton"]);
        Assert.True(_game.HasLogged("Tutorial: scenario error! party now executor not found!"));
        Assert.False(_game.Wait(1).Sees("UpgradeButton"));

        // A bare "ui" and a machine that was not switched off here have nothing to bring back, and
        // must not make Activate throw.
        deactivator.Activate(["ui UpgradeButton", "ui", "generator 9-9"]);
        Assert.True(_game.Wait(1).Sees("UpgradeButton"));
    }

    [Fact]
    public void A_scenario_switches_off_what_its_later_steps_teach_but_not_what_the_current_one_does()
    {
        var scenario = new LinearScenario
        {
            TutorialHelper = W.Tutorial.Helper,
            Missions =
            [
                new TutorialMission { Name = "First", Actions = [Step("ui ShopButton"), Step("ui UpgradeButton")] },
                new TutorialMission { Name = "Second", Actions = [Step("ui BattlepassButton")] },
            ],
        };
        // Stateless, the scenario stands at its first step: the shop button stays on, while the
        // tags of the next step and of the next mission are off.
        scenario.Initialize(isStateless: true);
        W.Tutorial.Helper.Initialize(scenario);
        _game.Wait(1);
        Assert.Equal(
            (true, false, false),
            (_game.Sees("ShopButton"), _game.Sees("UpgradeButton"), _game.Sees("PassButton"))
        );

        // A finished tutorial switches off nothing.
        W.Profile.TutorialCompleted.Value = true;
        // Both hidden buttons are switched back on first, so that if either is missing at the end,
        // the second Initialize must have hidden it.
        W.Tutorial.Helper.ActivateGameElements(scenario.Missions[0].Actions[1]);
        W.Tutorial.Helper.ActivateGameElements(scenario.Missions[1].Actions[0]);
        scenario.Initialize(isStateless: false);
        W.Tutorial.Helper.Initialize(scenario);
        Assert.True(_game.Wait(1).Sees("UpgradeButton") && _game.Sees("PassButton"));

        ScenarioUserAction Step(string tag) =>
            new Lesson
            {
                Name = tag,
                Helper = W.Tutorial.Helper,
                Context = UserActionContext.GetNullInstance(),
                GameElementsToActivate = [tag],
            };
    }

    /// <summary>
    /// Adds nothing to its base, since the test needs the steps for the tags they carry.
    /// </summary>
    private sealed class Lesson : ScenarioUserAction;
}
