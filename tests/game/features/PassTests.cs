/*
 * Collects rewards from the two lanes of the pass and checks that each is granted once, is saved
 * and outlives a restart or a crash. Tests tap the buttons as a player would, then compare three
 * sources: the flags on the pass entity, the grants counted from published events and the saved
 * record. VIP is bought through the shop window to open the second lane. A separate class measures
 * the labels of the pass window for overlap with their pictures.
 */
using Vantorel.DV.ECS.BattlePass.Components;
using Vantorel.DV.ECS.UI.BattlePassWindow;

namespace Vantorel.Tests;

/// <summary>The pass and VIP, by the pointer alone.</summary>
public sealed class PassTests : IDisposable
{
    private readonly GameDriver _game = GameDriver.Start(Saves.FullRoom);
    /// <summary>
    /// Counts grants over the three ways a reward can be handed out: used at once, put in stock or
    /// queued as cards. The constructor subscribes before a test taps anything, so no grant is
    /// missed.
    /// </summary>
    private int _grants;

    public PassTests()
    {
        _game.Wiring.Rewards.Consume.Subscribe(_ => _grants++);
        _game.Wiring.Rewards.Store.Subscribe(_ => _grants++);
        _game.Wiring.Modifiers.EnqueueEnhancement.Subscribe(_ => _grants++);
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Looked up anew at each call, since a restart may rebuild the world. Single fails unless
    /// exactly one entity carries the component.
    /// </summary>
    private BattlePassRewardsComponent Flags =>
        _game.Stage.World.With<BattlePassRewardsComponent>().Single().Get<BattlePassRewardsComponent>();

    /// <summary>
    /// Track 0 is the common lane and track 1 the premium one; CachedRewards must be filled, which
    /// the tests ensure by opening the pass first.
    /// </summary>
    private int Collected(int track) => Flags.CachedRewards!.Values.Count(step => step.IsCollected[track]);

    [Fact]
    public void Every_reward_in_reach_is_collected_once_and_stays_collected()
    {
        _game.CollectLikesWorth(followers: 60).Tap("PassButton").Wait(3);
        var collected = CollectAll("Common");
        // At least two rewards are needed for the checks below to mean anything; the upper bound
        // catches a lane that keeps paying.
        Assert.InRange(collected, 2, 20);
        // CollectAll taps each button twice, so a count of grants equal to the count of flags
        // shows that the second tap paid nothing.
        Assert.Equal((collected, collected, 0), (Collected(0), _grants, Collected(1)));
        Assert.False(_game.CanTap("Pass/Premium/Collect"));

        // The save holds its own copy, which the window's flags cannot change while it is being written.
        _game.Wait(3);
        // Taken before the flag below is flipped. If the record shared its objects with the
        // window, the change would show up in it.
        var saved = _game.Wiring.BattlePass.Record.Value.Single().CachedRewards!;
        Flags.CachedRewards!.Values.First().IsCollected[1] = true;
        Assert.DoesNotContain(saved.Values, step => step.IsCollected[1]);
        // Put back, so that the restart and the counts after it start from the true state.
        Flags.CachedRewards!.Values.First().IsCollected[1] = false;

        _game.Restart().Tap("PassButton").Wait(3);
        // Evaluated from left to right: the flags are counted first, then the lane is searched for
        // buttons, and none may be left to tap.
        Assert.Equal((collected, 0), (Collected(0), CollectAll("Common")));
        Assert.Equal(collected, _grants);
    }

    [Fact]
    public void Vip_doubles_production_lets_the_gym_earn_twelve_hours_away_and_opens_the_golden_lane()
    {
        var income = IncomeOfDumbbells();
        _game.Tap("PassButton").Wait(3);
        Assert.False(_game.CanTap("Pass/Premium/Collect"));

        _game.Tap("Get VIP").Wait(1.5).Tap("Vip/Buy").Pay().WaitUntil(() => !_game.Sees("Vip/Buy"));
        Assert.True(_game.Wiring.Profile.Vip.Value);
        Assert.Equal(2 * income, IncomeOfDumbbells());
        Assert.Equal(12, _game.Wiring.Offline.LimitInHours.Value);

        // The pass, still open beneath, follows at once.
        Assert.False(_game.Wait(1).Sees("Pass/Get VIP"));
        // Both are needed: the first counts buttons tapped, the second the rewards that the game
        // marked as collected.
        Assert.True(CollectAll("Premium") > 0);
        Assert.True(Collected(1) > 0);

        _game.Restart();
        Assert.Equal((2 * income, 12), (IncomeOfDumbbells(), _game.Wiring.Offline.LimitInHours.Value));
    }

    [Theory]
    [InlineData(0.0, false)] // The window has just come up.
    [InlineData(0.5, false)] // The card flies in.
    [InlineData(0.9, false)] // The level bar fills.
    [InlineData(3.0, true)] // The card waits for a tap, and the collected reward is in the save.
    public void Cards_from_the_pass_are_kept_when_the_game_ends_before_they_were_shown(double wait, bool crashes)
    {
        List<EnhancementData> won = [];
        // Gathers the cards as they are granted, which tells later which card to expect and how
        // many of it.
        _game.Wiring.Modifiers.EnqueueEnhancement.Subscribe(cards => won.Add(cards));
        _game.Wiring.Wallet.Prestige.Value = new(CurrencyEnum.Prestige, 110);
        _game.Wait(1).Tap("PassButton").Wait(3);
        var levels = CardLevels();
        for (var taps = 0; !_game.Sees("CardUpgrade"); taps++)
        {
            Assert.InRange(taps, 0, 20);
            _game.Tap("Pass/Common/Collect");
            // Steps frame by frame for up to a second and stops on the first frame that shows the
            // card, because the waits in the test data are measured from there.
            for (var frame = 0; frame < 60 && !_game.Sees("CardUpgrade"); frame++)
                _game.Frames();
        }
        // Read before the game ends, to be compared with the flags after it has loaded again.
        var collected = Collected(0);
        // A crash is tried only after three seconds, when the save is written; the shorter waits
        // end the game in the ordinary way.
        _ = crashes ? _game.Wait(wait).Crash() : _game.Wait(wait).Restart();

        var (kind, count) = Assert.Single(won);
        // The level must rise by exactly the cards won: fewer would mean that they were lost, more
        // that they were granted again on loading.
        Assert.Equal((collected, levels[kind!] + count), (Collected(0), CardLevels()[kind!]));
    }

    private Dictionary<string, int> CardLevels() =>
        _game
            .Stage.World.With<EnhancementComponent>()
            .Select(entity => entity.Get<EnhancementComponent>())
            .ToDictionary(cards => cards.ResourceId, cards => cards.EnhanceLevel);

    /// <summary>Taps every collect button of a lane that the player can reach, each twice as a hasty player would.</summary>
    private int CollectAll(string lane)
    {
        // The buttons are searched anew on each pass, since collecting one changes the lane. The
        // bound makes the test fail instead of looping without end when a button stays tappable.
        var taps = 0;
        while (_game.FindAll($"Pass/{lane}/Collect").FirstOrDefault(_game.CanHit) is { } button)
        {
            Assert.InRange(taps++, 0, 40);
            // Taken before the first tap, so the second lands on the same spot even if the button
            // has gone.
            var point = _game.PointOf(button);
            _game.TapAt(point).TapAt(point).Wait(1);
        }
        return taps;
    }

    private double IncomeOfDumbbells() =>
        _game
            .Stage.World.With<GeneratorCacheComponent>()
            .Single(machine => machine.Get<GeneratorComponent>().ResourceId == "dumbbells")
            .Get<GeneratorCacheComponent>()
            .SingleIncome.Amount;
}

/// <summary>How the pass's rewards look.</summary>
public class PassLookTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Each_reward_s_amount_stands_clear_of_its_picture_in_a_new_gym_and_a_grown_one(bool grown)
    {
        using var game = GameDriver.Start(grown ? Saves.Everything : Saves.FullRoom);
        game.Tap("PassButton").Wait(3);
        var amounts = game.FindAll("Pass/Amount")
            .OfType<Label>()
            .Where(amount => amount.Text != "" && amount.Parent!.Active)
            .ToList();
        // Assert.All passes on an empty list, so this makes sure that there are labels to measure.
        Assert.NotEmpty(amounts);

        Assert.All(
            amounts,
            amount =>
            {
                var picture = amount.Parent!.Get<BattlePassRewardView>()!.ItemImage;
                var bounds = amount.WorldBounds;
                // The size of the text is in the label's own units; the horizontal scale of its
                // matrix turns it into world units.
                var width = amount.TextSize.X * amount.WorldMatrix.M11;
                // Narrows the label's box to the text within it, by alignment. A box at 100 of
                // width 80 with centred text of width 20 has 60 to spare, so the text runs from
                // 130 to 150.
                var text = bounds with { X = bounds.X + (bounds.Width - width) * amount.Alignment.X, Width = width };
                Assert.False(text.Overlaps(picture.WorldBounds), $"\"{amount.Text}\" covers its picture");
            }
        );
    }
}
