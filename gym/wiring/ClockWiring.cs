/*
 * Gives one TimeContainer to both of its systems, so that stamps are checked against the time
 * being updated.
 */
using Vantorel.Core.ECS.TimeUtils;
using Vantorel.DV.ECS.Core;

namespace Vantorel.Gym;

/// <summary>The trusted time.</summary>
public sealed class ClockWiring
{
    public TimeContainer Time { get; } = new();

    public TimeContextUpdateSystem TimeContextUpdateSystem() => new() { TimeContainer = Time };

    public FutureStampSystem FutureStampSystem() => new() { TimeContainer = Time };
}
