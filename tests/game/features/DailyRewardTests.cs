/*
 * Checks the daily reward from both sides. DailyRewardTests plays the whole game: it moves time by
 * minimising, waits for the calendar to offer its button, collects, and compares the events heard
 * with the wallet, the stock and the calendar. Events belong to one start of the game, so
 * subscriptions must be made again after a restart. DailyRewardRuleTests installs only the daily
 * system on a bare stage, with a made-up day, to see which event each kind of reward goes to.
 */
using Quellstone.RemoteVariables.Variables;
using Vantorel.DV.ECS.DailyReward.Components;
using Vantorel.DV.ECS.DailyReward.Globals;
using Vantorel.DV.ECS.DailyReward.Systems;
using Vantorel.DV.ECS.UI.DailyReward;

namespace Vantorel.Tests;

public sealed class DailyRewardTests : IDisposable
{
    private const string Window = "Daily reward";
    private const string Collect = $"{Window}/Collect";
    private const string Badge = "DailyButton/Badge";

    private static readonly TimeSpan RewardTime = TimeSpan.FromSeconds(DailyRewardTable.SecondsBetween);
    private static readonly TimeSpan AMinute = TimeSpan.FromMinutes(1);

    private readonly GameDriver _game = GameDriver.Start(Saves.DailyRewardWaiting);

    /// <summary>
    /// Looked up at each use, because a restart brings new wiring; a copy kept from before would
    /// hear nothing of the new game.
    /// </summary>
    private Wiring W => _game.Wiring;

    /// <summary>
    /// Measured on the game's own clock and not the device's, which a test puts wrong on purpose.
    /// </summary>
    private TimeSpan TimeLeft => W.Daily.Reward.Value.NextCollectTime - W.Clock.Time.Now;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Each_day_is_collected_once_and_the_eighth_starts_the_week_again()
    {
        // One list for each day. The order within a day does not matter, since both sides are
        // sorted before they are compared.
        string[][] week =
        [
            ["ten_whistles"],
            ["like_heap"],
            ["cards"],
            ["time_medium"],
            ["many_whistles"],
            ["cards"],
            ["chest_pro", "many_whistles", "gift_neon_heart"],
        ];
        List<int> collected = [];
        List<string> granted = [];

        for (var day = 0; day < 8; day++)
        {
            // The eighth pass has day 7, and 7 % 7 is 0, so it expects the first day again.
            var today = day % week.Length;
            // The pass before ended about 30 seconds short of the next reward, so a minute away is
            // enough to make it due.
            if (day > 0)
                _game.Minimise(AMinute);
            AwaitOffer();
            Assert.True(_game.Sees(Badge) && _game.Sees($"{Window}/day_{today + 1}/Today"));
            // The marks count the days taken in this week. Taking the seventh gives (6 + 1) % 7 =
            // 0, so the calendar clears at once.
            Assert.Equal(today, _game.FindAll($"{Window}/Collected").Count());

            // Each start of the game has its own events.
            granted.Clear();
            // Unlike granted, this list is not cleared, so it gathers the day indexes of the whole
            // run.
            W.Daily.Collected.Subscribe(collected.Add);
            // Rewards arrive by three events: consumed at once, stored in the shop, or queued as
            // cards. All go into one list, so a reward sent twice or by two ways shows up as one
            // too many.
            W.Rewards.Consume.Subscribe(reward => granted.Add(reward.RewardItem!.ResourceId));
            W.Rewards.Store.Subscribe(reward => granted.Add(reward.RewardItem.ResourceId));
            W.Modifiers.EnqueueEnhancement.Subscribe(_ => granted.Add("cards"));
            _game.Tap(Collect).Wait(1);
            Assert.Equal(week[today].Order(), granted.Order());
            Assert.Equal((today + 1) % week.Length, _game.FindAll($"{Window}/Collected").Count());
            // Just after collecting, a wait of 22 hours reads 21:59 and fifty-odd seconds. The
            // last digit is left open, as the checks take some seconds themselves.
            AssertNothingDue(countdown: "21:59:5");

            // Neither coming back, nor a device clock that is put forward or back, brings the day round again.
            _game.Restart().Wait(5);
            AssertNothingDue();
            // Even days put the device three days ahead and odd days three days behind, so both
            // directions are tried within the week.
            _game.Clock.DeviceError = (day % 2 == 0 ? 1 : -1) * TimeSpan.FromDays(3);
            _game.Restart().Wait(5);
            AssertNothingDue();
            // Stops 30 seconds before the reward is due, which leaves twenty-odd on the countdown
            // once the window has opened.
            _game.Minimise(TimeLeft - TimeSpan.FromSeconds(30));
            AssertNothingDue(countdown: "00:2");
        }

        Assert.Equal([0, 1, 2, 3, 4, 5, 6, 0], collected);
        // Days 1, 5, 7 and 8 pay whistles: 70 in all.
        Assert.Equal(10 + 25 + 25 + 10, W.Wallet.Hard.Value.Amount);
        Assert.Equal((1, 1), (_game.Lot("chest_pro").StockAmount, _game.Lot("time_medium").StockAmount));
    }

