/*
 * Gives the base class the background and the two fills to work with through Parts, and takes over
 * the level text: ShowLevel writes what the inherited LevelOfCap makes of the state into
 * LevelProgressText.
 */
using static Vantorel.DV.ECS.Core.GeneratorViewComponent;

namespace Vantorel.DV.Views;

/// <summary>An upgrade panel with a straight bar.</summary>
public sealed class GeneratorUpgradeViewClassic : GeneratorUpgradeViewBase
{
    public required Image UpgradeBackground { get; init; }
    public required SpriteRendererBaseFill CurrentFill { get; init; }
    public required SpriteRendererBaseFill IncomingFill { get; init; }
    public required Label LevelProgressText { get; init; }

    protected override (Image, SpriteRendererBaseFill, SpriteRendererBaseFill) Parts =>
        (UpgradeBackground, CurrentFill, IncomingFill);

    protected override void ShowLevel(in UpgradeState state) => LevelProgressText.Text = LevelOfCap(state);
}
