using Vantorel.DV.ECS.Core;

namespace Vantorel.Gym;

/// <summary>The reset, which trades the machines for followers.</summary>
public sealed class PrestigeWiring(Wiring w)
{
    /// <summary>The followers that a reset would bring now.</summary>
    public GlobalVariableCurrencyAmount Incoming { get; } = w.Wallet.Amount(CurrencyEnum.Prestige);

    /// <summary>The likes collected since the last reset.</summary>
    public GlobalVariableCurrencyAmount CollectedSoft { get; } = w.Wallet.Amount(CurrencyEnum.Soft);

    /// <summary>The followers tapped out of the machines so far, unrounded.</summary>
    public GlobalVariableCurrencyAmount Gathered { get; } = w.Wallet.Amount(CurrencyEnum.Prestige);

    public GlobalVariableWindowState Window { get; } = new();

    public GlobalEventGeneratorDestroyed GeneratorDestroyed { get; } = new();
    public GlobalEvent AllGeneratorsDestroyed { get; } = new();
    public GlobalEvent Collect { get; } = new();
}
