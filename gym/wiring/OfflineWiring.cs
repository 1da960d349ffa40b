using Vantorel.DV.ECS.Core;

namespace Vantorel.Gym;

/// <summary>What the gym earns while the player is away.</summary>
public sealed class OfflineWiring(Wiring w)
{
    public GlobalVariable<int> LimitInHours { get; } = new(4);
    public GlobalVariableOfflineBonus Bonus { get; } = new();

    public GlobalEvent<int> RequestMultiply { get; } = new();
    public GlobalEvent<int> Multiplied { get; } = new();

    public OfflineBonusSystem Report() =>
        new()
        {
            TimeContainer = w.Clock.Time,
            Prestige = w.Wallet.Prestige,
            TrainerOfflineGeneratedCurrency = w.Trainers.OfflineIncome,
            In_InitializedVariable = w.Core.Initialized,
            In_TutorialCompleted = w.Profile.TutorialCompleted,
            In_OfflineBonusMultiply = RequestMultiply,
            In_ApplicationPauseEvent = w.App.Pause,
            In_OfflineLimitInHours = LimitInHours,
            Out_OfflineBonusMultiplied = Multiplied,
            Out_OfflineBonusVariable = Bonus,
        };
}
