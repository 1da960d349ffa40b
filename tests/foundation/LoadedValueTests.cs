/*
 * Damages one record of a good save with values such as NaN, infinity, negative counts or a date
 * in the year 9999, and checks that the game still loads and plays. A name from Damages selects a
 * case of Damage, which rewrites the stored record through Edit, past the game itself. Crash then
 * brings the game up on that save, and AssertSound checks amounts, counts and dates, once after
 * loading and once more after a restart. In between the test earns, buys and opens the daily
 * reward, since sound numbers alone do not prove that the game can be played.
 */
using System.Text.RegularExpressions;
using Vantorel.DV.ECS.DailyReward.Components;
using Vantorel.DV.ECS.FortuneWheel.Globals;
using Vantorel.DV.ECS.Shop.Components;

namespace Vantorel.Tests;

/// <summary>A save whose numbers no game could have written, as a damaged or edited file brings them.</summary>
public sealed partial class LoadedValueTests
{
    /// <summary>
    /// The last day that DateTime can hold, so adding even one day to it throws.
    /// </summary>
    private static readonly DateTime Far = new(9999, 12, 31, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// Each name must match a case in Damage letter for letter: the switch there has no default, so
    /// an unknown name would damage nothing.
    /// </summary>
    public static TheoryData<string> Damages =>
        [
            "NaN likes",
            "negative likes",
            "infinite whistles",
            "NaN followers",
            "a machine's NaN and infinite amounts",
            "a machine's far dates and negative level",
            "a far daily date",
            "a lot's negative counts and far date",
            "a trainer's far dates",
            "the wheel's negative spins and far refill",
        ];

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_save_with_impossible_values_loads_as_a_gym_that_plays(string damage)
    {
        using var game = GameDriver.Start(Saves.AutomaticDumbbells);
        Damage(game, damage);
        game.Crash().Wait(5);

        // The warning shows that loading noticed the damage; without this check, a damage that
        // never reached the save would pass.
        Assert.Contains(game.Logged, entry => entry.Level == LogLevel.Warning && entry.Message.Contains("taken as"));
        AssertSound(game);
        Assert.Matches(Number(), game.TextOf("Likes"));
        Assert.Matches(Number(), game.TextOf("Whistles"));

        // The machines pay, and both the likes and the whistles buy.
        var likes = game.Tap("dumbbells").Wait(3).Tap("dumbbells").Likes;
        Assert.True(likes > 0, $"{likes} likes");
        var boosts = game.Stage.World.With<BoostComponent>().Count;
        game.Likes += 1e6;
        game.TapLot("boost").CloseWindows();
        Assert.Equal(boosts + 1, game.Stage.World.With<BoostComponent>().Count);
        game.Whistles += 100;
        // Read after the gift, so that the price is the only difference left between the two
        // amounts.
        var whistles = game.Whistles;
        game.TapLot("shop_like_heap").CloseWindows();
        Assert.Equal(whistles - game.Wiring.Content.ShopLots["lot_shop_like_heap"].Price.Amount, game.Whistles);

        game.Tap("DailyButton").Wait(1);
        // Either the reward can be collected now or the countdown stands below 23 hours: 22:59:59
        // matches and 23:00:00 does not.
        Assert.True(
            game.Sees("Daily reward/Collect")
                || Regex.IsMatch(game.TextOf("Daily reward/Countdown"), @" (1?\d|2[0-2]):\d\d:\d\d$")
        );
        AssertSound(game.Restart());
    }

    private static void Damage(GameDriver game, string damage)
    {
        var now = game.Wiring.Clock.Time.Now;
        switch (damage)
        {
            case "NaN likes":
                Wallet(game, CurrencyEnum.Soft, double.NaN);
                break;
            case "negative likes":
                Wallet(game, CurrencyEnum.Soft, -1e9);
                break;
            case "infinite whistles":
                Wallet(game, CurrencyEnum.Hard, double.PositiveInfinity);
                break;
            case "NaN followers":
                Wallet(game, CurrencyEnum.Prestige, double.NaN);
                break;
            case "a machine's NaN and infinite amounts":
                EachOf<GeneratorComponent>(
                    game,
                    "generators",
                    machine =>
                        machine with
                        {
                            GeneratedCurrency = CurrencyAmount.Soft(double.NaN),
                            LifeTimeCollectedAmount = double.NegativeInfinity,
                        }
                );
                break;
            case "a machine's far dates and negative level":
                EachOf<GeneratorComponent>(
                    game,
                    "generators",
                    machine => machine with { LastCollectTime = Far, LastGenerateTime = Far, Level = -7 }
                );
                break;
            case "a far daily date":
                EachOf(game, "daily", (DailyRewardComponent day) => day with { CollectTime = Far });
                break;
            case "a lot's negative counts and far date":
                EachOf(
                    game,
                    "shop",
                    (ShopLotComponent lot) => lot with { AdsLeft = -5, StockAmount = -3, LastRefreshTime = Far }
                );
                break;
            case "a trainer's far dates":
                // A trainer is appended rather than changed, so the case also works on a save
                // whose list of trainers is empty, where EachOf would change nothing.
                Edit<List<TrainerComponent>>(
                    game,
                    "trainers",
                    trainers =>
                        [
                            .. trainers,
                            new()
                            {
                                ResourceId = "first_gym_trainer",
                                PlacementId = new(1, 1),
                                CreateTime = Far,
                                LastTickTime = Far,
                                DestroyTime = Far,
                                IsActive = true,
                                NextTrialTime = Far,
                            },
                        ]
                );
                break;
            case "the wheel's negative spins and far refill":
                // The stored value is ignored and replaced as a whole, but it must exist, as Edit
                // reads it first.
                Edit<GlobalStorageAdSpin.StorageData>(
                    game,
                    "adSpins",
                    _ => new() { SpinCount = -4, NextResetTime = Far }
                );
                break;
        }
    }

    /// <summary>What a player could reach: no amount below 0 or beyond all numbers, and no date past tomorrow.</summary>
    private static void AssertSound(GameDriver game)
    {
        var w = game.Wiring;
        // The limit is a day ahead of the game's own clock, so dates slightly in the future pass
        // while Far fails.
        var tomorrow = w.Clock.Time.Now.AddDays(1);
        // The test against 0 alone would let positive infinity through; NaN and negative infinity
        // fail both tests.
        foreach (var amount in w.Wallet.Wallet.Dump())
            Assert.True(double.IsFinite(amount.Amount) && amount.Amount >= 0, $"{amount}");
        foreach (var machine in game.Generators)
        {
            Assert.True(machine.Level >= 1, $"level {machine.Level}");
            Assert.True(
                double.IsFinite(machine.GeneratedCurrency.Amount) && machine.GeneratedCurrency.Amount >= 0,
                $"{machine.GeneratedCurrency}"
            );
            Assert.True(double.IsFinite(machine.LifeTimeCollectedAmount) && machine.LifeTimeCollectedAmount >= 0);
            Assert.True(machine.LastCollectTime < tomorrow && machine.LastGenerateTime < tomorrow);
        }
        foreach (var lot in game.Stage.World.With<ShopLotComponent>().Select(lot => lot.Get<ShopLotComponent>()))
            Assert.True(lot is { AdsLeft: >= 0, StockAmount: >= 0 } && lot.LastRefreshTime < tomorrow, $"{lot}");
        foreach (var trainer in game.Stage.World.With<TrainerComponent>().Select(t => t.Get<TrainerComponent>()))
            Assert.True(trainer.DestroyTime < tomorrow && trainer.NextTrialTime < tomorrow, $"{trainer}");
        foreach (var day in game.Stage.World.With<DailyRewardComponent>().Select(d => d.Get<DailyRewardComponent>()))
            Assert.True(day.CollectTime < tomorrow);
        var spins = w.Wheel.AdSpin.Value;
        // DateTime.MaxValue is accepted as a refill date of its own, but Far, midnight of that
        // same day, is not equal to it and still fails.
        Assert.True(
            spins.SpinCount >= 0 && (spins.NextResetTime == DateTime.MaxValue || spins.NextResetTime < tomorrow)
        );
    }

    /// <summary>
    /// The wallet must already hold the currency: its entry is replaced, and none is added.
    /// </summary>
    private static void Wallet(GameDriver game, CurrencyEnum currency, double amount) =>
        Edit<List<CurrencyAmount>>(
            game,
            "wallet",
            wallet => [.. wallet.Select(held => held.Currency == (int)currency ? new(currency, amount) : held)]
        );

    private static void EachOf<T>(GameDriver game, string record, Func<T, T> change) =>
        Edit<List<T>>(game, record, list => [.. list.Select(change)]);

    /// <summary>Writes a changed record straight into the save, past the game, which a crash then keeps from saving.</summary>
    private static void Edit<T>(GameDriver game, string record, Func<T, T> change)
    {
        var backend = game.Wiring.Storage.Backend;
        // The fallback throws, so a misspelt record name fails the test instead of writing a
        // record that the game never reads.
        var stored = backend.Read<T>(record, () => throw new InvalidOperationException($"No {record} saved.")).Value;
        backend.Write(record, 1, change(stored));
        // The change must have reached the save before the crash, after which the game loads it
        // anew.
        Assert.True(backend.Flush());
    }

    /// <summary>
    /// Matches 950, 1,250, 12.5K and 1.5e+20, but neither -5 nor NaN, as the first character must
    /// be a digit.
    /// </summary>
    [GeneratedRegex(@"^\d[\d.,]*([KMBTa-z]*|e\+\d+)$")]
    private static partial Regex Number();
}
