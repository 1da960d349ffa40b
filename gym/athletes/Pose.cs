using static System.Single;

namespace Vantorel.Gym;

public enum Eyes
{
    Open,
    Shut,
    Happy,
    Squeezed,
    Focused,
    Wide,
    Up,
    Wink,
}

public enum Mouth
{
    Smile,
    Grin,
    Laugh,
    Grit,
    Puff,
    Hmm,
}

public enum Grip
{
    Fist,
    Open,
    Point,
    Thumb,
}

public readonly record struct Face(Eyes Eyes, Mouth Mouth)
{
    public static Face Friendly => new(Eyes.Open, Mouth.Smile);
    public static Face Keen => new(Eyes.Open, Mouth.Grin);
    public static Face Determined => new(Eyes.Focused, Mouth.Grin);
    public static Face Blowing => new(Eyes.Focused, Mouth.Puff);
    public static Face Straining => new(Eyes.Squeezed, Mouth.Grit);
    public static Face Relieved => new(Eyes.Shut, Mouth.Puff);
    public static Face Joyful => new(Eyes.Happy, Mouth.Laugh);
    public static Face Cheeky => new(Eyes.Wink, Mouth.Grin);
    public static Face Amazed => new(Eyes.Wide, Mouth.Puff);
    public static Face Pondering => new(Eyes.Up, Mouth.Hmm);
}

/// <summary>Where a hand is, and which way its elbow gives (see <see cref="Motion.Joint"/>).</summary>
public readonly record struct Arm(Vector2 Hand, float Bend, Grip Grip = Grip.Fist)
{
    public Arm(float x, float y, float bend, Grip grip = Grip.Fist)
        : this(new Vector2(x, y), bend, grip) { }

    public static Arm Blend(Arm from, Arm to, float amount) =>
        new(
            Vector2.Lerp(from.Hand, to.Hand, amount),
            Lerp(from.Bend, to.Bend, amount),
            amount < 0.5f ? from.Grip : to.Grip
        );
}

/// <summary>Where an ankle is, which way its knee gives, and how far its toes point down.</summary>
public readonly record struct Leg(Vector2 Ankle, float Bend = 1, float Tiptoe = 0)
{
    /// <summary>The height of an ankle whose shoe is flat on the floor.</summary>
    public const float Floor = -16;

    public Leg(float x, float y = Floor, float bend = 1, float tiptoe = 0)
        : this(new Vector2(x, y), bend, tiptoe) { }

    public static Leg Blend(Leg from, Leg to, float amount) =>
        new(
            Vector2.Lerp(from.Ankle, to.Ankle, amount),
            Lerp(from.Bend, to.Bend, amount),
            Lerp(from.Tiptoe, to.Tiptoe, amount)
        );
}

