/*
 * Stacks two party buttons in one place: a grey one that stays, and over it a coloured one on a
 * rig that scales it in and out. The provider gets the coloured button and the animator that plays
 * the rig's clips.
 */
using Vantorel.DV.ECS.UI.PartyTime;
using static Vantorel.DV.ECS.UI.PartyTime.PartyTimeOpenButtonComponent;

namespace Vantorel.Gym;

public static partial class Hud
{
    /// <summary>Pops up and dances while a party can start. Beneath it lies a grey twin, which says what a party takes.</summary>
    private static Node Party(Wiring w)
    {
        const string Dance = "dance";
        var notYet = BarButton("NoPartyButton", "ui/party", Terms.Hud.Party, Palette.CannotAfford)
            .Then(() =>
            {
                // Asked at the tap, so the answer fits that moment. Without a refusal, nothing is
                // published.
                if (Terms.Party.NotYet(w.Party.PartyTimeStartWindowSystem().WhatHoldsBack()) is { } refusal)
                    w.Core.Message.PublishNextFrame(GlobalEventMessageNotification.Data.Refusal(refusal));
            });
        var button = BarButton("PartyButton", "ui/party", Terms.Hud.Party, Palette.Followers)
            .Tagged("PartyStartButton")
            .Then(w.Party.StartWindow.Open);
        button.Interactable = false;

        // BarButton puts the face first in the button and the icon first in the face. Another
        // order there would make something else dance.
        var ball = button.Children[0].Children[0];
        var rig = new Rig(button).Scaled(0);
        rig.AddClip(ShowTrigger, 0.35f, t => rig.Scale = new(Ease.OutBack.At(t)))
            .AddClip(HideTrigger, 0.2f, t => rig.Scale = new(1 - t))
            .AddClip(
                Dance,
                1,
                t => (ball.Rotation, ball.Scale) = (12 * Motion.Wave(t), new(1.06f + 0.08f * Motion.Wave(t, 2)))
            );
        // Showing runs on into the dance. Hiding has no next clip and ends at scale 1 - 1 = 0,
        // which bares the grey twin.
        var animator = new Animator(
            rig,
            new(ShowTrigger) { Trigger = ShowTrigger, Then = Dance },
            new(HideTrigger) { Trigger = HideTrigger }
        );
        return new Node(notYet, rig)
            .Sized(button.Size.X, button.Size.Y)
            .With(animator, new PartyTimeOpenButtonProvider(new() { Button = button, Animator = animator }));
    }
}
