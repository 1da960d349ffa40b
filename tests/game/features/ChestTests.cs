/*
 * Opens chests in the running game and compares three accounts of them: what was drawn, what the
 * screen showed and what the player owns afterwards. The constructor subscribes to the chest
 * content before any chest opens, and fills _drawn, from which Won, WonCards and TimesWon work out
 * what is expected. OpenByTapping plays a ceremony to its end and collects what was shown. The
 * balances, stock and components are then read from the game, in some tests after a restart or a
 * crash.
 */
using Vantorel.DV.ECS.Chest;
using static Vantorel.DV.ECS.Chest.Globals.GlobalVariableChestGeneratedContent;

namespace Vantorel.Tests;

/// <summary>Chests, opened by the pointer alone, and the upgrade cards that they hold.</summary>
public sealed class ChestTests : IDisposable
{
    private readonly GameDriver _game = GameDriver.Start(Saves.FullRoom);
    private readonly List<ContentEntry> _drawn = [];

    public ChestTests() =>
        _game.Wiring.Chests.Content.Subscribe(content =>
        {
            // Only content at index 0 is taken, so content published at a later index of the same
            // chest does not count its rewards twice.
            if (content.CurrentIndexInGenerated == 0)
                _drawn.AddRange(content.Generated);
        });

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_chest_grants_what_its_cards_show_and_its_upgrade_cards_raise_a_machine_for_good()
    {
        var price = _game.Wiring.Content.ShopLots["lot_chest_pro"].Price.Amount;
        // Exactly the price, so the purchase leaves zero and the whistles at the end are those of
        // the chest alone.
        _game.Whistles = price;
        // Taken before the chest opens, as the base that the raised incomes are measured against.
        var incomes = Incomes();

        var shown = OpenByTapping(() => _game.TapLot("chest_pro").Tap("ChestInfo/Buy"));

        Assert.Equal(_drawn.Count, shown.Count);
        Assert.All(
            _drawn.Zip(shown),
            pair => Assert.EndsWith(pair.First.RollTheDiceData.GetCounterString(), pair.Second)
        );
        // Compared with the whole balance and not with a gain, so the save must start without
        // likes.
        Assert.Equal(Won(CurrencyEnum.Soft), _game.Likes);
        Assert.Equal(Won(CurrencyEnum.Hard), _game.Whistles);
        Assert.Equal(TimesWon("time_short"), _game.Lot("time_short").StockAmount);

        // A machine can be drawn more than once, so its batches are added up: 2 and 4 cards count
        // as 6.
        var cards = _drawn
            .Where(entry => entry.Reward is CardRewardItem)
            .GroupBy(entry => entry.RollTheDiceData.StringData)
            .ToDictionary(kind => kind.Key, kind => kind.Sum(entry => entry.RollTheDiceData.IntData));
        Assert.NotEmpty(cards);
        // What follows is read after a new start, so it holds only if the cards were saved.
        _game.Restart();
        foreach (var (machine, count) in cards)
        {
            var (level, tier) = CardsOf(machine);
            // The level is the number of cards held, so this also needs a save in which the
            // machine has none yet.
            Assert.Equal(count, level);
            // Cards that do not reach a tier raise no income, so only machines with a tier are
            // compared.
            if (tier > 0)
                Assert.True(Incomes()[machine] > incomes[machine], $"{machine}'s cards raised nothing.");
        }
        // The chest's pack of six cards is always enough for a tier.
        Assert.Contains(cards.Keys, machine => CardsOf(machine).Tier > 0);
        _game.Tap("CardsButton").Wait(1);
        Assert.All(cards, pair => Assert.Contains($"{pair.Value}/", _game.TextOf($"Cards/{pair.Key}")));
    }

