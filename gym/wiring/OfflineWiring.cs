/*
 * Wires the bonus for time away: OfflineBonusSystem puts it into Bonus, and
 * OfflineBonusWindowSystem shows it. A request to multiply goes in on RequestMultiply, and the
 * answer reaches the window system on Multiplied. The currency amounts come from w.Wallet while
 * this object is constructed, so w.Wallet must be set before then; the rest of w is read only when
 * a method is called.
 */
using Vantorel.DV.ECS.UI.OfflineBonus;

namespace Vantorel.Gym;

/// <summary>What the gym earns while the player is away.</summary>
public sealed class OfflineWiring(Wiring w)
{
    /// <summary>The longest absence that pays, without VIP and with it.</summary>
    public const int NormalHours = 4,
        VipHours = 12;

    /// <summary>
    /// Starts at NormalHours, 4. Nothing in this class switches it to VipHours, so that is left to
    /// its other holders.
    /// </summary>
    public GlobalVariable<int> LimitInHours { get; } = new(NormalHours);
    /// <summary>
    /// Also handed to DestroyModeSystem in PrestigeWiring, so a reset and the offline bonus work on
    /// the same value.
    /// </summary>
    public GlobalVariableOfflineBonus Bonus { get; } = new();

    public GlobalEvent<int> RequestMultiply { get; } = new();
    public GlobalEvent<int> Multiplied { get; } = new();

    public GlobalVariableWindowState Window { get; } = new();
    /// <summary>
    /// The window system gets this as the collected total, and the three below as the shares of
    /// machines, which it calls equipment, trainers and decorations.
    /// </summary>
    public GlobalVariableCurrencyAmount Total { get; } = w.Wallet.Amount(CurrencyEnum.Soft);
    public GlobalVariableCurrencyAmount FromMachines { get; } = w.Wallet.Amount(CurrencyEnum.Soft);
    public GlobalVariableCurrencyAmount FromTrainers { get; } = w.Wallet.Amount(CurrencyEnum.Soft);
    public GlobalVariableCurrencyAmount FromDecorations { get; } = w.Wallet.Amount(CurrencyEnum.Soft);

    public OfflineBonusSystem OfflineBonusSystem() =>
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

    public OfflineBonusWindowSystem OfflineBonusWindowSystem() =>
        new()
        {
            AdsState = w.Ads.State,
            WindowBlockedByTutorial = w.Core.WindowsBlockedByTutorial,
            PlayMode = w.Core.PlayMode,
            OfflineBonusWindowStateVariable = Window,
            OfflineBonusVariable = Bonus,
            OfflineCollectedCurrency = Total,
            OfflineTrainerBonus = FromTrainers,
            OfflineDecorBonus = FromDecorations,
            OfflineEquipmentBonus = FromMachines,
            OfflineWindowViewVariable = w.Remote.OfflineWindowView,
            In_OfflineBonusMultiplied = Multiplied,
        };
}
