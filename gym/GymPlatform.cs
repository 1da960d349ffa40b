namespace Vantorel.Gym;

/// <summary>What the game needs from the machine beyond the engine's needs.</summary>
public sealed record GymPlatform : Platform;
