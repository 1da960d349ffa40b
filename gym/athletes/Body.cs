/*
 * Draws one person from recoloured sprites, with tubes for limbs and dots for muscles, all placed
 * from the pose it is handed. Figure calls the public draw methods in the order far side, trunk,
 * near arms, near hands, feelings, and slips exercise gear between them; a later call paints over
 * an earlier one. The sprites are loaded once from the look, and drawing changes no state here.
 * Negative Y is up, and side is 1 for a right limb and -1 for a left one.
 */
namespace Vantorel.Gym;

/// <summary>Draws a person in a pose, a layer at a time, so that gear can go between the layers.</summary>
internal sealed class Body(Look look)
{
    /// <summary>
    /// Two arm bones reach 2 * 47 = 94 and two leg bones 83. Joints moves the shoulder when a hand
    /// is further off than that.
    /// </summary>
    private const float ArmBone = 47,
        ArmWidth = 19,
        LegBone = 41.5f,
        LegWidth = 23,
        ShortsWidth = 32;
    private const float ShoulderHeight = -68,
        Shrug = 12,
        FaceTravel = 10,
        SmallestFeeling = 0.3f;

    private readonly Sprite _head = Dressed(look, $"head_{look.Head}");
    private readonly Sprite _torso = Dressed(look, $"torso_{look.Torso}");
    private readonly Sprite _shoe = Dressed(look, "shoe");
    private readonly Sprite? _tail = look.Tail is null ? null : Dressed(look, $"tail_{look.Tail}");
    private readonly Sprite? _feature = look.Feature is null ? null : Dressed(look, look.Feature);
    private readonly Sprite? _carried = look.Carries is null ? null : Part(look.Carries);
    private readonly Sprite[] _hands = OneForEach<Grip>(grip =>
        Dressed(look, look.HasGloves ? "hand_glove" : $"hand_{grip}")
    );
    private readonly Sprite[] _eyes = OneForEach<Eyes>(eyes => Part($"eyes_{eyes}"));
    private readonly Sprite[] _mouths = OneForEach<Mouth>(mouth => Part($"mouth_{mouth}"));
    private readonly Sprite _sweat = Part("sweat");
    private readonly Sprite _sparkle = Part("sparkle");

    public IEnumerable<Sprite?> Sprites =>
        [_head, _torso, _shoe, _tail, _feature, _carried, _sweat, _sparkle, .. _hands, .. _eyes, .. _mouths];

    /// <summary>
    /// The right arm of a side-on body belongs behind the torso, so arm and hand are drawn here;
    /// otherwise DrawNearArms and DrawNearHands draw them. All three ask IsSideOn, or the arm would
    /// appear twice or not at all.
    /// </summary>
    public void DrawFarSide(Painter painter, in Pose pose)
    {
        if (_tail is not null)
        {
            var tilt = pose.Lean + pose.Nod;
            painter.Put(_tail, pose.Head + Motion.Turned(new(-42, -26), tilt), tilt / 3 + pose.HairSwing);
        }
        if (IsSideOn(pose))
        {
            DrawArm(painter, pose, pose.RightArm, 1);
            DrawHand(painter, pose, pose.RightArm, 1);
        }
        DrawLeg(painter, pose, pose.RightLeg, 1);
    }

    public void DrawTrunk(Painter painter, in Pose pose, bool isBlinking)
    {
        DrawLeg(painter, pose, pose.LeftLeg, -1);
        // A stretch of 0.04 makes the torso 1.04 high and 0.98 wide; a full turn without stretch
        // narrows it to 0.86.
        painter.Put(
            _torso,
            pose.Hip,
            pose.Lean,
            new Vector2(1 - 0.14f * pose.Turn - pose.Stretch / 2, 1 + pose.Stretch)
        );

        var tilt = pose.Lean + pose.Nod;
        var face = pose.Head + Motion.Turned(new(FaceTravel * pose.Gaze, 0), tilt);
        // Only open eyes blink; another expression, such as Focused, stays as the pose set it.
        var eyes = isBlinking && pose.Face.Eyes == Eyes.Open ? Eyes.Shut : pose.Face.Eyes;
        painter.Put(_head, pose.Head, tilt);
        painter.Put(_eyes[(int)eyes], face, tilt);
        if (_feature is not null)
            painter.Put(_feature, face, tilt);
        painter.Put(_mouths[(int)pose.Face.Mouth], face, tilt);
    }

    public void DrawNearArms(Painter painter, in Pose pose)
    {
        if (!IsSideOn(pose))
            DrawArm(painter, pose, pose.RightArm, 1);
        DrawArm(painter, pose, pose.LeftArm, -1);
    }

    public void DrawNearHands(Painter painter, in Pose pose)
    {
        // Goes under the left hand, so that the hand seems to hold it.
        if (_carried is not null)
            painter.Put(_carried, pose.LeftArm.Hand, pose.GearAngle);
        if (!IsSideOn(pose))
            DrawHand(painter, pose, pose.RightArm, 1);
        DrawHand(painter, pose, pose.LeftArm, -1);
    }