    [Fact]
    public void Every_day_says_how_much_it_gives_and_the_daily_button_which_day_comes_next()
    {
        AwaitOffer();
        Assert.Equal("1", _game.TextOf("DailyButton/Day"));
        // One list of texts for each day, since a day with several prizes has several amounts.
        var amounts = Enumerable
            .Range(1, 7)
            .Select(day => _game.FindAll($"{Window}/day_{day}/Amount").Select(amount => ((Label)amount).Text))
            .ToList();

        Assert.DoesNotContain(amounts, day => !day.Any() || day.Contains(""));
        Assert.Equal([Localization.Translate("Rewards/time_medium")], amounts[3]);
        // The last day's three prizes in turn: one chest, 25 whistles and one decoration.
        Assert.Equal(["×1", "25", "×1"], amounts[6]);

        _game.Tap(Collect).Wait(1).CloseWindows();
        Assert.Equal("2", _game.TextOf("DailyButton/Day"));
        // The number must come from the save as well, and not only from the collecting just done.
        _game.Restart().Wait(2);
        Assert.Equal("2", _game.TextOf("DailyButton/Day"));

        // A day's time is written in the language chosen since.
        _game.Tap("DailyButton").Wait(1).CloseWindows();
        _game.Tap("SettingsButton").Tap("Language").Tap("Deutsch").CloseWindows();
        _game.Tap("DailyButton").Wait(1);
        Assert.Equal("2 Stunden", _game.TextOf($"{Window}/day_4/Amount"));
    }

    [Fact]
    public void From_the_second_week_the_big_day_pays_the_decoration_that_is_owned_already_at_its_price()
    {
        var worth = W.Content.Decorations.Value["neon_heart"].Price;
        var many = W.Content.Rewards.ManyWhistles.CurrencyAmount;
        // This test never restarts the game, so one subscription lasts for both weeks.
        var flows = Hear(W.Wallet.PlayParticles);
        List<(int Decorations, double Whistles, string Flows)> bigDays = [];

        for (var day = 0; day < 14; day++)
        {
            if (day > 0)
                _game.Minimise(TimeLeft + AMinute);
            AwaitOffer();
            var whistles = W.Wallet.Hard.Value.Amount;
            flows.Clear();
            _game.Tap(Collect).Wait(1);
            // Days 6 and 13 are the seventh days of the two weeks. The first gives the decoration;
            // in the second the count stays at 1 and its price is paid on top of the day's
            // whistles.
            if (day % 7 == 6)
                bigDays.Add(
                    (
                        _game.Stage.World.With<DecorationComponent>().Count,
                        W.Wallet.Hard.Value.Amount - whistles,
                        Texts(flows.Select(flow => new CurrencyAmount(flow.Currency, flow.ParticleCount)))
                    )
                );
        }

        // The chest goes into the shop's stock and flies as itself: only whistles fly as a currency.
        Assert.Equal([(1, many.Amount, Texts([many])), (1, many.Amount + worth.Amount, Texts([many, worth]))], bigDays);

        // Writes amounts as sorted text, so the order in which the flows start does not matter.
        static string Texts(IEnumerable<CurrencyAmount> amounts) =>
            string.Join(" ", amounts.Select(amount => $"{(CurrencyEnum)amount.Currency} {amount.Amount}").Order());
    }

