using static Vantorel.DV.ECS.Core.GlobalVariablePlayMode;

namespace Vantorel.Gym;

/// <summary>A machine with its athlete, and what each play mode shows on it. Its origin is the floor centre of the mat.</summary>
internal static class MachineScene
{
    /// <summary>How far above the floor the tutorial's hand points and the likes come out.</summary>
    private const float PivotHeight = 130;

    /// <summary>Bronze, silver, gold, emerald, sapphire and ruby, for the card tiers after the first.</summary>
    private static readonly Color[] Metals =
    [
        Color.Hex(0xE08E4F),
        Color.Hex(0xD5DCEB),
        Palette.Whistles,
        Color.Hex(0x3FE0B0),
        Color.Hex(0x6FC3FF),
        Palette.Likes,
    ];

    public static Node Build(string id)
    {
        var athlete = Exercises.Create(id);
        var animator = athlete.Get<Animator>()!;
        var countdown = MachineGauges.Countdown();
        var floor = new Node(
            new Node("Exercise", CardFrame(athlete)).With(new GeneratorSkeletonAnimatorView { Animators = [animator] }),
            MachineGauges.Progress(animator, countdown.ViewRoot).At(0, 76),
            MachineGauges.Upgrade().At(0, 34),
            ResetHammer().At(110, -190)
        );

        // The tutorial lights up and unlocks a machine by its pivot, so all of it is under that, the collider too.
        var collider = new Collider { Box = new Rect(-185, PivotHeight - 270, 370, 385) };
        var pivot = new Node("Pivot", floor.At(0, PivotHeight)).At(0, -PivotHeight).With(collider);
        var root = new GeneratorTweenedRootView { SubViews = [.. floor.GetAll<GeneratorViewBase>()] };
        return new Node(id, pivot).With(
            root,
            new GeneratorViewProvider(
                new()
                {
                    View = root,
                    PivotTransform = pivot,
                    ParticleSourceTransform = pivot,
                }
            ),
            new TimerViewProvider(countdown),
            new EntityThroughColliderProvider(collider)
        );
    }

    /// <summary>Trims the mat, and stands a trophy on each of its front corners.</summary>
    private static Node CardFrame(Rig athlete)
    {
        var (back, front) = (new Image().At(0, -54), new Image().At(0, 30));
        var (left, right) = (Totem(-200), Totem(200));
        var (leftSparks, rightSparks) = (Effects.Sparks().At(-200, -60), Effects.Sparks().At(200, -60));
        var view = new GeneratorEnhanceView
        {
            TopBorder = back,
            BottomBorder = front,
            LeftTotem = left,
            RightTotem = right,
            LeftParticles = leftSparks,
            RightParticles = rightSparks,
            TierGraphics =
            [
                default,
                .. Metals.Select(metal => new GeneratorEnhanceView.TierLook(
                    In(metal, "trim_back"),
                    In(metal, "trim_front"),
                    In(metal, "totem"),
                    Art.Star
                )),
            ],
        };
        // A rig, so that the frame fades with the athlete when the machine is taken down.
        return new Node(
            new Rig(back),
            athlete,
            new Rig(front, left, right, leftSparks, rightSparks).Named("Card frame").With(view)
        );

        static Image Totem(float x) => new Image().Pivoted(Anchor.Bottom).At(x, 26);

        static Sprite In(Color metal, string name) => Sprite.Of($"world/{name}").Recolored((Palette.Whistles, metal));
    }

    private static Node ResetHammer()
    {
        var hammer = Kit.Picture(Sprite.Of("ui/hammer"), 150).Pivoted(new(0.2f, 0.85f)).At(-40, 50);
        var dust = Effects.Dust().At(-110, 150);
        var prize = new Node(Kit.Picture(Art.Follower, 96).With(new BounceUIElement())).At(-110, 256);
        return new Node("Reset", dust, prize, hammer)
            .Ordered(WorldOrder.Panels)
            .With(
                new HammerView(hammer, dust) { VisibleInPlayModes = PlayModeEnum.Destroy, Transforms = [hammer, prize] }
            );
    }

    /// <summary>Hovers over a machine during a reset, and comes down on it at each tap.</summary>
    private sealed class HammerView(Node hammer, ParticleSystem dust) : GeneratorTweenedVisibilityView
    {
        private const float StruckAngle = -100;

        private bool _isOut;

        public override void SetPlayMode(PlayModeEnum playMode)
        {
            base.SetPlayMode(playMode);
            _isOut = playMode.IsAmong(VisibleInPlayModes);
        }

        public override void Interact(InteractionComponent interaction)
        {
            if (!_isOut || interaction.IsClick)
                return;

            dust.Play();
            hammer.KillTweens();
            hammer.Rotation = StruckAngle;
            hammer.RotateTo(0, 0.25f).Eased(Ease.InOutSine);
        }

        public override void Disappear(float duration)
        {
            dust.Play();
            Node.FadeTo(0, duration);
        }
    }
}
