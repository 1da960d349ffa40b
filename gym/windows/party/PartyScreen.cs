/*
 * Builds the overlay shown during a party: the disco, the particles thrown by taps, the dancing
 * coach and a scoreboard with time, taps and likes. Build gathers them under one content node that
 * a PlayModeAnimator ties to the Bonus mode, and hands the parts that change to a
 * PartyTimeWindowProvider. Two things bypass that provider: the likes follow their variable
 * through a Binder, and the tap label and the mirror ball both jump on the same tap event.
 */
using Vantorel.DV.ECS.Tutorial;
using Vantorel.DV.ECS.UI.PartyTime;
using static Vantorel.DV.ECS.Core.GlobalVariablePlayMode;

namespace Vantorel.Gym;

/// <summary>What lies over the gym during a party. None of it stops a tap.</summary>
public static class PartyScreen
{
    public static Node Build(Wiring w)
    {
        var timeLeft = Kit.BarFill(Palette.Whistles);
        var seconds = Kit.Title(Terms.Party.Timer, size: 44, width: 300).Named("Timer");
        var taps = Kit.Title(Terms.Party.Taps, size: 68, width: 430).Named("Taps").With(new Thump(w.Party.Taps));
        var likes = Kit.Number(size: 68, width: 280, color: Palette.Whistles)
            .Named("Likes")
            .With(new Binder(w.Rewards.PartyLikes));
        var scoreboard = Kit.Card(
            Palette.Night,
            new Column(
                gap: 14,
                new Row(gap: 60, taps, Kit.Pill(Art.Like, likes, width: 420, height: 92)),
                Kit.Bar(880, 58, timeLeft, seconds, Kit.Picture(Art.Clock, 88).Anchored(Anchor.Left)).At(14, 0)
            )
        );
        var host = Host();
        // An empty holder for the particles of each tap. Its place in the content puts them over
        // the disco but behind the coach and the scoreboard.
        var thrown = new Node("Tap particles").Stretched();
        // Live only during a party, when the tutorial points at the middle of the dance floor.
        var party = new Node(
            "Content",
            Disco.Build(w.Party.Taps),
            thrown,
            host.Node,
            scoreboard.Sized(1020, 220).Docked(Anchor.Bottom, 0, -22)
        ).Tagged(PopupGuide.ContinueTag);
        // Goes on the content node and not on the node around it, so the overlay's own root is
        // left alone when the mode changes.
        var onlyAtParties = new PlayModeAnimator
        {
            PlayModeVariable = w.Core.PlayMode,
            VisibleInPlayModes = PlayModeEnum.Bonus,
        };
        return new Canvas { Name = "Party" }
            .Overlay(
                w.Party.Screen,
                new Node(party.Stretched().With(onlyAtParties)).Stretched(),
                WindowComponent.CanvasLayer.Layer1
            )
            .With(
                new PartyTimeWindowProvider(
                    new()
                    {
                        TimerForeground = timeLeft,
                        TimerParamsManager = seconds,
                        TapsParamsManager = taps,
                        Animators = [host],
                        TapParticlesTemplate = new("Machines", TapParticles),
                        TapParticlesHolder = thrown,
                    }
                )
            );
    }

    /// <summary>
    /// Returns the component rather than its node, because Build needs both: the node for the tree
    /// and the component for the provider's Animators.
    /// </summary>
    private static PartyTimeAdminAnimator Host()
    {
        var coach = Characters.Coach(height: 520).At(200, -170);
        // Pivoted at its left edge, the bubble keeps its near side by the coach and reaches from x
        // = 420 to 1040 at its full width of 620.
        var bubble = Kit.SpeechBubble(Terms.Party.Go, width: 620).Named("Bubble").Pivoted(Anchor.Left).At(420, -520);
        return new Node(coach, bubble)
            .Anchored(Anchor.BottomLeft)
            .Attach(
                new PartyTimeAdminAnimator
                {
                    MessageRoot = bubble,
                    AdminSkeleton = coach,
                    IdleAnimation = Coach.Dance,
                    InAnimation = Coach.In,
                    OutAnimation = Coach.Out,
                }
            );
    }

    /// <summary>
    /// The template's factory, which makes a new pair of cannons whenever it runs. They have no
    /// sprite of their own; the like picture goes to the component as MaterialTemplate.
    /// </summary>
    private static Node TapParticles()
    {
        // The aims mirror each other, so that the left cannon covers 5 to 23 degrees and the right
        // one -23 to -5, with 0 straight up.
        ParticleSystem left = Cannon(Anchor.BottomLeft, aim: 14),
            right = Cannon(Anchor.BottomRight, aim: -14);
        return new Node(left, right)
            .Stretched()
            .With(
                new PartyTimeTapParticles
                {
                    LeftParticles = left,
                    RightParticles = right,
                    MaterialTemplate = Art.Like,
                }
            );

        // Fired straight up at 2100 against a gravity of 2400, a piece would peak after 0.875
        // seconds, about 919 up. Lives of 1 to 1.3 seconds therefore end on the way down. Changing
        // speed, gravity or life alone shifts that balance.
        static ParticleSystem Cannon(Vector2 corner, float aim) =>
            new ParticleSystem
            {
                Seconds = (1, 1.3f),
                Speed = (1500, 2100),
                Direction = (aim - 9, aim + 9),
                Gravity = 2400,
                Spin = 260,
                Width = (110, 150),
            }.Anchored(corner, 0, -200);
    }
}
