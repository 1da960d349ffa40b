/*
 * Checks when the game writes its save and that what it writes holds together. Writes are delayed
 * and gathered, so the tests step time, count the writes through FlakyFiles and copy the files
 * after one, as a kill at that moment would leave them. SaveBench.StateIn opens such a copy and
 * gives its likes and machines. The tests that copy saves around a payment rest on one sum: likes
 * plus machines times price stays as it was at the start, which fails once a save holds a payment
 * without its goods.
 */
using Quellstone.EcsUtils;
using Vantorel.Core.ECS.Storage.Components;
using Vantorel.DV.ECS.Shop.Components;
using Vantorel.Storage.ObjectStorage;

namespace Vantorel.Tests;

public class SavingTests
{
    /// <summary>
    /// A crash gives the game no chance to save, so the VIP flag survives only if the ordinary
    /// delayed save wrote it within the ten seconds.
    /// </summary>
    [Fact]
    public void The_game_restores_wallet_profile_and_tutorial_after_a_restart_and_after_a_crash()
    {
        using var game = GameDriver.Start();
        game.Wiring.Wallet.Hard.Value = new(CurrencyEnum.Hard, 55);
        game.Wiring.Profile.TutorialCompleted.Value = true;
        game.Restart().Wait(11);
        game.Wiring.Profile.Vip.Value = true;
        game.Wait(10).Crash();

        Assert.Equal(55, game.Wiring.Wallet.Hard.Value.Amount);
        Assert.True(game.Wiring.Profile.TutorialCompleted.Value && game.Wiring.Profile.Vip.Value);
    }

    [Fact]
    public void A_burst_of_changes_is_written_once_two_seconds_after_its_last()
    {
        var files = new FlakyFiles();
        using var game = new SaveBench(files);
        game.Stage.Wait(3);
        var savesBefore = files.Saves;
        for (var change = 0; change < 10; change++)
        {
            game.Likes++;
            game.Stage.Wait(0.1);
        }

        // The last change is 0.1 s old, so this makes 1.9 s and nothing may be written yet. The
        // next wait makes 2.4 s.
        game.Stage.Wait(1.8);
        Assert.Equal(savesBefore, files.Saves);
        game.Stage.Wait(0.5);
        Assert.Equal(savesBefore + 1, files.Saves);
        game.Stage.Wait(28);
        // In all 3 + 1 + 1.8 + 0.5 + 28 = 34.3 s have passed. The play time has reached 30 in
        // memory without causing a write.
        Assert.Equal((savesBefore + 1, 30), (files.Saves, game.Wiring.Storage.Backend.Catalog!.TimePlayed));
    }

    /// <summary>
    /// Waiting for two quiet seconds would never end here, so the ten-second limit has to force the
    /// write.
    /// </summary>
    [Fact]
    public void A_record_that_changes_in_every_frame_is_written_every_ten_seconds()
    {
        var files = new FlakyFiles();
        using var game = new SaveBench(files);
        for (var frame = 1; frame <= 30 * 60; frame++)
        {
            game.Likes++;
            game.Stage.Frames();
            // Integer division gives the writes due so far: 0 at frame 599, 1 at 600, 3 at 1800.
            Assert.True(files.Saves >= frame / (10 * 60));
        }
        Assert.Equal(3, files.Saves);
    }

    [Fact]
    public void A_kill_at_any_moment_never_leaves_likes_spent_without_their_machine()
    {
        const int Price = 10;
        var files = new FlakyFiles();
        List<FlakyFiles> kills = [];
        using (var game = new SaveBench(files) { Likes = 1000 * Price })
        {
            // Paid for in one frame and delivered two later, at every offset from the write delays that are running.
            for (var pause = 100; pause < 140; pause++)
            {
                // A round takes from 102 to 141 frames, so write delays of about 120 frames end at
                // shifting points around the payment.
                game.Likes -= Price;
                game.Stage.Frames(2);
                game.AddMachine();
                for (var frame = 0; frame < pause; frame++)
                {
                    game.Stage.Frames();
                    // When the count of writes passes the number of copies, a write has just
                    // happened in this frame.
                    if (files.Saves > kills.Count)
                        kills.Add(files.Copy());
                }
            }
        }

        Assert.True(kills.Count > 15);
        // After three purchases, for example, a sound save holds 9970 likes and 3 machines: 9970 +
        // 3 * 10 = 10000.
        Assert.All(
            kills.Select(SaveBench.StateIn),
            state => Assert.Equal(1000 * Price, state.Likes + state.Machines * Price)
        );
    }

