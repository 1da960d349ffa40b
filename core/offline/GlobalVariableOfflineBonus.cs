namespace Vantorel.DV.ECS.Core;

/// <summary>The report on an absence. The money itself is in the generators.</summary>
public sealed class GlobalVariableOfflineBonus : GlobalVariable<GlobalVariableOfflineBonus.OfflineBonusData>
{
    /// <param name="TimePassed">The absence, cut to the offline limit.</param>
    public record struct OfflineBonusData(
        CurrencyAmount BaseIncome,
        CurrencyAmount TrainerIncome,
        CurrencyAmount DecorIncome,
        CurrencyAmount TotalIncome,
        TimeSpan TimePassed
    );
}
