/*
 * Holds the states and play modes in which a view is shown, for subclasses to apply in SetState.
 */
using static Vantorel.DV.ECS.Core.GlobalVariablePlayMode;

namespace Vantorel.DV.ECS.Core;

/// <summary>One look of a placement, shown in some of its states.</summary>
public abstract class PlacementViewBase : Behaviour
{
    public PlacementStateEnum VisibleInStates { get; init; } = PlacementStateEnum.All;
    public PlayModeEnum VisibleInPlayModes { get; init; } = PlayModeEnum.All;
    public PlayModeEnum PriceVisibleInPlayModes { get; init; } = PlayModeEnum.All;

    public abstract void SetState(PlacementStateEnum state, PlayModeEnum playMode, string price);

    /// <summary>
    /// The whole state must lie within the mask: CanPurchase (2) in a mask of 6 gives 2 and passes,
    /// while CanNotPurchase (1) gives 0 and fails.
    /// </summary>
    protected bool IsVisibleIn(PlacementStateEnum state, PlayModeEnum playMode) =>
        (state & VisibleInStates) == state && playMode.IsAmong(VisibleInPlayModes);
}
