namespace Vantorel.Engine;

/// <summary>Frame time, in seconds. For the date and the time of day, the game has a clock that it can trust.</summary>
public static class Time
{
    /// <summary>A longer frame counts as this long, so that a stall does not make animations jump.</summary>
    private const float LongestFrame = 1 / 3f;

    public static float Scale { get; set; } = 1;

    public static float Delta { get; private set; }

    /// <summary>The whole length of the frame, neither scaled nor cut.</summary>
    public static float UnscaledDelta { get; private set; }

    public static double Elapsed { get; private set; }

    public static double UnscaledElapsed { get; private set; }

    public static int FrameCount { get; private set; }

    internal static void Advance(float seconds)
    {
        UnscaledDelta = seconds;
        Delta = Math.Min(seconds, LongestFrame) * Scale;
        UnscaledElapsed += UnscaledDelta;
        Elapsed += Delta;
        FrameCount++;
    }

    internal static void Reset() =>
        (Scale, Delta, UnscaledDelta, Elapsed, UnscaledElapsed, FrameCount) = (1, 0, 0, 0, 0, 0);
}
