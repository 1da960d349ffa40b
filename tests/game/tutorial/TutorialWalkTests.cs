using Vantorel.DV.ECS.Tutorial;

namespace Vantorel.Tests;

/// <summary>A new player follows the hand through the tutorial, and every step is looked at on the way.</summary>
[Lengthy]
public sealed class TutorialWalkTests
{
    private const string Shots = "/tmp/tutorial-walk";
    private const double MostSeconds = 600;
    private const double Pause = 0.25;

    [Fact]
    public void Every_step_lights_its_target_points_at_it_and_keeps_the_bubble_off_it()
    {
        using var game = GameDriver.Start();
        var w = game.Wiring;
        game.Wait(2);
        // The lessons keep pop-ups away while they run; a gym without any has nothing to walk through.
        if (!w.Core.WindowsBlockedByTutorial.Value)
            return;

        Directory.CreateDirectory(Shots);
        var (steps, last) = (0, (Node?)null);
        for (var waited = 0.0; waited < MostSeconds && !w.Profile.TutorialCompleted.Value; waited += Pause)
        {
            if (game.CanTap("BigDialog/Bubble"))
            {
                game.Tap("BigDialog/Bubble");
                continue;
            }
            if (Pointed() is not { } target)
            {
                game.Wait(Pause);
                continue;
            }
            if (target != last)
            {
                StepChecks.AssertLooksRight(game, $"{Shots}/{++steps:00}-{target.Name}.png");
                last = target;
            }
            game.TapAt(game.PointOf(target)).Wait(Pause);
        }
        Assert.True(steps > 0, "The hand never pointed at anything.");
    }

    /// <summary>What the hand points at, once it has come to rest there.</summary>
    private static Node? Pointed() =>
        ContextedTags.Find(HandHelper.HandTag) is [{ IsLive: true } hand]
        && hand.Get<TutorialFinger>() is { Target: { IsLive: true } target, Alpha: 1 }
            ? target
            : null;
}
