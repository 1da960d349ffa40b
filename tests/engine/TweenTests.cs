/*
 * Runs tweens on one node and checks its rotation after known numbers of frames. Each test gets a
 * fresh stage and node, with frames of 0.25 s unless it sets another length. Turn is linear, so
 * the angles follow directly from the elapsed time.
 */
namespace Vantorel.Tests;

public sealed class TweenTests : IDisposable
{
    private readonly StageDriver _stage = new() { FrameSeconds = 0.25f };
    private readonly Node _node = new();

    public TweenTests() => _stage.Show(_node);

    public void Dispose() => _stage.Dispose();

    /// <summary>
    /// Two frames pass in the delay, then each loop takes two: Restart shows 0 instead of 8 where
    /// the second loop begins.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, "0 0 4 0 4 8 8")]
    [InlineData(LoopType.Yoyo, "0 0 4 8 4 0 0")]
    [InlineData(LoopType.Incremental, "0 0 4 8 12 16 16")]
    public void A_delayed_tween_loops_and_completes_once(LoopType type, string angles)
    {
        var completions = 0;
        Turn(8, 0.5f).Delayed(0.5f).Looped(2, type).OnComplete(() => completions++);

        // Angles runs the frames before the other two values are read, as a tuple is evaluated
        // from left to right.
        Assert.Equal((angles, 1, 0), (Angles(7), completions, _stage.Stage.Tweens.Count));
    }

    /// <summary>
    /// The fade outlasts the turn it joins, so Note first sees (10, 0). One frame of 5 s spans all
    /// 0.4 s of steps and must still call it in between.
    /// </summary>
    [Theory]
    [InlineData(0.01f)]
    [InlineData(5f)]
    public void A_sequence_runs_every_step_in_order_at_any_frame_rate(float frameSeconds)
    {
        var seen = new List<(float, float)>();
        _stage.FrameSeconds = frameSeconds;
        Tween
            .Sequence()
            .Append(Turn(10, 0.1f))
            .Join(_node.FadeTo(0, 0.2f))
            .Call(Note)
            .Wait(0.1f)
            .Append(Turn(-5, 0.1f))
            .Unscaled()
            .OnComplete(Note);

        _stage.Wait(1);

        Assert.Equal([(10, 0), (-5, 0)], seen);

        void Note() => seen.Add((_node.Rotation, _node.Alpha));
    }

    [Fact]
    public void A_looping_or_restarted_sequence_plays_from_its_first_values()
    {
        var sequence = Tween.Sequence().Append(Turn(8, 0.5f)).Append(Turn(2, 0.5f)).Looped(2).Reusable();
        Assert.Equal("0 0", Angles(2));

        sequence.Restart();
        // The second turn runs from 8 to 2, hence 5 halfway; the fourth frame is already 0, the
        // start of the next loop.
        Assert.Equal("4 8 5 0 4 8 5 2 2", Angles(9));

        sequence.Restart();
        Assert.Equal("4 8", Angles(2));
    }

    [Theory]
    [InlineData("kill", 2, false)]
    [InlineData("complete", 8, true)]
    [InlineData("destroy", 2, false)]
    public void A_tween_that_is_cut_short_is_gone(string how, float angle, bool completes)
    {
        var completed = false;
        Turn(8, 1).OnComplete(() => completed = true);
        _stage.Frames();

        if (how == "destroy")
            _node.Destroy();
        else
            _node.KillTweens(complete: how == "complete");
        _stage.Wait(2);

        Assert.Equal((angle, completes, 0), (_node.Rotation, completed, _stage.Stage.Tweens.Count));
    }

    [Fact]
    public void A_curve_passes_through_its_keys_and_never_swings_beyond_them()
    {
        var curve = new Curve((0, 1), (1, 1), (1.1f, 9), (3, 10));
        var values = Enumerable.Range(-10, 60).Select(step => MathF.Round(curve.Evaluate(step / 10f), 3)).ToList();

        // values[21] is step 11, at the key 1.1; sorting changes nothing only if the curve never
        // falls.
        Assert.Equal(values.Order(), values);
        Assert.Equal((1, 9, 10), (values[0], values[21], values[^1]));
    }

    private Tween Turn(float degrees, float seconds) => _node.RotateTo(degrees, seconds).Eased(Ease.Linear);

    private string Angles(int frames) =>
        string.Join(" ", Enumerable.Range(0, frames).Select(_ => _stage.Frames()).Select(_ => _node.Rotation));
}