    [Fact]
    public void A_save_that_falls_due_while_a_payment_is_handed_on_waits_for_the_goods()
    {
        const int Price = 10;
        var files = new FlakyFiles();
        List<FlakyFiles> kills = [];
        using (var game = new SaveBench(files) { Likes = 100 * Price })
        {
            // Another record's write falls due about two seconds after it changes. The payment comes a few frames
            // either side of that moment, and its goods two frames after it, with nothing on its way in between.
            for (var frames = 110; frames < 130; frames++)
            {
                // The flag is in the profile, so its write delay starts apart from the purchase.
                // Two seconds are 120 frames, which the range from 110 to 129 straddles.
                game.Wiring.Profile.Vip.Value = !game.Wiring.Profile.Vip.Value;
                Run(frames);
                game.Likes -= Price;
                Run(2);
                game.AddMachine();
                // Four seconds let this round's writes finish before the next begins.
                Run(4 * 60);
            }

            void Run(int frames)
            {
                for (var frame = 0; frame < frames; frame++)
                {
                    game.Stage.Frames();
                    if (files.Saves > kills.Count)
                        kills.Add(files.Copy());
                }
            }
        }

        Assert.True(kills.Count >= 20);
        Assert.All(
            kills.Select(SaveBench.StateIn),
            state => Assert.Equal(100 * Price, state.Likes + state.Machines * Price)
        );
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_quit_or_a_pause_in_the_frame_of_a_payment_saves_the_goods_too(bool isMinimised)
    {
        using var game = GameDriver.Start(Saves.AfterTutorial);
        var lot = game.Wiring.Content.ShopLots["lot_shop_like_heap"];
        game.Whistles = lot.Price.Amount;
        game.Stage.World.With<ShopLotCacheComponent>()
            .Find((ShopLotCacheComponent offer) => offer.Item, lot)
            .Add<PurchaseRequestComponent>();
        // The payment is made and the likes are still 0, so its goods have yet to arrive. Saved
        // alone, this state would lose them.
        Assert.Equal(0, game.WaitUntil(() => game.Whistles == 0).Likes);

        if (isMinimised)
        {
            // The crash rules out any later save, so the goods must have been saved by the pause.
            game.Stage.Doze();
            game.Crash();
        }
        else
            game.Restart();

        Assert.Equal((0, true), (game.Whistles, game.Likes > 0));
    }

    [Fact]
    public void Goods_on_their_way_in_every_frame_hold_a_save_back_by_a_few_frames_at_most_and_never_split_it()
    {
        const int Price = 10;
        var files = new FlakyFiles();
        List<FlakyFiles> saves = [];
        using (var game = new SaveBench(files) { Likes = 1000 * Price })
        {
            using var delivery = game.Wiring.Offline.RequestMultiply.Subscribe(_ => game.AddMachine());
            // Each frame pays for a machine that the next one brings, so no frame ends with nothing on its way.
            for (var frame = 1; frame <= 11 * 60; frame++)
            {
                // Starts before the frame and goes on inside it: the likes go down there, and the
                // request brings the machine in the frame after.
                Pay().Forget();
                game.Stage.Frames();
                if (files.Saves > saves.Count)
                    saves.Add(files.Copy());
                // From frame 600 on there must be a save, so the game cannot wait without limit
                // for a frame with nothing on its way.
                Assert.True(saves.Count > 0 || frame < 10 * 60, "Nothing was saved for 10 s.");
            }

            async Task Pay()
            {
                await Tasks.NextFrame();
                game.Likes -= Price;
                game.Wiring.Offline.RequestMultiply.PublishNextFrame(2);
            }
        }

        Assert.All(
            saves.Select(SaveBench.StateIn),
            state => Assert.Equal(1000 * Price, state.Likes + state.Machines * Price)
        );
    }

    [Fact]
    public void A_pause_saves_even_unmarked_changes_and_even_when_an_earlier_handler_throws()
    {
        var files = SaveBench.SomeSave();
        FlakyFiles paused;
        // Registered before the bench exists, so it runs ahead of the game's own handler. In a
        // plain event call its exception would keep the later ones from running.
        RuntimeHelper.OnApplicationPauseEvent += _ => throw new InvalidOperationException("Broken handler");
        using (var game = new SaveBench(files) { Likes = 0 })
        {
            game.Stage.World.With<GeneratorComponent>().With<StorageEntityMarker>().RemoveEntities();
            game.Stage.ExpectError("Broken handler").Stage.SetPaused(true);
            // Copied with no frame in between, so the save must be complete when SetPaused
            // returns.
            paused = files.Copy();
            game.Stage.Stage.SetPaused(false);

            var pause = game.Wiring.App.Pause;
            var sawBoth = false;
            pause.Subscribe(_ => sawBoth = pause.IsPublishedPause && pause.IsPublishedUnpause);
            game.Stage.Frames();
            Assert.True(sawBoth);
        }

        Assert.Equal((0, 0), SaveBench.StateIn(paused));
        Assert.False(RuntimeHelper.IsQuitting);
    }

    [Fact]
    public void Late_workers_in_any_order_never_put_an_older_value_over_a_newer_one()
    {
        var files = new FlakyFiles();
        // Gathers background work to be run by hand. A stack gives the newest first, so older work
        // comes last, when it could overwrite newer.
        Stack<Action> workers = [];
        using var stage = new Stage(
            new Platform
            {
                Clock = new VirtualClock(),
                Files = files,
                Seed = 1,
                RunInBackground = workers.Push,
            }
        );
        PersistentEncryptedObjectStorage Backend() => new() { DefaultPersistentEncryptionKey = "phrase" };
        var backend = Backend();

        backend.Write("count", 1, 1);
        backend.Write("count", 1, 2);
        workers.Pop()();
        Assert.Equal(2, backend.Read<int>("count").Value);

        // This flush is overtaken by a forced one.
        backend.Tick(1);
        backend.Write("count", 1, 3);
        // Writes 3 at once, while earlier work still waits. When that runs afterwards it must not
        // write the file again, hence one save in all.
        Assert.True(backend.Flush());
        while (workers.TryPop(out var worker))
            worker();
        // A new backend has nothing in memory, so it shows what the files hold.
        Assert.Equal((3, 1), (Backend().Read<int>("count").Value, files.Saves));
    }

    [Fact]
    public void A_profile_text_that_cannot_be_read_costs_only_its_own_value()
    {
        using var game = new SaveBench(new FlakyFiles());
        var profile = game.Wiring.Profile;
        game.Stage.ExpectError("firstLaunch");

        // The date cannot be parsed, which makes the result false, yet level and vip are set. TRUE
        // shows that case does not matter.
        var isWhole = profile.Profile.Restore(
            new()
            {
                Parameters = new()
                {
                    ["level"] = "12",
                    ["firstLaunch"] = "soon",
                    ["gone"] = "1",
                    ["vip"] = "TRUE",
                },
            }
        );

        Assert.Equal((false, 12, true), (isWhole, profile.Level.Value, profile.Vip.Value));
    }

    /// <summary>
    /// The state's IsCompleted is left unset, so the date decides, with the border between the ends
    /// of 2000 and 2001. The default date, in year 1, thus counts as not completed.
    /// </summary>
    [Theory]
    [InlineData(2000, false)]
    [InlineData(2001, true)]
    public void A_completion_time_alone_completes_the_tutorial(int year, bool isCompleted)
    {
        using var game = new SaveBench(new FlakyFiles());
        game.Wiring.Profile.TutorialState.Restore(new() { CompleteTime = new DateTime(year, 12, 31) });

        Assert.Equal(isCompleted, game.Wiring.Profile.TutorialCompleted.Value);
    }
}
