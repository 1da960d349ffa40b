/*
 * Plays the whole game through GameDriver to check what a room shows and how its people and things
 * answer taps, waiting and changes of state. Each test starts its own game from a save, drives it
 * by taps or straight through its wiring and world, and reads back texts, colours, clips or
 * components. Visit brings a room on show, Automate adds an automatic machine, and FindsWithin
 * gathers the points that show up while time passes. After a direct change, tests let frames pass
 * where systems must first act on it.
 */
using Vantorel.DV.Interactions;
using static Vantorel.DV.ECS.Core.GlobalVariablePlayMode;
using static Vantorel.DV.ECS.Core.GlobalVariableRewardConstraint;

namespace Vantorel.Tests;

/// <summary>The people and things in a room, in the whole game.</summary>
public class WorldTests
{
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void In_a_wide_window_every_room_runs_to_both_edges(int width, int height)
    {
        using var game = GameDriver.Start(Saves.Everything);
        game.Resize(width, height);
        foreach (var room in Enumerable.Range(1, 4))
        {
            Visit(game, room);
            var pictures = game.Find($"Room {room}").Children.OfType<Image>().Select(game.ScreenBoundsOf).ToList();
            // The two edges may be met by different pictures: one that starts at or left of 0 and
            // one that reaches the window's width.
            Assert.True(pictures.Min(box => box.X) <= 0 && pictures.Max(box => box.Max.X) >= width, $"Room {room}");
        }
    }

    [Fact]
    public void The_balances_stand_out_from_the_backdrop_of_every_room()
    {
        using var game = GameDriver.Start(Saves.Everything);
        game.Resize(540, 960);
        foreach (var room in Enumerable.Range(1, 4))
        {
            Visit(game, room);
            foreach (var balance in new[] { "Purse/Likes", "Purse/Whistles" })
            {
                // The three samples lie on one upright line through the middle of the box: on its
                // top edge, 4 pixels below it and 6 above it.
                var box = game.ScreenBoundsOf(game.Find(balance));
                // Its rim or its fill must part it from the wall behind it.
                var (rim, fill, wall) = (
                    game.ColorAt(new(box.Center.X, box.Y)),
                    game.ColorAt(new(box.Center.X, box.Y + 4)),
                    game.ColorAt(new(box.Center.X, box.Y - 6))
                );
                var contrast = Math.Max(
                    Math.Abs(Brightness(rim) - Brightness(wall)),
                    Math.Abs(Brightness(fill) - Brightness(wall))
                );
                // Brightness runs from 0 to 765, so 120 is 40 for each channel on average. A rim
                // of (200, 200, 200) on a wall of (150, 150, 150) differs by 150 and passes,
                // whatever the fill.
                Assert.True(contrast > 120, $"{balance} in room {room}: {rim} and {fill} on {wall}");
            }
        }
    }

    private static int Brightness(SkiaSharp.SKColor color) => color.Red + color.Green + color.Blue;

    [Fact]
    public void Only_a_free_machine_reads_free_in_every_language_chosen_in_the_settings()
    {
        using var game = GameDriver.Start(Saves.AfterTutorial);
        Assert.Equal(["Free", "40", "1.5K", "36K"], Prices());

        game.Tap("SettingsButton").Tap("Language").Tap("Español").CloseWindows();
        Assert.Equal(["Gratis", "40", "1,5K", "36K"], Prices());

        game.Tap("SettingsButton").Tap("Language").Tap("English").CloseWindows();
        Assert.Equal(["Free", "40", "1.5K", "36K"], Prices());

        // Reads the four labels anew at each call, so the same helper shows them before and after
        // a change of language.
        string[] Prices() => [.. Enumerable.Range(1, 4).Select(slot => game.TextOf($"Placement 1-{slot}/Price"))];
    }

    [Fact]
    public void Coach_only_moves_for_a_swipe_and_opens_the_reset_for_a_tap()
    {
        using var game = GameDriver.Start(Saves.AfterTutorial);
        var coach = game.Find("Coach").Entity.Get<AdminComponent>().Skeleton;
        var desk = game.PointOf(game.Find("Coach"));
        // Waits until a move of Coach's own has begun and ended, so that the move seen after the
        // swipe is not one he was already making.
        game.WaitUntil(() => coach.CurrentClip != Coach.Idle, 15).WaitUntil(() => coach.CurrentClip == Coach.Idle);

        game.Drag(desk - new Vector2(150, 0), desk);
        Assert.Contains(coach.CurrentClip, Coach.Actions);
        // The drag ends on the desk but must not count as a tap there.
        Assert.Equal(WindowStateEnum.Closed, game.Wiring.Prestige.Window.Value);

        Assert.NotEqual(WindowStateEnum.Closed, game.Tap("Coach").Wiring.Prestige.Window.Value);
    }

