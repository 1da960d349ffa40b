using Vantorel.Core.ECS.TimeUtils;

namespace Vantorel.Gym;

/// <summary>What the game needs from the machine beyond the engine's needs.</summary>
public sealed record GymPlatform : Platform, ITimeServerPlatform
{
    public const string DefaultPassPhrase = "vantorel-gym-save-1";

    /// <summary>What the save's records are encrypted with.</summary>
    public string PassPhrase { get; init; } = DefaultPassPhrase;

    /// <summary>Without any, the trusted clock is always offline.</summary>
    public ITimeServers? TimeServers { get; init; }

    public OutsideServices Services { get; init; } = new();

    /// <summary>Calls the player back to the minimised game with a short text. Null takes the text down.</summary>
    public Action<string?> ShowNotice { get; init; } = _ => { };
}
