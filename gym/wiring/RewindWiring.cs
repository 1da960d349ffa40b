using Vantorel.DV.ECS.Core;

namespace Vantorel.Gym;

/// <summary>Time rewards.</summary>
public sealed class RewindWiring
{
    public GlobalEventRewindTime Request { get; } = new();
}
