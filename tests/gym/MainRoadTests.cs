/*
 * Plays the first room through a driver that taps, holds and swipes named nodes, then reads the
 * shown texts and the generators back. Each test starts its own game from a save. Waits stand
 * between the steps because machines need time to produce and windows and messages time to appear.
 * Some tests set the likes directly, to place the balance exactly where a rule changes.
 */
namespace Vantorel.Tests;

/// <summary>Buying, collecting and upgrading, by the pointer alone.</summary>
public class MainRoadTests
{
    /// <summary>
    /// The swipe passes the places in this order. The purchases below don't follow it: they count
    /// up from 1-1 to 1-4.
    /// </summary>
    private static readonly string[] Places = ["Placement 1-1", "Placement 1-2", "Placement 1-4", "Placement 1-3"];

    [Fact]
    public void A_new_owner_fills_the_first_room_and_finds_it_again_after_a_restart()
    {
        using var game = GameDriver.Start(Saves.AfterTutorial);
        Assert.Equal("Free", game.TextOf("Placement 1-1"));

        game.BuyMachine("1-1").WaitUntil(() => game.TextOf("dumbbells/Progress") == "1").Tap("dumbbells").Wait(0.3);
        Assert.Equal("1", game.TextOf("Likes"));
        Assert.True(game.Sees("Counter") && game.Sees("Flow"));

        game.FrameSeconds = 0.1f;
        // Each round collects from all owned machines four times, then buys the next one if it is
        // affordable, or else upgrades the newest up to level 10. The range check makes a stalled
        // economy fail the test instead of looping for ever.
        for (var round = 0; game.Generators.Count < Places.Length; round++)
        {
            Assert.InRange(round, 0, 200);
            var owned = game.Generators;
            for (var visit = 0; visit < 4; visit++)
                owned.ForEach(machine => game.Tap(machine.ResourceId).Wait(1));

            // The list was taken at the start of the round, so with one machine owned the next
            // place is 1-2.
            if (game.Sees("Affordable"))
                game.BuyMachine($"1-{owned.Count + 1}");
            else if (owned[^1].Level < 10)
                game.Tap("UpgradeButton").Hold(owned[^1].ResourceId, 1).Tap("BackButton");
        }

        // Identities, levels and likes are copied out before the restart, to be compared with what
        // the restarted game has loaded.
        var (machines, likes) = (
            game.Generators.ConvertAll(machine => (machine.ResourceId, machine.Level)),
            game.Likes
        );
        Assert.Equal(
            ["dumbbells", "treadmill", "barbell", "punching_bag"],
            machines.Select(machine => machine.ResourceId)
        );
        // The fourth machine is left out, because the loop ends as soon as it is bought and no
        // round remains to upgrade it.
        Assert.All(machines[..3], machine => Assert.True(machine.Level > 1));

        game.Restart().Wait(1);
        Assert.Equal(machines, game.Generators.Select(machine => (machine.ResourceId, machine.Level)));
        Assert.Equal(likes, game.Likes);
        Assert.All(machines, machine => Assert.True(game.Sees($"{machine.ResourceId}/Progress")));
        Assert.False(game.Sees("Price"));
    }

    [Fact]
    public void A_swipe_collects_from_every_machine_and_a_hold_goes_on_collecting()
    {
        using var game = GameDriver.Start(Saves.FullRoom);
        game.Wait(10).Swipe(Places);
        Assert.All(game.Generators, machine => Assert.True(machine.LifeTimeCollectedAmount > 0));

        var before = game.Likes;
        game.Hold("dumbbells", 7);
        Assert.InRange(game.Likes - before, 3, 30);
    }

    [Fact]
    public void A_machine_is_refused_with_a_message_until_the_likes_match_its_price()
    {
        using var game = GameDriver.Start(Saves.AfterTutorial);
        // The price comes from the label, so the test holds for any price shown as a plain number.
        // One like less must be refused, and the exact sum must be enough.
        var price = double.Parse(game.TextOf("Placement 1-2/Too dear"));
        game.Likes = price - 1;
        game.Tap("Placement 1-2").Wait(0.6);
        Assert.Equal(Localization.Translate(Terms.World.NotEnoughLikes), game.TextOf("Toast"));
        Assert.False(game.Sees("NewMachine/Buy"));

        game.Likes = price;
        Assert.True(game.Frames().Sees("Placement 1-2/Affordable"));
        game.BuyMachine("1-2");
        // A single machine and a balance of 0 show that the refused tap bought nothing and that
        // the price was taken once.
        Assert.Equal(("treadmill", 0), (Assert.Single(game.Generators).ResourceId, game.Likes));
    }

    [Fact]
    public void In_upgrade_mode_a_tap_buys_levels_and_nothing_else_in_the_room_answers()
    {
        using var game = GameDriver.Start(Saves.AfterTutorial);
        var offers = 0;
        // Counts the requests to hire a trainer, which must still be 0 after the trainer's place
        // is tapped in upgrade mode.
        game.Wiring.World.AskToHireTrainer.Subscribe(_ => offers++);
        game.BuyMachine("1-1").Likes = 1000;

        game.Tap("UpgradeButton").Wait(1).Tap("dumbbells");
        Assert.Equal("Level 2 <color=#FFC93F>+1</color>", game.TextOf("dumbbells/Level"));
        game.Tap("Placement 1-2").Tap("Trainer placement 1").Tap("Coach").Wait(0.5);
        Assert.False(game.Sees("NewMachine/Buy"));
        Assert.Equal((0, WindowStateEnum.Closed), (offers, game.Wiring.Prestige.Window.Value));
    }
}
