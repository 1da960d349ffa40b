using Vantorel.Core.ECS.TimeUtils;
using Vantorel.DV.ECS.Core;

namespace Vantorel.Gym;

/// <summary>The trusted time.</summary>
public sealed class ClockWiring
{
    public TimeContainer Time { get; } = new();

    public TimeContextUpdateSystem Tick() => new() { TimeContainer = Time };

    public FutureStampSystem FutureStamps() => new() { TimeContainer = Time };
}
