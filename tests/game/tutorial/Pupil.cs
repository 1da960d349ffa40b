using Vantorel.DV.ECS.Tutorial;

namespace Vantorel.Tests;

/// <summary>
/// A player who knows nothing of the game and does only what the tutorial shows: taps where the hand points, on
/// Coach's words while he speaks, and on the machines when the hand shows how to collect. Like the player that the
/// game is tuned for, they tap about twice a second.
/// </summary>
internal sealed class Pupil(GameDriver game)
{
    private const double SecondsPerTap = 0.5;

    private int _machineTapped;

    public double SecondsPlayed { get; private set; }

    public bool IsDone => game.Wiring.Profile.TutorialCompleted.Value;

    private static TutorialFinger? Hand =>
        ContextedTags.Find(HandHelper.HandTag).FirstOrDefault(hand => hand.IsLive)?.Get<TutorialFinger>();

    /// <summary>What the hand points at, while it shows.</summary>
    public static Node? Pointed => Hand?.Target;

    /// <summary>The hand slides over a machine when Coach asks for likes.</summary>
    private static bool IsToldToCollect => Hand?.AnimationMode == TutorialFinger.AnimationModeEnum.Slide;

    /// <summary>One tap, or a short wait when there is nothing to tap.</summary>
    public void Move()
    {
        var before = game.Clock.SinceBoot;
        if (game.CanTap("BigDialog/Bubble"))
            game.TapAt(game.PointOf(game.Find("BigDialog/Bubble")));
        else if (IsToldToCollect && game.Generators.Count > 0)
            game.Tap(game.Generators[_machineTapped++ % game.Generators.Count].ResourceId);
        else if (Pointed is { } target && CanReach(target))
            game.TapAt(game.PointOf(target));
        game.Wait(Math.Max(SecondsPerTap - (game.Clock.SinceBoot - before).TotalSeconds, game.FrameSeconds));
        SecondsPlayed += (game.Clock.SinceBoot - before).TotalSeconds;
    }

    /// <summary>A control that a tap would reach, or a spot of the gym that no control covers.</summary>
    private bool CanReach(Node target)
    {
        if (game.CanHit(target))
            return true;
        var point = game.PointOf(target);
        return new Rect(0, 0, Screen.Size.X, Screen.Size.Y).Contains(point)
            && (game.Stage.Pointers.HitTest(point) is not { } control || control.IsWithin(target));
    }

    /// <summary>Plays until the tutorial is over, or the time is up.</summary>
    public Pupil Finish(double minutes = 20, Action? between = null)
    {
        while (!IsDone && SecondsPlayed < minutes * 60)
        {
            Move();
            between?.Invoke();
        }
        return this;
    }
}
