/*
 * Measures what the dumbbells make by changing the game's world directly: SetUp writes a level and
 * a speed modifier into it, Earned takes the difference in likes over a stretch of play or
 * absence, and the first test requires the two to agree. The second test takes the machine over
 * its last two caps by tapping the panel. Cached values are removed after a direct change of
 * level, so that they are built again before anything is read.
 */
using Vantorel.DV.Views;

namespace Vantorel.Tests;

/// <summary>What the machines earn, at every tier and pace, and what their upgrade panels offer.</summary>
public sealed class IncomeTests
{
    /// <summary>From none to a boost, a decoration and a room's speed together.</summary>
    private static readonly double[] SpeedUps = [1, 1.15, 1.5, 2, 4.6];

    [Theory]
    [InlineData(20)]
    [InlineData(60)]
    [InlineData(144)]
    public void An_automatic_machine_earns_as_much_in_a_minute_of_play_at_any_frame_rate_as_in_a_minute_away(
        int framesASecond
    )
    {
        using var game = GameDriver.Start(Saves.AutomaticDumbbells);
        game.FrameSeconds = 1f / framesASecond;
        var tiers = game.Wiring.Content.StandardMachines["dumbbells"].Config.Tiers;
        var misses = new List<string>();

        for (var tier = 0; tier < tiers.Length; tier++)
        {
            foreach (var speedUp in SpeedUps)
            {
                // A tier begins at the cap of the one before: the first is tried at level 1, the
                // second at tiers[0], and so on.
                SetUp(game, level: tier == 0 ? 1 : tiers[tier - 1], speedUp);
                var played = Earned(game, () => game.Wait(60));
                var away = Earned(game, () => game.Minimise(TimeSpan.FromMinutes(1)));
                // One percent of the away amount is allowed, such as 50 for 5,000. Misses are
                // gathered so that one run names every combination that fails.
                if (Math.Abs(played - away) > away / 100)
                    misses.Add($"tier {tier + 1} at x{speedUp}: {played:F0} played, {away:F0} away");
            }
        }
        Assert.Empty(misses);
    }

    [Fact]
    public void Only_a_cap_that_halves_the_cycle_is_announced_and_at_the_top_a_panel_says_so_and_takes_nothing()
    {
        using var game = GameDriver.Start(Saves.AfterTutorial);
        var tierUps = 0;
        game.Wiring.Audio.TierUp.Subscribe(_ => tierUps++);
        var caps = game.Wiring.Content.StandardMachines["dumbbells"].Config.Tiers;
        game.BuyMachine("1-1").Likes = 1e30;
        game.Tap("UpgradeButton").Wait(1);

        foreach (var (cap, halves) in new[] { (caps[^2], true), (caps[^1], false) })
        {
            Dumbbells(game).Get<GeneratorComponent>().Level = cap - 1;
            // Cycle reads this cache, so it is dropped and given half a second to be rebuilt for
            // the new level before the measurement.
            Dumbbells(game).Remove<GeneratorCacheComponent>();
            var before = Cycle(game.Wait(0.5));

            game.Tap("dumbbells").Wait(0.5);
            // A cycle of 4 seconds must become 2 at the cap before last, with a toast; at the last
            // cap it must stay as it was, with none.
            Assert.Equal(
                (cap, halves, halves ? before / 2 : before),
                (Level(game), game.Sees("UpgradeToast"), Cycle(game))
            );
            // Lets the first toast go, or it could still be seen at the second cap.
            game.Wait(3);
        }
        Assert.Equal(1, tierUps);

        game.Restart().Tap("UpgradeButton").Wait(1);
        var likes = game.Likes;

        Assert.Equal(Localization.Translate(Terms.World.TopLevel), game.TextOf("dumbbells/Upgrade panel/Top level"));
        Assert.False(game.Sees("dumbbells/Upgrade panel/Price"));
        var panel = game.Find("dumbbells/Upgrade panel").Get<GeneratorUpgradeViewRadialV2>()!;
        Assert.Equal(panel.CannotUpgradeBgColor, panel.Background.Color);
        game.Tap("dumbbells").Wait(1);
        Assert.Equal((caps[^1], likes), (Level(game), game.Likes));
    }

    private static float Cycle(GameDriver game) => Dumbbells(game).Get<GeneratorCacheComponent>().GenerateDuration;

    private static int Level(GameDriver game) => Dumbbells(game).Get<GeneratorComponent>().Level;

    private static Entity Dumbbells(GameDriver game) =>
        game.Stage.World.With<GeneratorComponent>().First(e => e.Get<GeneratorComponent>().ResourceId == "dumbbells");

    /// <summary>Puts the dumbbells at a level, with one extra source of speed, and lets them settle to it.</summary>
    private static void SetUp(GameDriver game, int level, double speedUp)
    {
        var world = game.Stage.World;
        // Without this the speed of the last pass would still act beside the new one.
        foreach (var old in world.With<ModifiersComponent>().With<SpeedUpMarker>())
            old.Remove();
        world
            .Create(
                new ModifiersComponent
                {
                    Target = ModifierTarget.Generator("dumbbells"),
                    MultiplierType = MultiplierTypeEnum.Boost,
                    SpeedMultiplier = speedUp,
                    ProductionMultiplier = 1,
                }
            )
            .Add<SpeedUpMarker>();
        Dumbbells(game).Get<GeneratorComponent>().Level = level;
        world.RemoveAll<ModifiersCacheComponent>();
        game.Wait(1);
    }

    /// <summary>
    /// The likes that the dumbbells made while something went on: those that wait for a tap, and the share of the
    /// running cycle that the bar shows.
    /// </summary>
    private static double Earned(GameDriver game, Action play)
    {
        var before = SoFar();
        play.Invoke();
        return SoFar() - before;

        // With 30 likes waiting and a cycle worth 10 at 0.4, this is 34. Nothing may be collected
        // between two readings, or the difference would come out too low.
        double SoFar()
        {
            var machine = Dumbbells(game);
            var cache = machine.Get<GeneratorCacheComponent>();
            return machine.Get<GeneratorComponent>().GeneratedCurrency.Amount
                + cache.NormalizedProgress * cache.SingleIncome.Amount;
        }
    }

    /// <summary>
    /// An empty tag that tells the modifiers made here from the game's own, so that only these are
    /// removed.
    /// </summary>
    private struct SpeedUpMarker;
}
