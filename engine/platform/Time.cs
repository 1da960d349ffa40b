namespace Vantorel.Engine;

/// <summary>
/// Frame time of the running game, in seconds: zero while none runs. For the date and the time of day, the game has
/// a clock that it can trust.
/// </summary>
public static class Time
{
    private static readonly FrameTime None = new();

    public static float Scale
    {
        get => Now.Scale;
        set => Stage.Current.Time.Scale = value;
    }

    public static float Delta => Now.Delta;

    /// <summary>The whole length of the frame, neither scaled nor cut.</summary>
    public static float UnscaledDelta => Now.UnscaledDelta;

    public static double Elapsed => Now.Elapsed;

    public static double UnscaledElapsed => Now.UnscaledElapsed;

    public static int FrameCount => Now.FrameCount;

    private static FrameTime Now => Stage.CurrentOrNone?.Time ?? None;
}

/// <summary>The frame time of one game.</summary>
internal sealed class FrameTime
{
    /// <summary>A longer frame counts as this long, so that a stall does not make animations jump.</summary>
    private const float LongestFrame = 1 / 3f;

    public float Scale { get; set; } = 1;

    public float Delta { get; private set; }

    public float UnscaledDelta { get; private set; }

    public double Elapsed { get; private set; }

    public double UnscaledElapsed { get; private set; }

    public int FrameCount { get; private set; }

    public void Advance(float seconds)
    {
        UnscaledDelta = seconds;
        Delta = Math.Min(seconds, LongestFrame) * Scale;
        UnscaledElapsed += UnscaledDelta;
        Elapsed += Delta;
        FrameCount++;
    }
}
