using Vantorel.DV.ECS.Core;

namespace Vantorel.Gym;

/// <summary>Time rewards.</summary>
public sealed class RewindWiring
{
    /// <summary>How much the rewind that is being played has skipped so far.</summary>
    public GlobalVariableTimeSpan Rewound { get; } = new();

    public GlobalEventRewindTime Request { get; } = new();
}
