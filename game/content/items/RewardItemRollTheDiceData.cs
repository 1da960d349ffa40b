using System.Globalization;

namespace Vantorel.DV.Items;

/// <summary>The outcome that was drawn for a reward, so that what is shown is what is granted.</summary>
public sealed class RewardItemRollTheDiceData
{
    private readonly string _formattedAmount = "";

    public RewardItemRollTheDiceData(CurrencyAmount amount, string text) =>
        (CurrencyAmountData, _formattedAmount) = (amount, text);

    public RewardItemRollTheDiceData(CurrencyRewardItem item)
    {
        CurrencyAmountData = item.CurrencyAmount;
        _formattedAmount =
            item.Formatter?.Format(CurrencyAmountData)
            ?? CurrencyAmountData.Amount.ToString("F0", CultureInfo.InvariantCulture);
    }

    public RewardItemRollTheDiceData(CardRewardItem item)
    {
        StringData = item.GetEnhancementId();
        IntData = item.Range.GetNext();
        _formattedAmount = IntData.ToString(CultureInfo.InvariantCulture);
    }

    public RewardItemRollTheDiceData(string text) => StringData = text;

    /// <summary>The number of cards.</summary>
    public int IntData { get; }

    public double DoubleData { get; init; }

    /// <summary>The machine that the cards are for.</summary>
    public string StringData { get; } = "";

    public CurrencyAmount CurrencyAmountData { get; }

    public string GetCounterString() => _formattedAmount;
}
