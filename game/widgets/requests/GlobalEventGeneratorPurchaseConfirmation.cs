namespace Vantorel.DV.Widgets;

/// <summary>Asks whether the player wants to buy a generator.</summary>
public sealed class GlobalEventGeneratorPurchaseConfirmation
    : GlobalEvent<GlobalEventGeneratorPurchaseConfirmation.GeneratorData>
{
    public readonly record struct GeneratorData(GeneratorItem GeneratorItem, Action OnSuccess);
}
