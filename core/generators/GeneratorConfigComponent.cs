namespace Vantorel.DV.ECS.Core;

/// <summary>The tuning of a kind of generator.</summary>
public struct GeneratorConfigComponent
{
    public Template Template;
    public Sprite? SmallIcon;
    public Sprite? BigIcon;

    [GeneratorId]
    public string ResourceId;
    public double Price;
    public double BaseIncome;
    public double BaseUpgradePrice;
    public double UpgradePriceCoeff;

    /// <summary>The seconds of a cycle in the first tier.</summary>
    public double BaseTickTime;

    /// <summary>The levels at which the tiers end, ascending.</summary>
    public int[] Tiers;
}