    [Fact]
    public void A_tap_on_Coach_opens_the_reset_even_in_the_frame_in_which_he_moves_by_himself()
    {
        using var game = GameDriver.Start(Saves.AfterTutorial);
        var coach = game.Find("Coach").Entity;
        // A tap takes a few frames, and its click lands in one of them: Coach's own move falls in each in turn.
        foreach (var frame in Enumerable.Range(1, 5))
        {
            // Half a frame keeps the moment clear of a frame's edge, where rounding could shift
            // it: for frame 3 the timer holds 2.5 frames and runs out during the third.
            coach.Get<AdminInteractionSystem.ActionTimerComponent>().TimeToAction = (frame - 0.5f) * game.FrameSeconds;
            var window = game.Tap("Coach").Wiring.Prestige.Window.Value;
            Assert.True(window != WindowStateEnum.Closed, $"Coach moved {frame} frames into the tap");
            // The timer was set to a few frames at most, so more than a second on it means that it
            // ran out and was set anew during the tap.
            Assert.True(
                coach.Get<AdminInteractionSystem.ActionTimerComponent>().TimeToAction > 1,
                "Coach did not move by himself during the tap"
            );
            // The next round must find the window closed, or its check would pass without its own
            // tap.
            game.CloseWindows();
        }
    }

    [Fact]
    public void A_slow_machine_counts_down_to_its_likes()
    {
        using var game = GameDriver.Start(Saves.AfterTutorial);
        var slowest = game.Wiring.Content.StandardMachines.Items.MaxBy(machine => machine.Config.BaseTickTime)!;
        game.Likes = slowest.Config.Price;
        // The slowest machine may belong to a room that is not on show, so its room is selected
        // before the purchase.
        game.Wiring.Rooms.RequestSelect.Publish(slowest.PlacementId.RoomIndex);

        game.BuyMachine($"{slowest.PlacementId}");
        Assert.Matches(@"^\d\d:\d\d$", game.Wait(1).TextOf("Progress/Countdown"));
        // One second has passed already, so this look comes a second after a full tick and the
        // countdown must be gone.
        Assert.False(game.Wait(slowest.Config.BaseTickTime).Sees("Progress/Countdown"));
    }

    [Fact]
    public void A_tap_on_the_hire_sign_offers_the_rooms_trainer_and_one_on_the_trainer_does_not()
    {
        using var game = GameDriver.Start(Saves.AfterTutorial);
        var offered = new List<string>();
        game.Wiring.World.AskToHireTrainer.Subscribe(trainer => offered.Add(trainer.ResourceId));
        game.Tap("Trainer placement 1");
        Assert.Equal(["first_gym_trainer"], offered);

        game.Wiring.Trainers.RequestPurchase.Publish(new(new(1, 1), offered[0], IsTrial: true));
        // Listens again after the restart, so that a second offer would be heard; otherwise the
        // check for a single one could pass just because nobody listened.
        game.Wait(1).Restart().Wiring.World.AskToHireTrainer.Subscribe(trainer => offered.Add(trainer.ResourceId));
        game.Tap("Trainer placement 1");
        Assert.Single(offered);
        Assert.True(game.Sees("Trainer 1/Time left") && !game.Sees("Hire"));
    }

    [Fact]
    public void A_trainer_s_bonus_reads_as_every_bonus_does_in_the_offer_and_on_the_tag_in_both_modes()
    {
        using var game = GameDriver.Start(Saves.FullRoom);
        game.Tap("Trainer placement 1").Wait(1);
        Assert.Equal("+50%", game.TextOf("Trainer/Bonus"));

        game.Tap("Trainer/Hire").WatchAd().Wait(2);
        Assert.Equal("+50%", game.TextOf("Trainer 1/Bonus"));
        // The tag is read again in upgrade mode, where it must keep the same wording.
        game.Tap("UpgradeButton").Wait(1.5);
        Assert.Equal("+50%", game.TextOf("Trainer 1/Bonus"));
    }

    [Fact]
    public void An_athlete_rests_while_likes_wait_bursts_when_they_are_collected_and_races_at_a_party()
    {
        using var game = GameDriver.Start(Saves.FullRoom);
        var athlete = game.Wait(1).Find("punching_bag/Athlete").Get<Animator>()!;
        // The athlete's rest is the sign that likes wait, so the tap comes only then; it must
        // start the burst at once.
        game.WaitUntil(() => athlete.Rig.CurrentClip == Exercises.Rest, 20).Tap("punching_bag");
        Assert.Equal((int)GeneratorAnimationTypeEnum.Action, athlete.GetInteger(Exercises.AnimationType));

        game.Wiring.Core.PlayMode.SetNextFrame(PlayModeEnum.Bonus);
        // The mode takes effect with the next frame, so two frames pass before the party's tap is
        // counted.
        game.Frames(2).Wiring.Party.Taps.SetNextFrame(1);
        game.Wait(1);
        Assert.InRange(athlete.Speed, 1.9f, 2.1f);
        // Some 2.1 seconds after the party's tap the doubled speed must have worn off, back to
        // exactly 1.
        game.Wait(1.1);
        Assert.Equal(
            (1, (int)GeneratorAnimationTypeEnum.Idle),
            (athlete.Speed, athlete.GetInteger(Exercises.AnimationType))
        );
    }

