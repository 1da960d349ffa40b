/*
 * Checks that the roulette strip stops with the requested reward at its centre, whatever the frame
 * rate and however a spin is interrupted. Show builds a strip whose items are Cells, which record
 * what the strip tells them. The tests start spins with SpinTo and advance them by calling
 * UpdateSpinning, and AssertEndsOn runs a spin to its end before it checks the winning cell.
 */
namespace Vantorel.Tests;

public sealed class RouletteTests
{
    /// <summary>
    /// The rows go from one reward to ten and from 144 frames a second down to 0.1, where a single
    /// ten-second frame overshoots the whole three-second spin.
    /// </summary>
    [Theory]
    [InlineData(1, 60)]
    [InlineData(3, 60)]
    [InlineData(5, 7)]
    [InlineData(7, 144)]
    [InlineData(8, 1)]
    [InlineData(10, 0.1f)]
    public void Every_spin_ends_with_the_reward_asked_for_under_the_mark(int rewards, float framesPerSecond)
    {
        using var stage = new StageDriver();
        var finished = 0;
        var strip = Show(stage, rewards, () => finished++);

        // Visits each reward, then the last one again, then the first. Three rewards give 0, 1, 2,
        // 2, 0, which covers a spin to the reward already shown and makes rewards + 2 spins.
        foreach (var target in Enumerable.Range(0, rewards).Append(rewards - 1).Append(0))
        {
            strip.SpinTo(target, spinTime: 3);
            AssertEndsOn(target, strip, 1 / framesPerSecond);
        }

        Assert.Equal(rewards + 2, finished);
        Assert.Equal(finished, strip.GetAll<Cell>().Sum(cell => cell.Collected));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_spin_that_is_cut_short_or_replaced_still_ends_on_its_reward(bool replaced)
    {
        using var stage = new StageDriver();
        var strip = Show(stage, rewards: 8);

        // Interrupts a 60-frame spin after each count from 1 to 59, so that no phase of the
        // movement is left out.
        for (var frames = 1; frames < 60; frames++)
        {
            strip.SpinTo(5, spinTime: 1);
            for (var i = 0; i < frames; i++)
                strip.UpdateSpinning(1 / 60f);
            if (replaced)
                strip.SpinTo(2, spinTime: 1);
            else
                strip.ForceStop();

            AssertEndsOn(replaced ? 2 : 5, strip, 1 / 60f);
        }
    }

    private static void AssertEndsOn(int target, SpinRouletteView strip, float frameSeconds)
    {
        var cells = strip.GetAll<Cell>().ToArray();
        while (strip.IsSpinning)
        {
            strip.UpdateSpinning(frameSeconds);
            // Checked on each frame, because a division by zero in the scaling could give NaN for
            // a moment and be gone by the end.
            Assert.All(cells, cell => Assert.True(float.IsFinite(cell.AnimationScale)));
        }

        var winner = Assert.Single(cells, cell => cell.IsSelected);
        // The reward the cell shows and the index the strip reports must both match, since cells
        // may be given other rewards as the strip moves.
        Assert.Equal((target, target), (winner.Shown, strip.SelectedRewardIndex));
        Assert.Equal(0, winner.Root.Position.Length(), tolerance: 0.01);
    }

    private static SpinRouletteView Show(StageDriver stage, int rewards, Action? finish = null)
    {
        var strip = Kit.Roulette(stage.Wiring, new("Cell", () => new Node().Sized(220).With(new Cell())));
        stage.Show(new Canvas(strip));
        strip.Initialize(
            [.. Enumerable.Range(0, rewards).Select(index => new RouletteItemViewBase.RewardData(null, "", index))],
            finish
        );
        strip.RefreshItems();
        return strip;
    }

    private sealed class Cell : RouletteItemViewBase
    {
        public bool IsSelected { get; private set; }
        public int Shown { get; private set; }
        public int Collected { get; private set; }

        public override void SetIsSelected(bool selected) => IsSelected = selected;

        /// <summary>
        /// Finishes at once, so the strip has no collecting animation to wait for.
        /// </summary>
        public override Task PlayCollect() => Task.FromResult(++Collected);

        protected override void InternalSetReward(RewardData reward) => Shown = reward.RewardIndex;
    }
}