    [Fact]
    public void The_hud_button_opens_the_calendar_and_the_collected_whistles_fly_to_their_counter()
    {
        var (collected, flows) = (Hear(W.Daily.Collected), Hear(W.Wallet.PlayParticles));
        var sounds = 0;
        W.Audio.Whistle.Subscribe(_ => sounds++);
        AwaitOffer();
        _game.Tap($"{Window}/Close").Wait(1);
        Assert.True(_game.Sees(Badge) && !_game.Sees(Window));

        _game.Tap("DailyButton").WaitUntil(() => _game.CanTap(Collect)).Wait(1);
        // The point is kept because the button goes once it is tapped. The second tap lands on the
        // same place and must not collect again.
        var button = _game.PointOf(_game.Find(Collect));
        var dayOne = _game.Find($"{Window}/day_1").WorldPosition;
        _game.TapAt(button).TapAt(button);

        Assert.Equal([0], collected);
        Assert.True(sounds > 0);
        var flow = Assert.Single(flows);
        Assert.Equal(((int)CurrencyEnum.Hard, 10), (flow.Currency, flow.ParticleCount));
        // The whistles must start from the cell of the day that paid them, within one unit.
        Assert.InRange(Vector2.Distance(dayOne, flow.Source), 0, 1);
        Assert.True(_game.Frames(10).Sees("Flow"));
        // The counter is waited for, as it reaches 10 only some time after the reward was granted.
        _game.WaitUntil(() => _game.TextOf("Whistles") == "10");
        Assert.False(_game.Sees(Badge));
    }

    [Fact]
    public void The_calendar_opens_by_itself_only_in_plain_play_and_never_once_the_day_is_taken()
    {
        // Six seconds are spent in upgrading with a reward due. The calendar must hold back, and
        // open by itself once the player is back.
        _game.Tap("UpgradeButton").Wait(6);
        Assert.False(_game.Sees(Window));
        _game.Tap("BackButton");
        AwaitOffer();

        // The next day comes while the calendar is open, and is taken in it.
        _game.Tap(Collect).Minimise(RewardTime - TimeSpan.FromSeconds(2));
        // The reward falls due two seconds after the return, so the button comes up in a calendar
        // that is already open.
        _game.WaitUntil(() => _game.CanTap(Collect)).Tap(Collect).Tap($"{Window}/Close");
        Assert.False(_game.Wait(6).Sees(Window));
    }

    [Theory]
    [InlineData(0, "Week", 7, false)]
    [InlineData(1, "Month", 28, false)]
    [InlineData(7, "Week", 7, true)]
    public void The_remote_configuration_chooses_the_cycle_and_its_layout(
        int index,
        string layout,
        int days,
        bool complains
    )
    {
        // The value is written before the restart, so the new start reads it.
        _game.Files.ReplaceText(LocalRemoteConfig.FileName, $$"""{"daily_reward_database": "{{index}}"}""");
        _game.Restart();
        AwaitOffer();

        Assert.True(_game.Sees($"{Window}/{layout}/day_{days}"));
        // Together with the line before, this pins the length: the last day is there and none
        // follows it.
        Assert.False(_game.Sees($"{Window}/day_{days + 1}"));
        // An index that has no database, such as 7, falls back to the week and is logged twice,
        // once for the layout and once for the value. A valid index logs neither.
        Assert.Equal(
            (complains, complains),
            (_game.HasLogged("has no layout"), _game.HasLogged("\"daily_reward_database\" asks for"))
        );
        if (layout == "Week")
        {
            // The last day, with its several prizes, stands alone in the middle of its row.
            var (last, middle) = (_game.Find($"{Window}/day_7"), _game.Find($"{Window}/day_2"));
            // Day 2 stands in the middle column of the week, so its X is what the last day is held
            // to.
            Assert.Equal(middle.WorldPosition.X, last.WorldPosition.X, 0.5f);
            Assert.NotNull(last.Get<DailyRewardItemBonusView>());
        }
    }

    [Theory]
    [InlineData(99)]
    [InlineData(-3)]
    public void A_saved_day_outside_the_cycle_starts_it_again(int savedDay)
    {
        // Both ends are tried, 99 past the last day and -3 before the first. The record is changed
        // in the running game and reaches the next one through the save.
        W.Daily.Record.DailyRewardSingleton.Entity.Set(new DailyRewardComponent { NextRewardIndex = savedDay });
        _game.Restart();
        var collected = Hear(W.Daily.Collected);

        AwaitOffer();
        _game.Tap(Collect);
        Assert.Equal([0], collected);
    }

    /// <summary>Waits for the calendar to open by itself with today's reward in it.</summary>
    private void AwaitOffer() => _game.WaitUntil(() => _game.CanTap(Collect));

    /// <summary>Looks in the calendar, and closes it again.</summary>
    private void AssertNothingDue(string countdown = "")
    {
        // Gives the badge and the window time to settle after a restart or a return.
        _game.Wait(0.5);
        Assert.False(_game.Sees(Badge));
        // After collecting, the calendar may still be open; after a restart it has to be opened by
        // hand.
        if (!_game.Sees(Window))
            _game.Tap("DailyButton").Wait(1);
        Assert.False(_game.Sees(Collect));
        Assert.Contains(countdown, _game.TextOf($"{Window}/Countdown"));
        // Waits until the window is really gone, so the next step starts from the plain gym.
        _game.Tap($"{Window}/Close").WaitUntil(() => !_game.Sees(Window));
    }

