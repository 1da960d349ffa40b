/*
 * Stages a tutorial moment by hand, with the hand pressing on an affordable placement and a
 * message in the middle, and saves pictures of it to look at. It asserts nothing, so it fails only
 * when a lookup or a call throws.
 */
using Vantorel.DV.ECS.Tutorial;

namespace Vantorel.Tests;

public class ScratchTests
{
    [Fact]
    public void Look()
    {
        using var game = GameDriver.Start();
        game.Wait(1);
        var hand = ContextedTags.Find("Hand")[0];
        hand.Active = true;
        var target = game.Find("Placement 1-1/Affordable");
        HighlightManager.Register(target, HighlightLayerEnum.Auto, HighlightCameraModeEnum.Auto);
        HighlightManager.Register(hand, HighlightLayerEnum.World, HighlightCameraModeEnum.World, spotlit: false);
        var finger = hand.Get<TutorialFinger>()!;
        finger.SetWorkMode(TutorialFinger.AnimationModeEnum.Press, TutorialFinger.RenderModeEnum.Hand);
        finger.SetTarget(target);
        var message = ContextedTags.Find("TutorialMessage")[0];
        HighlightManager.Register(message, HighlightLayerEnum.Auto, HighlightCameraModeEnum.Auto, spotlit: false);
        message.Get<TextMessage>()!.Show(["Offline/go_and_collect"], TextMessage.AnchorEnum.Middle, null);
        // The waits add up on one running game, so the second picture shows the scene 0.3 seconds
        // after the first.
        game.Wait(1.3).Screenshot("/tmp/shots/step1.png");
        game.Wait(0.3).Screenshot("/tmp/shots/step1b.png");
        game.Resize(1600, 900).Wait(1).Screenshot("/tmp/shots/step1wide.png");
    }
}
