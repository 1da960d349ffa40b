/*
 * Animates a rowing stroke on a machine, with seat, handle and flywheel driven by the pose. Seated
 * fixes the feet and the hip height while seat, lean and hands travel. Work blends such poses,
 * DrawBehind slides the seat along under the hips, and DrawHugged draws the cord, handle and
 * flywheel.
 */
using static Vantorel.Engine.Motion;
using static Vantorel.Gym.Dyes;

namespace Vantorel.Gym;

/// <summary>Legs, back, arms; then arms, back, legs.</summary>
internal sealed class Rowing : Exercise
{
    private static readonly Vector2 Fan = new(134, -78),
        Pulley = new(96, -112);

    private static readonly Pose Catch = Seated(-26, lean: 22, handle: new(78, -116), Face.Keen);
    /// <summary>
    /// Legs first: the seat has covered 26 of its 32 units here, but the handle only 56 of 128.
    /// </summary>
    private static readonly Pose Drive = Seated(-52, lean: -4, handle: new(22, -118), Face.Straining);
    private static readonly Pose Finish = Seated(-58, lean: -26, handle: new(-50, -108), Face.Relieved) with
    {
        Sweat = 0.9f,
    };
    /// <summary>
    /// Arms first: the handle is 86 of 128 on its way back while the seat has moved 4 of 32.
    /// </summary>
    private static readonly Pose Recovery = Seated(-54, lean: 8, handle: new(36, -116), Face.Keen);

    private readonly Sprite _seat = Equipment("rower_seat");
    private readonly Sprite _flywheel = Equipment("flywheel");

    public override Look Athlete =>
        new("bun", "heart", Build.Slim)
        {
            Skin = Fair,
            Hair = Silver,
            Top = Purple,
            Shorts = Teal,
            Trim = Pink,
            Feature = "glasses",
            HasTrousers = true,
        };
    public override Color Mat => Pink;
    public override float Seconds => 2;
    public override string Stand => "rower";
    public override float Zoom => 1.05f;
    public override float Jump => 0;
    public override Pose AtEase =>
        Seated(-48, lean: -4, handle: new(-10, -92), Face.Friendly) with
        {
            Turn = 0.6f,
            Gaze = 0.3f,
            Hold = 0,
        };

    public override Pose Work(float t)
    {
        // Two tables that overlap, so that the stroke never stops half-way.
        var direct = Keys(t, (0, Catch), (0.42f, Finish), (0.5f, Finish), (1, Catch));
        var staged = Keys(
            t,
            (0, Catch),
            (0.22f, Drive),
            (0.42f, Finish),
            (0.5f, Finish),
            (0.72f, Recovery),
            (1, Catch)
        );
        // The wave makes the flywheel run fastest at 0.2, in the drive, and slowest at 0.7, yet
        // never backwards, as 0.08 * 2π is below 1. Its angle drops from 120 to 0 at each repeat,
        // which stays hidden only if the sprite looks the same after a third of a turn.
        return Pose.Blend(direct, staged, 0.4f) with { GearAngle = 120 * Repeat(t + 0.08f * Wave(t - 0.2f), 8) };
    }

    public override void DrawBehind(Painter painter, in Pose pose) => painter.Put(_seat, new Vector2(pose.Hip.X, -50));

    public override void DrawHugged(Painter painter, in Pose pose)
    {
        // With Hold 0, as in AtEase, the handle parks 14 short of the pulley instead of following
        // the hand.
        var handle = Vector2.Lerp(Pulley - new Vector2(14, 0), pose.LeftArm.Hand, pose.Hold);
        painter.Line(Pulley, handle, Ink, 5);
        painter.Tube([handle - new Vector2(0, 17), handle + new Vector2(0, 17)], 7, Gold, outline: 4);
        painter.Put(_flywheel, Fan, pose.GearAngle, new Vector2(0.85f));
    }

    private static Pose Seated(float x, float lean, Vector2 handle, Face face) =>
        Pose.SideOn.Gripping(handle) with
        {
            Hip = new(x, -74),
            Lean = lean,
            Nod = -lean / 2,
            LeftLeg = new(20, -58, 1, -62),
            RightLeg = new(26, -64, 1, -62),
            Face = face,
            Hold = 1,
        };
}