    /// <summary>
    /// The returned list goes on filling after the call, and only with what is published from then
    /// on. After a restart it has to be called again on the new event.
    /// </summary>
    private static List<T> Hear<T>(GlobalEvent<T> source)
    {
        List<T> heard = [];
        source.Subscribe(heard.Add);
        return heard;
    }
}

/// <summary>The daily rules alone, on a bare stage, with a day that the gym's content does not have.</summary>
public sealed class DailyRewardRuleTests
{
    [Fact]
    public void A_day_hands_each_kind_of_reward_to_its_own_road_and_draws_cards_for_each_batch()
    {
        using var stage = new StageDriver();
        var (w, rewards) = (stage.Wiring, stage.Wiring.Content.Rewards);
        // The range is wide on purpose: three separate draws from 1 to 1000 hardly ever give the
        // same number, which the last check relies on.
        var cards = new CardRewardItem
        {
            ResourceId = "some_cards",
            CardType = CardRewardItem.CardTypeEnum.Generator,
            GeneratorItem = w.Content.StandardMachines["dumbbells"],
            UnlockedEnhancementList = new GlobalVariableListString(),
            Range = new(1, 1000),
        };
        var index = new RemoteVariableInt("daily_test");
        index.SetRuntimeValue(0);
        // The system and its storage share this one record, so it is made once and handed to both.
        var singleton = new Singleton();
        singleton.Entity.Set(new DailyRewardComponent());
        var (collect, consumed, stored, enhanced) = (
            new GlobalEvent(),
            Hear(w.Rewards.Consume),
            Hear(w.Rewards.Store),
            Hear(w.Modifiers.EnqueueEnhancement)
        );
        stage.Install(
            new DailyRewardSystem
            {
                TimeContainer = new() { IsInitialized = true, Now = stage.Clock.TrueTime },
                DailyRewardDatabaseProvider = new()
                {
                    DatabaseIndex = index,
                    Databases =
                    [
                        new()
                        {
                            // A minute must pass between rewards, so the second of two requests in
                            // a row comes too early.
                            RewardTime = 60,
                            ItemsLoadPolicy = DailyRewardDatabase.ItemsLoadPolicyEnum.ForceSetLoaded,
                            Items =
                            [
                                new()
                                {
                                    ResourceId = "day",
                                    Rewards =
                                    [
                                        new(cards, 3),
                                        new(rewards.FiveWhistles, 5),
                                        new(rewards.MediumTime, 2),
                                        new(rewards.ProChest, 4),
                                    ],
                                },
                            ],
                        },
                    ],
                },
                DailyRewardSingleton = singleton,
                DailyRewardStorage = new() { StorageName = "daily", DailyRewardSingleton = singleton },
                DailyRewardVariable = new(),
                In_TryGetDailyRewards = collect,
                In_TutorialCompleted = new(true),
                Out_CollectRewardEvent = new(),
                Out_ConsumeRewardEvent = w.Rewards.Consume,
                Out_StoreRewardEvent = w.Rewards.Store,
                Out_EnqueueEnhancementEvent = w.Modifiers.EnqueueEnhancement,
            }
        );
        stage.Frames(3);
        // Asked twice without a frame between; the day must still be granted only once.
        collect.Publish();
        collect.Publish();
        stage.Frames(3);

        Assert.Equal(["five_whistles"], consumed.Select(reward => reward.RewardItem!.ResourceId));
        // A stored reward is sent as one event that carries its amount, not as one event for each
        // piece.
        Assert.Equal(
            [("chest_pro", 4), ("time_medium", 2)],
            stored.Select(reward => (reward.RewardItem.ResourceId, reward.Amount)).Order()
        );
        // An amount of 3 means three batches for the machine, each with a draw of its own; one
        // draw used three times would give a single distinct number.
        Assert.Equal(3, enhanced.Count(batch => batch.ResourceId == "dumbbells"));
        Assert.True(enhanced.Select(batch => batch.UpgradesAmount).Distinct().Count() > 1);
    }

    private static List<T> Hear<T>(GlobalEvent<T> source)
    {
        List<T> heard = [];
        source.Subscribe(heard.Add);
        return heard;
    }
}
