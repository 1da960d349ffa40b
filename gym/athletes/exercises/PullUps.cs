/*
 * Animates pull-ups by moving the body between three poses whose hands all grip the bar at the
 * same point. OnBar builds those poses, Work blends them over the loop, and DrawHeld paints the
 * bar at its fixed height whatever the pose.
 */
using static Vantorel.Engine.Motion;
using static Vantorel.Gym.Dyes;

namespace Vantorel.Gym;

/// <summary>Hauls his chin over the bar, and lets himself down slowly.</summary>
internal sealed class PullUps : Exercise
{
    private const float Bar = -312;

    private static readonly Pose Hanging = OnBar(hip: -146, knees: 4, Face.Determined) with { Stretch = 0.05f };
    private static readonly Pose Heaving = OnBar(hip: -236, knees: 26, Face.Straining) with { Sweat = 0.8f };
    private static readonly Pose OverTheTop = OnBar(hip: -240, knees: 20, Face.Joyful);

    private readonly Sprite _bar = Equipment("pull_up_bar");

    public override Look Athlete =>
        new("curls", "bare", Build.Mighty)
        {
            Skin = Bronze,
            Top = Bronze,
            Shorts = Pink,
            Shoes = Teal,
        };
    public override Color Mat => Teal;
    public override float Seconds => 2;
    public override string Stand => "pull_up_frame";
    public override float Zoom => 0.83f;
    public override float Jump => 16;

    /// <summary>
    /// Hanging at both ends closes the loop; the repeated OverTheTop holds him up for 0.1 of the 2
    /// seconds, so 0.2 seconds.
    /// </summary>
    public override Pose Work(float t) =>
        Keys(t, (0.06f, Hanging), (0.42f, Heaving), (0.52f, OverTheTop), (0.62f, OverTheTop), (1, Hanging)) with
        {
            Nod = 4 * Wave(t),
        };

    public override void DrawHeld(Painter painter, in Pose pose) => painter.Put(_bar, new Vector2(0, Bar));

    /// <summary>
    /// The feet follow the hips: Hanging puts them at -146 + 82 - 4 = -68, and a larger knees value
    /// tucks them higher.
    /// </summary>
    private static Pose OnBar(float hip, float knees, Face face) =>
        Pose.Standing.WithArms(80, Bar, -1).WithLegs(27, hip + 82 - knees, 0.6f, 30) with
        {
            Hip = new(0, hip),
            Face = face,
        };
}
