using static Vantorel.DV.ECS.Core.GlobalVariablePlayMode;

namespace Vantorel.DV.ECS.Core;

/// <summary>One look of a placement, which is there in some states and play modes and may show the price.</summary>
public sealed class SimplePlacementView : PlacementViewBase
{
    public Node? PriceContainer { get; init; }
    public Label? PriceText { get; init; }

    public override void SetState(PlacementStateEnum state, PlayModeEnum playMode, string price)
    {
        Node.Active = IsVisibleIn(state, playMode);
        if (!Node.Active || PriceContainer is null)
            return;

        PriceContainer.Active = playMode.IsAmong(PriceVisibleInPlayModes) && price != "";
        PriceText?.Text = price;
    }
}
