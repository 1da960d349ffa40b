/*
 * Animates alternate curls straight from t, without key poses. Work turns the lift of each arm
 * into a body pose first, because Curl hangs the elbows on that body through OnBody. DrawHeld then
 * places a dumbbell at each hand, or on the floor when Hold is 0.
 */
using static Vantorel.Engine.Motion;
using static Vantorel.Gym.Dyes;

namespace Vantorel.Gym;

/// <summary>Curls with each arm in turn, admiring the result.</summary>
internal sealed class DumbbellCurls : Exercise
{
    private readonly Sprite _dumbbell = Equipment("dumbbell");

    public override Look Athlete =>
        new("quiff", "star", Build.Fit)
        {
            Skin = Fair,
            Hair = Auburn,
            Top = Green,
            Shorts = Slate,
            Shoes = Pink,
        };
    public override Color Mat => Blue;
    public override float Seconds => 2;
    public override string Stand => "towels_and_bottle";
    public override float Zoom => 1.05f;

    public override Pose Work(float t)
    {
        // The left arm runs half a cycle behind the right. Each lift lasts 0.56, so one arm is
        // still coming down for 0.06 while the other starts.
        var (right, left) = (Smooth(Hop(t, 0, 0.56f)), Smooth(Hop(Repeat(t + 0.5f), 0, 0.56f)));
        // Positive while the right arm leads: hips and torso then shift left against the weight,
        // while head and gaze turn right to the working arm.
        var effort = right - left;
        var pose = Pose.Standing.WithLegs(30) with
        {
            Hip = new(-4 * effort, -95 + 3 * Wave(t, 2)),
            Lean = -4 * effort,
            Nod = 9 * effort,
            Gaze = 0.8f * effort,
            Face = Repeat(t, 2) switch
            {
                < 0.12f => Face.Keen,
                < 0.42f => Face.Blowing,
                _ => Face.Keen,
            },
            Hold = 1,
        };
        return pose with { LeftArm = Curl(pose, -1, left), RightArm = Curl(pose, 1, right) };
    }

    public override void DrawHeld(Painter painter, in Pose pose)
    {
        painter.Put(_dumbbell, Vector2.Lerp(new(-112, -10), pose.LeftArm.Hand, pose.Hold), pose.Lean * 2);
        painter.Put(_dumbbell, Vector2.Lerp(new(112, -10), pose.RightArm.Hand, pose.Hold), pose.Lean * 2);
    }

    private static Arm Curl(in Pose pose, int side, float lift)
    {
        // The elbow moves out and up with the lift. The forearm, 47 long, swings from 26 degrees
        // off straight down to 154, always on the outer side: upright, the right hand goes from
        // about (79, 16) to (97, -82), measured from the hip.
        var elbow = pose.OnBody(side * (58 + 18 * lift), -26 - 14 * lift);
        return new(elbow + Turned(new(0, 47), -side * (26 + 128 * lift)), -side);
    }
}
