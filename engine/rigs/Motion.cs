namespace Vantorel.Engine;

/// <summary>The curves that clips are written with. <c>t</c> is a clip's progress from 0 to 1.</summary>
public static class Motion
{
    /// <summary>Goes from 0 to 1, leaving and arriving gently.</summary>
    public static float Smooth(float t) => t * t * (3 - 2 * t);

    /// <summary>Swings between -1 and 1, starting upwards from 0.</summary>
    public static float Wave(float t, float times = 1) => MathF.Sin(t * times * MathF.Tau);

    /// <summary>How much of a stretch of the clip has passed, from 0 to 1.</summary>
    public static float During(float t, float from, float to) => Interpolation.InverseLerp(from, to, t);

    /// <summary>Rises to 1 and falls back like a thrown ball, and is 0 outside the stretch.</summary>
    public static float Hop(float t, float from = 0, float to = 1)
    {
        var flight = During(t, from, to);
        return 4 * flight * (1 - flight);
    }

    /// <summary>The progress of a movement that repeats within the clip.</summary>
    public static float Repeat(float t, float times = 1) => t * times - MathF.Floor(t * times);

    /// <summary>A vector turned clockwise on the screen.</summary>
    public static Vector2 Turned(Vector2 vector, float degrees) =>
        Vector2.Transform(vector, Matrix3x2.CreateRotation(float.DegreesToRadians(degrees)));

    /// <summary>Eases through a table of poses in order of time, holding the first and the last.</summary>
    public static TPose Keys<TPose>(float t, params ReadOnlySpan<(float At, TPose Pose)> keys)
        where TPose : struct, IPose<TPose>
    {
        for (var next = 1; next < keys.Length; next++)
        {
            if (t >= keys[next].At)
                continue;

            var amount = Smooth(During(t, keys[next - 1].At, keys[next].At));
            return TPose.Blend(keys[next - 1].Pose, keys[next].Pose, amount);
        }
        return keys[^1].Pose;
    }

    /// <summary>
    /// Where the elbow or knee lies when a limb of two equal bones ends on a target. A bend of 1 puts
    /// it to the right of a hanging limb, -1 to the left, and less turns it towards the viewer. A limb
    /// that is too short stretches, so that a hand never leaves its bar.
    /// </summary>
    public static Vector2 Joint(Vector2 root, Vector2 target, float boneLength, float bend)
    {
        var half = (target - root) / 2;
        var distance = half.Length();
        if (distance >= boneLength)
            return root + half;

        var sideways = distance > 0 ? new Vector2(half.Y, -half.X) / distance : Vector2.UnitX;
        var height = MathF.Sqrt(boneLength * boneLength - distance * distance);
        return root + half + sideways * height * bend;
    }
}
