using Vantorel.DV.ECS.Tutorial;

namespace Vantorel.Tests;

/// <summary>A new player follows the hand through the tutorial, and every step is looked at on the way.</summary>
[Lengthy]
public sealed class TutorialWalkTests
{
    private const string Shots = "/tmp/tutorial-walk";
    private const double MostSeconds = 20 * 60;

    [Fact]
    public void Every_step_lights_its_target_points_at_it_and_keeps_the_bubble_off_it()
    {
        using var game = GameDriver.Start();
        var w = game.Wiring;
        game.Wait(2);
        // The lessons keep pop-ups away while they run.
        Assert.True(w.Core.WindowsBlockedByTutorial.Value, "The lessons have not begun.");

        Directory.CreateDirectory(Shots);
        var (pupil, steps, last) = (new Pupil(game), 0, (Node?)null);
        while (!pupil.IsDone && pupil.SecondsPlayed < MostSeconds)
        {
            if (Pointed() is { } target && target != last)
            {
                StepChecks.AssertLooksRight(game, $"{Shots}/{++steps:00}-{target.Name}.png");
                last = target;
            }
            pupil.Move();
        }
        Assert.True(pupil.IsDone, $"The lessons are not over after {steps} steps.");
        Assert.True(steps >= w.Tutorial.Scenario.Main.Count, $"The hand pointed at only {steps} things.");
    }

    /// <summary>What the hand points at, once it has come to rest there.</summary>
    private static Node? Pointed() =>
        ContextedTags.Find(HandHelper.HandTag) is [{ IsLive: true } hand]
        && hand.Get<TutorialFinger>() is { Target: { IsLive: true } target, Alpha: 1 }
            ? target
            : null;
}
