namespace Vantorel.Desktop;

/// <summary>Why the game cannot run, in one line that a player can act on.</summary>
public sealed class LaunchException(string message) : Exception(message);
