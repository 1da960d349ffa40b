namespace Vantorel.Gym;

/// <summary>The developer console, and what it is given to work on.</summary>
public sealed class ConsoleWiring(Wiring w)
{
    public GlobalVariableWindowState Window { get; } = new();

    public DevConsoleConfigurator Configurator =>
        field ??= new()
        {
            AdDebugVars = w.Ads.DebugVars,
            Soft = w.Wallet.Soft,
            Hard = w.Wallet.Hard,
            Medals = w.Wallet.Prestige,
            Level = w.Profile.Level,
            Tutorial = w.Tutorial.System,
        };

    /// <summary>Watches every touch for the one that opens the console.</summary>
    public DevConsoleGesture Gesture() => new() { Configurator = Configurator, ConsoleWindow = Window };
}
