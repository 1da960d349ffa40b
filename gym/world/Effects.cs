/*
 * Describes the particle systems and small animated objects that the scenes and the interface use.
 * Cursor, Flow and Counter are templates that wrap a factory, while Confetti, Sparks, Fountain and
 * Dust return a new particle system at each call for a scene to place in its own tree. Most of
 * them only set ranges for speed, direction and lifetime; when they play is left to the views that
 * receive them.
 */
using Vantorel.Core.Audio;

namespace Vantorel.Gym;

/// <summary>What flies, pops and sparkles.</summary>
public static class Effects
{
    /// <summary>Above every window.</summary>
    private const int FlowOrder = 30_000;
    /// <summary>
    /// Both the lower end of a picture's lifetime and the delay of the arrival sound, so the sound
    /// falls together with the earliest possible arrival. The two must change together.
    /// </summary>
    private const float ShortestFlight = 0.75f;

    /// <summary>A flying picture drifts freely at first, and is then drawn to its target.</summary>
    public static readonly Curve FlowSteering = new((0, 0), (0.25f, 0.1f), (0.6f, 1));

    public static Template Cursor { get; } =
        new(
            "Cursor",
            () =>
            {
                // Starts inactive, and the view gets the trail beside the cursor node so that it
                // can be switched on separately.
                var trail = new Trail { Color = Palette.Panel, Width = 30 }.Inactive();
                var cursor = new Node(trail).Ordered(WorldOrder.Panels);
                return cursor.With(new Provider<CursorComponent>(new() { View = new(cursor, trail) }));
            }
        );

    /// <summary>Pictures that fly into the interface. Without a picture, it is for flows that bring their own.</summary>
    public static Template<ParticleSystem> Flow(Sprite? picture = null, GlobalEventAudioBase? arrivalSound = null) =>
        new(
            "Flow",
            () =>
            {
                // Unscaled, as is the sound's sequence below, so that pictures and sound keep the
                // same clock when game time is slowed or stopped. Each picture grows from 0.3 to
                // full size in the first 12% of its life and shrinks to 0.4 by the end.
                var flow = new ParticleSystem(picture)
                {
                    Layer = RenderLayer.Interface,
                    SortingOrder = FlowOrder,
                    IsUnscaled = true,
                    Seconds = (ShortestFlight, 1.1f),
                    Speed = (350, 750),
                    Direction = (-110, 110),
                    Drag = 4,
                    Width = (62, 84),
                    Spin = 40,
                    SizeOverAge = new((0, 0.3f), (0.12f, 1), (0.85f, 0.85f), (1, 0.4f)),
                };
                // The sound is published once for the whole flow, not once for each picture.
                // Without an arrival sound, the call does nothing.
                Tween.Sequence().CallAt(ShortestFlight, () => arrivalSound?.Publish()).Unscaled().For(flow);
                return flow;
            }
        );

    /// <summary>"+12" and the currency's picture, beside whatever paid it.</summary>
    public static Template<CurrencyCounterView> Counter(Sprite picture) =>
        new(
            "Counter",
            () =>
            {
                // The plus sign hangs on the left edge of the number by its own right edge, and
                // the picture on the right edge by its left, so both stay outside the number.
                var amount = Kit.Number(size: 52, color: Palette.Whistles);
                amount.Add(
                    Kit.Number("+", 52, color: Palette.Whistles).Anchored(Anchor.Left).Pivoted(Anchor.Right),
                    Kit.Picture(picture, 50).Anchored(Anchor.Right, 6, 2).Pivoted(Anchor.Left)
                );
                // Scale zero keeps the counter out of sight until something scales it up.
                return new Node(amount.At(120, -70))
                    .Scaled(0)
                    .Ordered(WorldOrder.Effects)
                    .With(new CurrencyCounterView { CurrencyCounterText = amount });
            }
        );

    public static ParticleSystem Confetti() =>
        new(Sprite.Of("fx/confetti"))
        {
            SortingOrder = WorldOrder.Effects,
            Burst = 36,
            Seconds = (0.9f, 1.5f),
            Speed = (400, 900),
            Direction = (-70, 70),
            Gravity = 1300,
            Drag = 1.5f,
            Spin = 500,
            Colors = [Palette.Likes, Palette.Whistles, Palette.Followers, Palette.Buy, Palette.Ad],
        };

    /// <summary>
    /// Made without a picture. The card frame of a machine gives its view a star for each tier
    /// along with these particles.
    /// </summary>
    internal static ParticleSystem Sparks() =>
        new()
        {
            Direction = (-50, 50),
            Speed = (300, 600),
            Gravity = 900,
            Spin = 300,
        };

    /// <summary>
    /// Also made without a picture: it is handed to the upgrade view, which holds the machine's
    /// icon as well. At most 12 particles are alive at once.
    /// </summary>
    internal static ParticleSystem Fountain() =>
        new()
        {
            MaxParticles = 12,
            Direction = (-25, 50),
            Speed = (600, 900),
            Gravity = 1900,
            Spin = 240,
            Width = (60, 76),
        };

    /// <summary>
    /// One burst of 6 puffs, spread over an area of 260 by 60. The reset hammer plays it at each
    /// blow and when the machine disappears.
    /// </summary>
    internal static ParticleSystem Dust() =>
        new ParticleSystem(Sprite.Of("fx/puff"))
        {
            Burst = 6,
            Seconds = (0.35f, 0.55f),
            Direction = (-90, 90),
            Drag = 4,
            Spin = 120,
            Width = (70, 130),
            Colors = [Palette.Panel, Palette.PanelShade],
        }.Sized(260, 60);
}
