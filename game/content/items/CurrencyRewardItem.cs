namespace Vantorel.DV.Items;

/// <summary>An amount of a currency, drawn from a range.</summary>
public class CurrencyRewardItem : RewardItem
{
    public CurrencyRange Range { get; init; }

    public CurrencyFormatter? Formatter { get; init; }

    /// <summary>A fresh draw at every read.</summary>
    public virtual CurrencyAmount CurrencyAmount => Range.GetNext();

    public virtual int Currency => Range.Currency;

    public override string GetCounterString() => Range.ToString(Formatter);

    /// <summary>The same reward for another amount.</summary>
    public CurrencyRewardItem WithRange(CurrencyRange range) =>
        new()
        {
            ResourceId = ResourceId,
            LocalizedNameTerm = LocalizedNameTerm,
            IconSmartRef = IconSmartRef,
            CloseUiOnConsume = CloseUiOnConsume,
            PurchaseSound = PurchaseSound,
            CollectSound = CollectSound,
            ParticlePrefab = ParticlePrefab,
            ParticleMaterial = ParticleMaterial,
            Formatter = Formatter,
            Range = range,
        };
}
