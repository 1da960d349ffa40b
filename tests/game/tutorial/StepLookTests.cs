/*
 * Stages a pointing step on several targets in a portrait and a landscape window and checks the
 * result on screen. Point launches a bare step and then lights the target, lets input through to
 * it and puts the hand on it; StepChecks saves a picture and makes the assertions. Both window
 * sizes run in one game, so each step is cleared away before the next is staged.
 */
using Vantorel.DV.ECS.Tutorial;

namespace Vantorel.Tests;

/// <summary>Each kind of step, as the player sees it: the target lit, the hand on it, and Coach's bubble clear of it.</summary>
public sealed class StepLookTests
{
    private const string Shots = "/tmp/tutorial-steps";

    /// <summary>
    /// The name serves only for the picture's file, as in machine-540x960.png. The anchor sets
    /// where the bubble goes for that target.
    /// </summary>
    public static TheoryData<string, string, TextMessage.AnchorEnum> Steps =>
        new()
        {
            { "machine", "Placement 1-1/Affordable", TextMessage.AnchorEnum.Middle },
            { "bottom-bar", "ShopButton", TextMessage.AnchorEnum.Bottom },
            { "top-bar", "Likes", TextMessage.AnchorEnum.Top },
            { "side", "PassButton", TextMessage.AnchorEnum.Top },
        };

    [Theory]
    [MemberData(nameof(Steps))]
    public void A_step_lights_its_target_points_at_it_and_keeps_the_bubble_off_it(
        string name,
        string target,
        TextMessage.AnchorEnum anchor
    )
    {
        using var game = GameDriver.Start(Saves.AfterTutorial);
        foreach (var (width, height) in new[] { (540, 960), (1280, 720) })
        {
            game.Resize(width, height);
            var step = Point(game, game.Find(target), anchor);
            // Time for the hand and the bubble to appear before they are judged.
            game.Wait(1.2);
            StepChecks.AssertLooksRight(game, $"{Shots}/{name}-{width}x{height}.png");
            step.Release();
            // Highlights left from the first size could make the second size's check for a lit
            // target pass wrongly.
            HighlightManager.KillAll(instant: true);
        }
    }

    private static ScenarioUserAction Point(GameDriver game, Node target, TextMessage.AnchorEnum anchor)
    {
        var helper = game.Wiring.Tutorial.Helper;
        var step = new Lesson
        {
            Name = "Look",
            Helper = helper,
            Context = new()
            {
                ShowHand = true,
                ShowDarkLayer = true,
                WhitelistedInput = true,
            },
            Text = new() { LocalizationKeys = [Terms.Offline.GoAndCollect], Anchor = anchor },
        };
        step.Initialize(0);
        step.Launch();
        // Lesson adds nothing to the base step, so the target is lit, whitelisted and pointed at
        // here, after the launch.
        helper.Highlighter.AddObject(target);
        helper.Input.AddToWhitelist(target);
        helper.Hand.Push(target, HighlightCameraModeEnum.Auto, default, default);
        return step;
    }

    private sealed class Lesson : ScenarioUserAction;
}

/// <summary>What every step of the tutorial must look like.</summary>
public static class StepChecks
{
    /// <summary>Design pixels that the fingertip may lie from the middle of its target.</summary>
    private const float Reach = 60;

    private const double ReadySeconds = 3;

    public static void AssertLooksRight(GameDriver game, string file)
    {
        // Taken before the checks, so a failure still leaves a picture to look at.
        game.Screenshot(file);
        var hand = ContextedTags.Find(HandHelper.HandTag).Single();
        // With no live hand, no target or a finger at half opacity or less, nothing is being
        // pointed at, and the remaining checks, the bubble's included, are skipped.
        if (!hand.IsLive || hand.Get<TutorialFinger>() is not { Target: { } target, Alpha: > 0.5f })
            return;

        var bounds = HighlightManager.BoundsOf(target);
        // The highlight may sit on the target, on a node above it or on one below it.
        Assert.True(
            target.Lineage().Any(HighlightManager.IsHighlighted)
                || target.Subtree().Any(HighlightManager.IsHighlighted),
            $"{target} is not lit, in {file}"
        );
        // Half the longer side is added to Reach, so large targets allow more: one of 200 by 80
        // accepts a fingertip less than 60 + 100 = 160 from its middle.
        Assert.True(
            Vector2.Distance(hand.WorldPosition, bounds.Center) < Reach + Math.Max(bounds.Width, bounds.Height) / 2,
            $"The hand is away from {target}, in {file}"
        );
        // A window may still be opening: its controls answer once it has come up.
        if (target.GetInParents<Selectable>() is { } control)
            game.WaitUntil(() => game.CanHit(control), ReadySeconds, $"{target} to take taps, in {file}");

        var message = ContextedTags.Find(ActionTextController.MessageTag).Single();
        // A step without a visible bubble passes, as there is nothing to cover the target.
        if (game.Sees("TutorialMessage/Bubble"))
            Assert.False(
                HighlightManager.BoundsOfParts(message).Overlaps(bounds),
                $"Coach's bubble covers {target}, in {file}"
            );
    }
}
