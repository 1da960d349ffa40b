/*
 * Builds the animated chests by kind. Animator wraps Build in a template, so a chest's nodes are
 * made when the template is used and not when it is requested. Build stacks the lights, the closed
 * and open parts, the sparks and the counter, and gives those that move or change to a
 * ChestAnimator.
 */
using Vantorel.DV.ECS.Chest;

namespace Vantorel.Gym;

/// <summary>The chests as the chest window shows them.</summary>
public static class ChestLooks
{
    private const float Size = 560;

    /// <summary>
    /// The kind is part of several names: "small" would need the sprites chests/small_base,
    /// chests/small_lid and chests/small_open, and the term Rewards/chest_small.
    /// </summary>
    public static Template<ChestAnimator> Animator(Wiring w, string kind) =>
        new($"chests/{kind}", () => Build(w, kind));

    private static Node Build(Wiring w, string kind)
    {
        var left = Kit.Number(size: 64, width: 100);
        // Assigned inside the child list below, so that each part is written at its place in the
        // drawing order and can still be handed to the animator.
        Node light,
            rays,
            shut,
            glint,
            open,
            counter;
        ParticleSystem sparks;
        // The first two lights stay out of the animator's hands; only the pair in the Whistles
        // colour is passed on. The chest's name and the tap prompt are children of the lid, and
        // the other prompt belongs to the open part, so each text appears and goes with its part.
        var chest = new Node(
            Soft(Kit.Light(Art.Glow, Palette.Followers).Sized(1300)),
            Soft(Kit.Rays(1400, Palette.Followers.WithAlpha(0.4f)).At(0, -60)),
            light = Soft(Kit.Glow(900, Palette.Whistles.WithAlpha(0.6f)).At(0, -60)),
            rays = Soft(Kit.Rays(1100, Palette.Whistles.WithAlpha(0.9f)).At(0, -60)),
            Part("base"),
            shut = Part("lid")
                .Containing(
                    Kit.Title($"Rewards/chest_{kind}", 92, width: 960, Palette.Whistles).At(0, -440),
                    Kit.Prompt(Terms.Chest.TapToOpen).At(0, 400)
                ),
            glint = Kit.Picture(Sprite.Of("fx/sparkle"), 70)
                .At(44, -14)
                .With(new PulseUIElement { PulseScale = new(0.3f) }),
            open = Part("open").Containing(Kit.Prompt(Terms.Chest.TapToContinue).At(0, 370)),
            sparks = Sparks().At(0, -20),
            counter = Kit.Face(Palette.Likes, 124, 124, left.At(0, -8)).Named("RewardsLeft").At(250, 200)
        );
        // The animator sits on an outer node and gets the chest as its Root, so moving the Root
        // leaves the outer node where it was placed.
        return new Node(chest).With(
            new ChestAnimator
            {
                Root = chest,
                OpenedHat = open,
                ClosedHat = shut,
                HatZipper = glint,
                Rays = rays.Get<AnimatedUIElement>()!,
                Light = light.Get<AnimatedUIElement>()!,
                Sparks = sparks,
                RewardsCounter = counter,
                RewardsLeftText = left,
                OpenSound = w.Audio.ChestOpen,
                ShakeSound = w.Audio.ChestShake,
            }
        );

        // Base, lid and open part are drawn at one size around one centre, so their sprites must
        // share a frame to line up.
        Image Part(string name) => Kit.Picture(Sprite.Of($"chests/{kind}_{name}"), Size);
    }

    /// <summary>
    /// Direction 0 is straight up, so the stars fan out over 100 degrees and gravity pulls them
    /// back. The burst of 22 and 5 a second, living 1.5 seconds at most, keep about 30 alive at the
    /// peak.
    /// </summary>
    private static ParticleSystem Sparks() =>
        new ParticleSystem(Sprite.Of("fx/star"))
        {
            Burst = 22,
            Rate = 5,
            Seconds = (0.9f, 1.5f),
            Speed = (600, 1500),
            Direction = (-50, 50),
            Gravity = 1100,
            Drag = 1,
            Spin = 300,
            Width = (40, 84),
            Colors = [Color.White, Palette.Whistles, Palette.GoldCard],
        }.Sized(320, 20);

    /// <summary>The lights behind a chest fill the screen, and are soft enough to be drawn at half its resolution.</summary>
    private static Image Soft(Image light)
    {
        // Changes the image it was given and returns that same one, so the callers' references
        // stay valid.
        light.Resolution = 0.5f;
        return light;
    }
}