    /// <summary>
    /// The moment is how many rewards the player has taken, with a wait after it: -1 is the frame that the chest
    /// comes in, before its window is up; "cards" is while the cards window shows a kind of the chest's cards.
    /// </summary>
    [Theory]
    [InlineData("-1", 0.0, true)]
    [InlineData("-1", 3.0, true)]
    [InlineData("0", 0.5, false)]
    [InlineData("0", 3.0, true)]
    [InlineData("1", 3.0, false)]
    [InlineData("cards", 0.2, false)]
    [InlineData("cards", 3.0, true)]
    [InlineData("4", 3.0, true)]
    [InlineData("5", 0.0, true)]
    public void A_quit_or_a_crash_at_any_moment_of_the_ceremony_leaves_every_reward_or_nothing_paid(
        string moment,
        double wait,
        bool crashes
    )
    {
        var price = _game.Wiring.Content.ShopLots["lot_chest_pro"].Price.Amount;
        // Into the save, which a crash goes back to.
        _game.Whistles = price;
        _game.Wait(3);
        // The cards and the stock are compared as gains on these values, so they must be read
        // before the purchase.
        var (cards, stock) = (CardLevels(), _game.Lot("time_short").StockAmount);
        var taken = 0;
        _game.Wiring.Chests.CollectReward.Subscribe(() => taken++);

        // Reads the counters on the screen, which can lag behind the wallet that Likes and
        // Whistles tell of.
        var purse = () => (_game.TextOf("Purse/Likes"), _game.TextOf("Purse/Whistles"));
        var likesShown = purse().Item1;

        _game.TapLot("chest_pro").Tap("ChestInfo/Buy");
        // For -1 the wait ends as soon as the rewards are drawn; the other moments wait for the
        // window.
        _ =
            moment == "-1"
                ? _game.WaitUntil(() => _drawn.Count > 0, seconds: 1)
                : _game.WaitUntil(() => _game.Sees("Chest"));
        // With "-1" and "0" the loop ends before its first tap, as taken starts at 0. "cards" is
        // tested first, so it never reaches int.Parse.
        for (var taps = 0; moment == "cards" ? !_game.Sees("CardUpgrade/Progress") : taken < int.Parse(moment); taps++)
        {
            Assert.InRange(taps, 0, 40);
            _game.Tap(_game.Sees("CardUpgrade") ? "CardUpgrade" : "TapArea").Wait(1.5);
        }
        // Five rewards empty the chest, so its window must be gone by then. At -1 the window may
        // or may not be up, and either passes.
        Assert.Equal(moment != "5", _game.Sees("Chest") || moment == "-1");
        _game.Wait(wait);
        // Paid, and kept back from the balances until the chest shows it.
        if (moment is "-1" or "0" && wait > 0)
            Assert.Equal((likesShown, _game.Wiring.Wallet.Formatter.Format(0)), purse());
        _ = crashes ? _game.Crash() : _game.Restart();

        // Keeps only the kinds whose level changed, as the gain: from 2 to 6 gives 4. Each kind
        // must have been there before the purchase, or the lookup throws.
        var gained = CardLevels()
            .Where(kind => kind.Value != cards[kind.Key])
            .Select(kind => (kind.Key, kind.Value - cards[kind.Key]));
        // The purchase is judged by the whistles alone, and everything else must then agree with
        // it: a paid chest without its cards fails, and so do cards without payment.
        var isPaid = _game.Whistles != price;
        Assert.True(isPaid || crashes, "A quit saves the purchase.");
        Assert.Equal(
            isPaid
                ? (
                    Won(CurrencyEnum.Hard),
                    Won(CurrencyEnum.Soft),
                    stock + TimesWon("time_short"),
                    string.Join(" ", WonCards())
                )
                : (price, 0.0, stock, ""),
            (_game.Whistles, _game.Likes, _game.Lot("time_short").StockAmount, string.Join(" ", gained.Order()))
        );
    }

    [Fact]
    public void The_small_chest_spins_to_what_it_grants()
    {
        var shown = OpenByTapping(() => _game.TapLot("chest_locker", "Watch").WatchAd());

        Assert.NotEmpty(_drawn);
        // The roulette has no prize text, so what was shown is the index of the cell under the
        // mark, to be matched with the index that was drawn.
        Assert.Equal(_drawn.Select(entry => $"{entry.IndexInAvailable}"), shown);
        Assert.Equal(Won(CurrencyEnum.Hard), _game.Whistles);
        Assert.Equal(Won(CurrencyEnum.Soft), _game.Likes);
    }

