namespace Vantorel.Gym;

/// <summary>Turns the gym into a dance floor: the lights go down, and the mirror ball, the beams and the confetti come on.</summary>
public static class Disco
{
    private const string Entrance = "entrance",
        Groove = "groove";
    private const float BallHeight = 330;

    private static readonly Color[] Lights =
    [
        Palette.Likes,
        Palette.Ad,
        Palette.Whistles,
        Palette.Buy,
        Palette.Followers,
    ];

    /// <param name="beat">The ball jumps whenever this is published.</param>
    public static Node Build(Global beat)
    {
        Image[] beams =
        [
            //   x     y           aim  colour
            Beam(-540, 0, -24, Palette.Likes),
            Beam(540, 0, 24, Palette.Ad),
            Beam(0, BallHeight, 34, Palette.Whistles),
            Beam(0, BallHeight, 0, Palette.Likes),
            Beam(0, BallHeight, -34, Palette.Buy),
        ];
        var aims = Array.ConvertAll(beams, beam => beam.Rotation);
        var ball = Ball(beat);
        var dusk = new ScreenFill { Color = Color.Hex(0x24104F).WithAlpha(0.8f) };
        // Soft enough to be drawn at a quarter of the screen's resolution; at the full one, it is most of what a party
        // costs. The ball's halo is drawn with it.
        var halo = Kit.Picture(Sprite.Of("fx/glow"), 640).Anchored(Anchor.Top, 0, BallHeight);
        var glow = new Node([halo, Spots(), .. beams]) { Resolution = 0.25f }.Stretched();
        // Behind the athletes, who would look washed out under it.
        var lights = new Node([dusk, new DanceFloor(Lights), glow])
        {
            Layer = RenderLayer.World,
            SortingOrder = WorldOrder.PartyLights,
        };
        var show = new Rig(
            lights.Stretched(),
            ball,
            Confetti(perSecond: 24, seconds: 6).Sized(1080, 0).Anchored(Anchor.Top)
        );
        show.AddClip(
            Entrance,
            0.6f,
            t => (show.Alpha, ball.Position) = (t, new(0, (Ease.OutBack.At(t) - 1) * BallHeight))
        );
        show.AddClip(Groove, 4, Sweep);
        return show.Stretched().With(new FromTheTop(show));

        void Sweep(float t)
        {
            ball.Rotation = 4 * Motion.Wave(t, 2);
            for (var i = 0; i < beams.Length; i++)
                beams[i].Rotation = aims[i] + (i % 2 == 0 ? 16 : -16) * Motion.Wave(t, 1 + i % 3);
        }
    }

    /// <summary>Flutters down from its node's rectangle.</summary>
    public static ParticleSystem Confetti(float perSecond, float seconds) =>
        new(Sprite.Of("fx/confetti"))
        {
            Rate = perSecond,
            MaxParticles = (int)(perSecond * seconds),
            Seconds = (seconds * 0.7f, seconds),
            Speed = (220, 420),
            Direction = (160, 200),
            Spin = 320,
            Width = (30, 52),
            Colors = Lights,
        };

    private static Image Beam(float x, float y, float aim, Color color) =>
        // Coloured in the drawing rather than tinted, which costs a fifth of the time it takes.
        new Image(Sprite.Of("world/party_beam").Recolored((Color.White, color.Lighter(0.15f))))
            .Docked(Anchor.Top, x, y)
            .Scaled(1.7f)
            .Turned(aim);

    private static Node Ball(Global beat)
    {
        var glitter = new ParticleSystem(Sprite.Of("fx/sparkle"))
        {
            Rate = 9,
            Speed = (0, 40),
            Width = (40, 84),
            Spin = 120,
        };
        var ball = new Image(Sprite.Of("world/disco_ball"))
            .Sized(330, 440)
            .Pivoted(new(0.5f, 0.625f))
            .With(new Thump(beat));
        return new Node(
            new Box { Color = Palette.Ink }
                .Sized(19, 400)
                .At(0, -100),
            ball.At(0, BallHeight),
            glitter.Sized(300).At(0, BallHeight)
        ).Anchored(Anchor.Top);
    }

    /// <summary>The patches of light that the ball sends across the room.</summary>
    private static ParticleSystem Spots() =>
        new ParticleSystem(Sprite.Of("fx/glow"))
        {
            Rate = 14,
            Seconds = (1.2f, 2),
            Speed = (120, 220),
            Direction = (80, 100),
            Width = (130, 260),
            Colors = Lights,
        }.Stretched();

    /// <summary>Starts the show anew with every party.</summary>
    private sealed class FromTheTop(Rig show) : Behaviour
    {
        protected override void OnEnable()
        {
            show.Play(Entrance);
            show.Queue(Groove, loop: true);
        }
    }
}
