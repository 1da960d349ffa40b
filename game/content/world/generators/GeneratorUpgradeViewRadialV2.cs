using static Vantorel.DV.ECS.Core.GeneratorViewComponent;

namespace Vantorel.DV.Views;

/// <summary>An upgrade panel with a dial, and a row of cells that take the next colour one by one as tiers are reached.</summary>
public sealed class GeneratorUpgradeViewRadialV2 : GeneratorUpgradeViewBase
{
    public required Image Background { get; init; }
    public required SpriteRendererRadialFill CurrentRadialFill { get; init; }
    public required SpriteRendererRadialFill IncomingRadialFill { get; init; }
    public required Label EnhancementProgressText { get; init; }
    public required Image[] TierCells { get; init; }
    public required Color[] TierCellColors { get; init; }
    public required Sprite[] EnhancementBackgrounds { get; init; }

    protected override (Image, SpriteRendererBaseFill, SpriteRendererBaseFill) Parts =>
        (Background, CurrentRadialFill, IncomingRadialFill);

    protected override void ShowTier(in UpgradeState state)
    {
        if (TierCells.Length == 0)
            return;
        var (fullRows, cellsAhead) = Math.DivRem(state.LevelTierIndex, TierCells.Length);
        for (var i = 0; i < TierCells.Length; i++)
            TierCells[i].Color = TierCellColors.ForTier(i < cellsAhead ? fullRows + 1 : fullRows);
    }

    /// <summary>
    /// A level text with a term takes the level as "LEVEL" and the levels that a tap adds as "GAIN"; one without
    /// shows the level against the tier's cap.
    /// </summary>
    protected override void ShowLevel(in UpgradeState state)
    {
        if (LevelText is not LocalizedLabel { Term: not "" } worded)
        {
            LevelText.Text = LevelOfCap(state);
            return;
        }
        worded.SetParameter("LEVEL", $"{state.Level}");
        worded.SetParameter(
            "GAIN",
            state.Level < state.LevelTierCap ? $" <color=#FFC93F>+{LevelsBought(state)}</color>" : ""
        );
    }

    protected override void ShowCardTier(in UpgradeState state) =>
        Background.Sprite = EnhancementBackgrounds.ForTier(state.EnhanceTierIndex);

    protected override void ShowCardCount(in UpgradeState state) =>
        EnhancementProgressText.Text = $"{state.EnhanceLevel}/<color=#FFC93F>{state.EnhanceTierCap}";
}