    [Fact]
    public void Chests_granted_together_or_while_one_is_open_are_opened_in_turn_and_none_is_lost()
    {
        var rewards = _game.Wiring.Content.Rewards;
        var consume = _game.Wiring.Rewards.Consume;
        // Two chests are granted without a frame between them, and the third comes below, after
        // the first tap on an open one.
        consume.Publish(new(rewards.ProChest));
        consume.Publish(new(rewards.LockerChest));

        var shown = OpenByTapping(
            () =>
            {
                _game.WaitUntil(() => _game.Sees("TapArea")).Tap("TapArea").Wait(1.5);
                consume.Publish(new(rewards.ProChest));
            },
            expectedChests: 3
        );

        Assert.Equal(_drawn.Count, shown.Count);
        Assert.Equal(Won(CurrencyEnum.Hard), _game.Whistles);
        Assert.Equal(Won(CurrencyEnum.Soft), _game.Likes);
    }

    [Fact]
    public void While_a_chest_or_its_cards_fill_the_screen_the_gym_behind_them_is_not_drawn()
    {
        // Made very large and put inside the room, so it is drawn whenever the gym is and tells
        // whether the room was skipped.
        var gym = new DrawingCounter().Sized(1e5f);
        _game.Find("Room 1").Add(gym);
        _game.Whistles = _game.Wiring.Content.ShopLots["lot_chest_pro"].Price.Amount;

        // Shows that the counter works at all; without this, the zeros below would prove nothing.
        Assert.True(DrawsOf(gym) > 0);
        _game.TapLot("chest_pro").Tap("ChestInfo/Buy").Wait(1);
        Assert.Equal(0, DrawsOf(gym));
        for (var taps = 0; !_game.Sees("CardUpgrade/Progress"); taps++)
        {
            Assert.InRange(taps, 0, 20);
            _game.Tap("TapArea").Wait(1);
        }
        Assert.Equal(0, DrawsOf(gym));
        // Plays the ceremony to its end, since the gym must be drawn again once both windows are
        // gone.
        for (var taps = 0; _game.Sees("Chest") || _game.Sees("CardUpgrade"); taps++)
        {
            Assert.InRange(taps, 0, 100);
            _game.Tap(_game.Sees("CardUpgrade") ? "CardUpgrade" : "TapArea").Wait(1.5);
        }
        Assert.True(DrawsOf(gym) > 0);
    }

    /// <summary>The reward on show is one still to take: it is paid when the player taps it away.</summary>
    [Fact]
    public void The_chests_counter_counts_down_the_rewards_still_to_take()
    {
        _game.Whistles = _game.Wiring.Content.ShopLots["lot_chest_pro"].Price.Amount;
        var counted = new List<string>();
        // The label is read while the event is being handled, so the first reading still includes
        // the reward being taken: 5 for a chest of five.
        _game.Wiring.Chests.CollectReward.Subscribe(() =>
            counted.Add(_game.Sees("Chest/RewardsLeft") ? _game.TextOf("Chest/RewardsLeft") : "none")
        );

        OpenByTapping(() => _game.TapLot("chest_pro").Tap("ChestInfo/Buy"));

        Assert.Equal(["5", "4", "3", "2", "1"], counted);
    }

    /// <summary>Taps every chest that opens until none is left, and returns what each reward's card or cell showed.</summary>
    private List<string> OpenByTapping(Action start, int expectedChests = 1)
    {
        var shown = new List<string>();
        var chests = 0;
        // Counted apart from _drawn, which holds rewards and not chests.
        _game.Wiring.Chests.Content.Subscribe(content => chests += content.CurrentIndexInGenerated == 0 ? 1 : 0);
        // Must be subscribed before start runs, and reads the screen at the moment of taking,
        // before the next reward replaces this one.
        _game.Wiring.Chests.CollectReward.Subscribe(() => shown.Add(ShownReward()));
        start();
        // Both windows can be gone while a chest is still to come, so the loop also waits for the
        // expected number. The limit of 100 taps turns a stuck ceremony into a failure.
        for (var taps = 0; chests < expectedChests || _game.Sees("Chest") || _game.Sees("CardUpgrade"); taps++)
        {
            Assert.InRange(taps, 0, 100);
            _game.Tap(_game.Sees("CardUpgrade") ? "CardUpgrade" : "TapArea").Wait(1.5);
            // Between two chests nothing is on show for a while; the extra second lets the next
            // one come up before the loop decides that it is done.
            if (!_game.Sees("Chest") && !_game.Sees("CardUpgrade"))
                _game.Wait(1);
        }
        return shown;
    }