    [Fact]
    public void Things_to_pick_up_come_only_with_an_automatic_machine_and_never_twice_in_one_place()
    {
        using var game = GameDriver.Start(Saves.FullRoom);
        // Long frames keep the waiting cheap: 300 seconds take about 3000 frames.
        game.FrameSeconds = 0.1f;
        Assert.Empty(FindsWithin(game, 60));

        Automate(game);
        var finds = FindsWithin(game, 300);
        // Whole-number division gives 12 to 21 finds, about one for every 15 to 25 seconds.
        Assert.InRange(finds.Count, 300 / 25, 300 / 15 + 1);
        // Zip sets each find beside the next one, so only neighbours must differ; a place may come
        // up again later.
        Assert.All(finds.Zip(finds.Skip(1)), pair => Assert.NotEqual(pair.First, pair.Second));

        // FindsWithin counts a point that is already out when it starts, so these seconds give
        // such a point time to go first.
        game.Tap("UpgradeButton").Wait(7);
        Assert.Empty(FindsWithin(game, 60));
    }

    [Fact]
    public void A_point_that_is_forced_while_rewards_are_forbidden_waits_for_its_tap_and_pays_once()
    {
        using var game = GameDriver.Start(Saves.FullRoom);
        var collected = 0;
        game.Wiring.World.PointOfInterestCollected.Subscribe(_ => collected++);
        game.Wiring.Core.RewardConstraint.Value = new(ConstraintFlags.DisabledAll);
        Automate(game);
        Assert.Empty(FindsWithin(game, 30));

        // Forcing a point works in spite of the constraint that kept points from coming by
        // themselves for 30 seconds.
        Assert.True(game.Wiring.World.PointsOfInterestSystem.TryToActivatePoint(out _));
        // The place is noted while the find is out, so that the second tap can land there after
        // the find has gone.
        var place = game.Wait(30).PointOf(game.Find("Find").Parent!);
        game.Wiring.Core.RewardConstraint.Value = new(ConstraintFlags.DisabledHard | ConstraintFlags.DisabledItems);
        game.TapAt(place).TapAt(place).Wait(0.5);

        Assert.Equal(1, collected);
        Assert.True(game.Likes > 0);
        Assert.False(game.Sees("Find"));
    }

    [Fact]
    public void The_shutter_lifts_every_finger_calls_back_once_behind_closed_doors_and_opens_again()
    {
        using var game = GameDriver.Start(Saves.AfterTutorial);
        var shutter = game.Find("Shutter").Get<ShutterViewBase>()!;
        var floor = Screen.Size * new Vector2(0.5f, 0.85f);
        // The floor's colour with the shutter open is what both later samples are compared with.
        var (open, calls) = (game.ColorAt(floor), 0);
        game.Stage.Pointers.Press(0, floor);
        game.Frames(5);

        shutter.Shutter(() => calls++);
        game.Wait(0.3);
        // Asked for while the first run is still under way, this one must be ignored: had its
        // callback run, the last check would see 10 more than 1.
        shutter.Shutter(() => calls += 10);
        Assert.Empty(Pointers.Touches);
        Assert.False(game.CanTap("Placement 1-1"));

        // Takes the colour as soon as the callback has run; it must differ from the open floor,
        // which shows that the doors are shut by then.
        Assert.NotEqual(open, game.WaitUntil(() => calls > 0).ColorAt(floor));
        Assert.Equal((open, 1, true), (game.Wait(2).ColorAt(floor), calls, game.CanTap("Placement 1-1")));
    }

    private static void Automate(GameDriver game)
    {
        // Puts the boost straight into the world, without a purchase; the two frames let the
        // systems take it up.
        game.Stage.World.Create(new BoostComponent { ResourceId = "dumbbells_auto" });
        game.Frames(2);
    }

    /// <summary>The points that show up in a stretch of time, in order.</summary>
    private static List<Entity> FindsWithin(GameDriver game, double seconds)
    {
        var (finds, wasShown) = (new List<Entity>(), false);
        // Looks once a second and adds a point only when none was out at the look before, so one
        // that stays for eight looks counts once.
        for (var elapsed = 0; elapsed < seconds; elapsed++)
        {
            var isShown = game.Wait(1).Stage.World.With<PointOfInterestActiveComponent>().TryFirst(out var point);
            if (isShown && !wasShown)
                finds.Add(point);
            wasShown = isShown;
        }
        return finds;
    }

    /// <summary>Goes to a room through the rooms list, where the room on show has no way to go to it.</summary>
    private static void Visit(GameDriver game, int room)
    {
        game.Tap("RoomsButton").Wait(1);
        if (game.Sees($"Room {room}/Here"))
            game.CloseWindows();
        else
            game.Tap($"Room {room}/Go");
        // Waits on both ways, for the list to close or for the room to change.
        game.Wait(3);
    }
}
