/*
 * Holds a set of flags in which a set bit blocks one kind of reward and zero blocks none.
 */
namespace Vantorel.DV.ECS.Core;

/// <summary>The kinds of reward that may not be handed out for now.</summary>
public sealed class GlobalVariableRewardConstraint : GlobalVariable<GlobalVariableRewardConstraint.Data>
{
    [Flags]
    public enum ConstraintFlags
    {
        AllowedAll = 0,
        DisabledSoft = 1,
        DisabledHard = 2,
        DisabledItems = 4,
        DisabledAll = DisabledSoft | DisabledHard | DisabledItems,
    }

    /// <summary>
    /// Matches the exact lower-case words only. "soft" gives DisabledSoft, while "Soft" or an
    /// unknown word falls through to AllowedAll and blocks nothing.
    /// </summary>
    public static ConstraintFlags GetDisabledFlagFromString(string name) =>
        name switch
        {
            "all" => ConstraintFlags.DisabledAll,
            "soft" => ConstraintFlags.DisabledSoft,
            "hard" => ConstraintFlags.DisabledHard,
            "items" => ConstraintFlags.DisabledItems,
            _ => ConstraintFlags.AllowedAll,
        };

    public readonly record struct Data(ConstraintFlags flags);
}
