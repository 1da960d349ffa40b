using Vantorel.Core.Utils.Ecs;

namespace Vantorel.DV.ECS.Core;

/// <summary>The experience that each player level takes, from level 1 on.</summary>
public sealed class GlobalVariableLevelConfigList : BaseGlobalVariableListT<double>
{
    public double GetExperience(int level) => Value[Math.Clamp(level, 1, Value.Count) - 1];

    /// <summary>The level that some experience reaches. A level once reached is kept.</summary>
    public int GetLevel(int currentLevel, double experience)
    {
        var level = Math.Min(Math.Max(currentLevel, 1), Value.Count);
        while (level < Value.Count && GetExperience(level + 1) <= experience)
            level++;
        return level;
    }
}