/// <summary>
/// One frame of a person and their gear, in design pixels from the floor between their feet. Left
/// and right are the screen's; someone side-on faces right, with their left limbs nearest to us.
/// </summary>
public readonly record struct Pose : IPose<Pose>
{
    public static readonly Pose Standing = new Pose { Hip = new(0, -98) }
        .WithArms(58, -78, 0.7f)
        .WithLegs(24);

    public static readonly Pose HandsOnHips = Standing.WithArms(42, -108, 1).WithLegs(28);

    public static readonly Pose SideOn = Standing with { Turn = 1, Gaze = 1, LeftLeg = new(-26), RightLeg = new(22) };

    public Vector2 Hip { get; init; }
    public Arm LeftArm { get; init; }
    public Arm RightArm { get; init; }
    public Leg LeftLeg { get; init; }
    public Leg RightLeg { get; init; }
    public Face Face { get; init; }

    /// <summary>Degrees that the torso leans to the right.</summary>
    public float Lean { get; init; }

    /// <summary>Degrees that the head leans beyond the torso.</summary>
    public float Nod { get; init; }

    /// <summary>The share by which the torso is longer than at rest.</summary>
    public float Stretch { get; init; }

    /// <summary>0 faces us, 1 is side-on.</summary>
    public float Turn { get; init; }

    /// <summary>Where the face looks, from -1 (left) to 1 (right).</summary>
    public float Gaze { get; init; }

    /// <summary>Degrees that the whole body has tumbled.</summary>
    public float Somersault { get; init; }

    /// <summary>1 when the whole picture has shrunk away.</summary>
    public float Shrink { get; init; }

    /// <summary>Degrees that a ponytail has flown up.</summary>
    public float HairSwing { get; init; }

    public float Sweat { get; init; }
    public float Sparkle { get; init; }

    /// <summary>Where the exercise's moving part is.</summary>
    public Vector2 Gear { get; init; }

    public float GearAngle { get; init; }

    /// <summary>1 while the gear is in use, 0 once it is put down.</summary>
    public float Hold { get; init; }

    /// <summary>How big the flash or dust of a blow is, from 0 to 1.</summary>
    public float Impact { get; init; }

    public Vector2 Head => OnBody(0, -84) + Motion.Turned(new(0, -36), Lean + Nod);

    /// <summary>A point that moves with the torso, measured from the hip.</summary>
    public Vector2 OnBody(float x, float y) => Hip + Motion.Turned(new(x, y * (1 + Stretch)), Lean);

    /// <summary>Places the right hand as given, and the left as its mirror image.</summary>
    public Pose WithArms(float x, float y, float bend, Grip grip = Grip.Fist) =>
        this with
        {
            LeftArm = new(Hip.X - x, y, -bend, grip),
            RightArm = new(Hip.X + x, y, bend, grip),
        };

    /// <summary>Places the right foot as given, and the left as its mirror image.</summary>
    public Pose WithLegs(float x, float y = Leg.Floor, float bend = 0.7f, float tiptoe = 0) =>
        this with
        {
            LeftLeg = new(Hip.X - x, y, -bend, tiptoe),
            RightLeg = new(Hip.X + x, y, bend, tiptoe),
        };

    /// <summary>Puts both hands on one handle, as seen from the side.</summary>
    public Pose Gripping(Vector2 handle, float bend = -1) =>
        this with
        {
            LeftArm = new(handle, bend),
            RightArm = new(handle + new Vector2(9, -5), bend),
        };

    /// <summary>Lowers the hips while hands and feet stay where they are.</summary>
    public Pose Crouched(float depth) => this with { Hip = Hip + new Vector2(0, depth) };

    /// <summary>Shifts all but the feet.</summary>
    public Pose Swayed(float x, float y) =>
        this with
        {
            Hip = Hip + new Vector2(x, y),
            LeftArm = LeftArm with { Hand = LeftArm.Hand + new Vector2(x, y) },
            RightArm = RightArm with { Hand = RightArm.Hand + new Vector2(x, y) },
        };

    public Pose Moved(float x, float y) =>
        Swayed(x, y) with
        {
            LeftLeg = LeftLeg with { Ankle = LeftLeg.Ankle + new Vector2(x, y) },
            RightLeg = RightLeg with { Ankle = RightLeg.Ankle + new Vector2(x, y) },
        };

    public static Pose Blend(in Pose from, in Pose to, float amount) =>
        new()
        {
            Hip = Vector2.Lerp(from.Hip, to.Hip, amount),
            LeftArm = Arm.Blend(from.LeftArm, to.LeftArm, amount),
            RightArm = Arm.Blend(from.RightArm, to.RightArm, amount),
            LeftLeg = Leg.Blend(from.LeftLeg, to.LeftLeg, amount),
            RightLeg = Leg.Blend(from.RightLeg, to.RightLeg, amount),
            Face = amount < 0.3f ? from.Face : to.Face,
            Lean = Lerp(from.Lean, to.Lean, amount),
            Nod = Lerp(from.Nod, to.Nod, amount),
            Stretch = Lerp(from.Stretch, to.Stretch, amount),
            Turn = Lerp(from.Turn, to.Turn, amount),
            Gaze = Lerp(from.Gaze, to.Gaze, amount),
            // The short way round, so that a somersault that is cut short does not unwind.
            Somersault = from.Somersault + Ieee754Remainder(to.Somersault - from.Somersault, 360) * amount,
            Shrink = Lerp(from.Shrink, to.Shrink, amount),
            HairSwing = Lerp(from.HairSwing, to.HairSwing, amount),
            Sweat = Lerp(from.Sweat, to.Sweat, amount),
            Sparkle = Lerp(from.Sparkle, to.Sparkle, amount),
            Gear = Vector2.Lerp(from.Gear, to.Gear, amount),
            GearAngle = Lerp(from.GearAngle, to.GearAngle, amount),
            Hold = Lerp(from.Hold, to.Hold, amount),
            Impact = Lerp(from.Impact, to.Impact, amount),
        };
}
