using System.Globalization;

namespace Vantorel.DV.ECS.Core;

/// <summary>The time rewards that wait, and the one that is being played.</summary>
public struct RewindTimeComponent
{
    public Queue<Data> Queue;
    public Data? Active;

    public sealed class Data
    {
        public double TimeToRewind;
        public float Duration;

        /// <summary>How much of the duration has been played.</summary>
        public float ProcessedTime;
        public Sprite? TimerIcon;
    }
}

public sealed class GlobalEventRewindTime : GlobalEvent<GlobalEventRewindTime.Data>
{
    public override string LastToString() =>
        IsPublished ? Newest.TimeToRewind.ToString(CultureInfo.InvariantCulture) : "";

    /// <param name="TimeToRewind">The seconds to skip.</param>
    /// <param name="Duration">The seconds that the skip takes to play; 0 or less is at once.</param>
    public readonly record struct Data(double TimeToRewind, float Duration, Sprite? TimerIcon = null);
}
