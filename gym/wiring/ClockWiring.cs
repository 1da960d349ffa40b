using Vantorel.Core.ECS.TimeUtils;

namespace Vantorel.Gym;

/// <summary>The trusted time.</summary>
public sealed class ClockWiring
{
    public TimeContainer Time { get; } = new();

    public TimeContextUpdateSystem Tick() => new() { TimeContainer = Time };
}
