using Vantorel.DV.ECS.Core;

namespace Vantorel.Gym;

/// <summary>The trainers, hired for a while.</summary>
public sealed class TrainerWiring(Wiring w)
{
    /// <summary>What the trainers who left during the last absence had earned before they went.</summary>
    public GlobalVariableCurrencyAmount OfflineIncome { get; } = w.Wallet.Amount(CurrencyEnum.Soft);

    public GlobalEventPurchaseTrainer RequestPurchase { get; } = new();
    public GlobalEventTrainerPurchased Purchased { get; } = new();
    public GlobalEventTrainerSpawned Spawned { get; } = new();
}
