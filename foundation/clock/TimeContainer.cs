namespace Vantorel.Core.ECS.TimeUtils;

/// <summary>The trusted time of the current frame: where every timestamp of the game comes from.</summary>
public sealed class TimeContainer
{
    /// <summary>Whether the time may be used for play.</summary>
    public bool IsInitialized { get; set; }

    /// <summary>The frame in which the time was last taken.</summary>
    public int FrameCount { get; set; }

    /// <summary>In UTC.</summary>
    public DateTime Now { get; set; }
}