    /// <summary>Drops of sweat and sparkles fly out from the head as they grow.</summary>
    public void DrawFeelings(Painter painter, in Pose pose)
    {
        for (var side = -1; side <= 1; side += 2)
        {
            // At 0.3 or less nothing is drawn. A sweat of 0.8 puts each drop 63.6 to the side of
            // the head, at 0.8 of its size.
            if (pose.Sweat > SmallestFeeling)
                painter.Put(
                    _sweat,
                    pose.Head + new Vector2(side * (46 + 22 * pose.Sweat), -44 - 6 * side),
                    -side * 115,
                    new Vector2(pose.Sweat)
                );
            if (pose.Sparkle > SmallestFeeling)
                painter.Put(
                    _sparkle,
                    pose.Head + new Vector2(side * (98 + 22 * pose.Sparkle), -22 - 34 * side),
                    side * 20 * pose.Sparkle,
                    new Vector2(pose.Sparkle)
                );
        }
    }

    private void DrawLeg(Painter painter, in Pose pose, Leg leg, int side)
    {
        var hip = pose.OnBody(side * float.Lerp(15, 8, pose.Turn), 0);
        var knee = Motion.Joint(hip, leg.Ankle, LegBone, leg.Bend);
        if (look.HasTrousers)
        {
            painter.Tube([hip, knee, leg.Ankle], LegWidth + 3, look.Shorts);
        }
        else
        {
            painter.Tube([hip, knee, leg.Ankle], LegWidth, look.Skin);
            painter.Tube([hip, Vector2.Lerp(hip, knee, 0.5f)], ShortsWidth, look.Shorts);
        }

        // Seen from the side, both shoes point the same way; from the front the left one is
        // mirrored, and its tiptoe angle with it.
        var facing = IsSideOn(pose) ? 1 : side;
        painter.Put(_shoe, leg.Ankle, facing * leg.Tiptoe, new Vector2(facing, 1));
    }

    private void DrawArm(Painter painter, in Pose pose, Arm arm, int side)
    {
        var (shoulder, elbow) = Joints(pose, arm, side);
        var colour = look.HasSleeves ? look.Top : look.Skin;
        var biceps = Vector2.Lerp(shoulder, elbow, 0.45f);
        // A straight arm has flex 0 and a bulge of 0.85 times the biceps. With the hand 47 from
        // the shoulder, flex is 0.5 and the bulge 1.2 times.
        var flex = 1 - MathF.Min(1, Vector2.Distance(shoulder, arm.Hand) / (2 * ArmBone));
        var bulge = look.Build.Biceps * (0.85f + 0.7f * flex);

        // The ink dot goes under the arm and the coloured one over it, so the outline shows only
        // where the muscle sticks out.
        painter.Dot(biceps, bulge + Sketch.Outline, Dyes.Ink);
        painter.Tube([shoulder, elbow, arm.Hand], ArmWidth + look.Build.Biceps / 6, colour);
        painter.Dot(biceps, bulge, colour);
    }

    private void DrawHand(Painter painter, in Pose pose, Arm arm, int side)
    {
        var forearm = arm.Hand - Joints(pose, arm, side).Elbow;
        var angle = float.RadiansToDegrees(MathF.Atan2(forearm.X, -forearm.Y));
        painter.Put(_hands[(int)arm.Grip], arm.Hand, angle, new Vector2(IsSideOn(pose) ? 1 : side, 1));
    }

    /// <summary>A shoulder follows a hand that reaches far, which lets short arms get above a big head.</summary>
    private (Vector2 Shoulder, Vector2 Elbow) Joints(in Pose pose, Arm arm, int side)
    {
        var shoulder = pose.OnBody(side * float.Lerp(look.Build.Shoulders, 10, pose.Turn), ShoulderHeight);
        var reach = Vector2.Distance(shoulder, arm.Hand);
        // A reach of 100 moves the shoulder 6 towards the hand, which leaves exactly 94. Beyond
        // 106 it moves the full 12, and the hand stays further off than the bones reach.
        if (reach > 2 * ArmBone)
            shoulder = Vector2.Lerp(shoulder, arm.Hand, MathF.Min(Shrug, reach - 2 * ArmBone) / reach);
        return (shoulder, Motion.Joint(shoulder, arm.Hand, ArmBone, arm.Bend));
    }

    private static bool IsSideOn(in Pose pose) => pose.Turn > 0.5f;

    private static Sprite Part(string name) => Sprite.Of($"athletes/{name}");

    /// <summary>Every part is drawn in the same stand-in colours, which a look replaces with its own.</summary>
    private static Sprite Dressed(Look look, string name) =>
        Part(name)
            .Recolored(
                (Dyes.Fair, look.Skin),
                (Dyes.Auburn, look.Hair),
                (Dyes.Green, look.Top),
                (Dyes.Blue, look.Trim),
                (Dyes.Violet, look.Shorts),
                (Dyes.Ginger, look.Shoes)
            );

    /// <summary>
    /// Callers index the result by enum value, as in _hands[(int)arm.Grip]. Enum.GetNames sorts by
    /// value, so this holds only while the values run 0, 1, 2 without gaps or duplicates.
    /// </summary>
    private static Sprite[] OneForEach<T>(Func<string, Sprite> load)
        where T : struct, Enum => [.. Enum.GetNames<T>().Select(name => load(name.ToLowerInvariant()))];
}
