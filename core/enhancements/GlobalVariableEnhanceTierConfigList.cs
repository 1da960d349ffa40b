using Vantorel.Core.Utils.Ecs;

namespace Vantorel.DV.ECS.Core;

/// <summary>The tiers that upgrade cards lead through.</summary>
public sealed class GlobalVariableEnhanceTierConfigList
    : BaseGlobalVariableListT<GlobalVariableEnhanceTierConfigList.TierData>
{
    public int GetTierIndex(int enhance)
    {
        var index = 0;
        while (index < Value.Count - 1 && enhance >= Value[index].TierCap)
            index++;
        return index;
    }

    /// <param name="TierCap">The level at which the tier ends.</param>
    public readonly record struct TierData(int TierCap, double ProductionMultiplier);
}