    /// <summary>The card that has flipped over, or the roulette's cell under the mark.</summary>
    private string ShownReward() =>
        _game.Sees("Chest/Prize")
            ? _game.TextOf("Chest/Prize")
            : $"{_game.Stage.World.With<ChestWindowComponent>().Single().Get<ChestWindowComponent>().View switch
            {
                ChestViewRoulette roulette => roulette.RouletteView.SelectedRewardIndex,
                _ => -1,
            }}";

    /// <summary>How often one frame draws the counter: not at all when it is hidden and skipped.</summary>
    private int DrawsOf(DrawingCounter counter)
    {
        // Set back first, so only the frame that reading a colour draws is counted.
        counter.Draws = 0;
        _game.ColorAt(Vector2.Zero);
        return counter.Draws;
    }

    /// <summary>
    /// Sums only currency rewards of the one currency; decorations, time and cards are left out.
    /// </summary>
    private double Won(CurrencyEnum currency) =>
        _drawn
            .Where(entry => entry.Reward is CurrencyRewardItem)
            .Select(entry => entry.RollTheDiceData.CurrencyAmountData)
            .Where(amount => amount.Currency == (int)currency)
            .Sum(amount => amount.Amount);

    /// <summary>The cards that the chest gave, by kind.</summary>
    private List<(string, int)> WonCards() =>
        [
            .. _drawn
                .Where(entry => entry.Reward is CardRewardItem)
                .GroupBy(entry => entry.RollTheDiceData.StringData)
                .Select(kind => (kind.Key, kind.Sum(entry => entry.RollTheDiceData.IntData)))
                .Order(),
        ];

    /// <summary>The level of every kind's upgrade cards, by kind.</summary>
    private Dictionary<string, int> CardLevels() =>
        _game
            .Stage.World.With<EnhancementComponent>()
            .Select(entity => entity.Get<EnhancementComponent>())
            .ToDictionary(cards => cards.ResourceId, cards => cards.EnhanceLevel);

    /// <summary>
    /// Counts the draws of a reward and not their amounts, as each draw adds one to the stock.
    /// </summary>
    private int TimesWon(string reward) => _drawn.Count(entry => entry.Reward.ResourceId == reward);

    private (int Level, int Tier) CardsOf(string machine)
    {
        // Reads the cache on the machine itself, whereas CardLevels reads the cards' own
        // components. Single throws unless exactly one machine has the name.
        var cache = _game
            .Stage.World.With<GeneratorComponent>()
            .Single(entity => entity.Get<GeneratorComponent>().ResourceId == machine)
            .Get<EnhancementCacheComponent>();
        return (cache.EnhanceLevel, cache.TierIndex);
    }

    /// <summary>
    /// Takes a snapshot by machine, so a later call can be compared with an earlier one.
    /// </summary>
    private Dictionary<string, double> Incomes() =>
        _game
            .Stage.World.With<GeneratorCacheComponent>()
            .ToDictionary(
                entity => entity.Get<GeneratorComponent>().ResourceId,
                entity => entity.Get<GeneratorCacheComponent>().SingleIncome.Amount
            );
}

/// <summary>Draws nothing, and counts how often it is asked to.</summary>
internal sealed class DrawingCounter : Visual
{
    public int Draws { get; set; }

    protected internal override bool StaysInBounds => true;

    protected internal override void Draw(Painter painter) => Draws++;
}
