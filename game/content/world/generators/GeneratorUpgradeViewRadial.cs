/*
 * Fills a dial panel and the card next to it from an UpgradeState. The base class gets the
 * background and the two radial fills through Parts, while the Show overrides write card tier,
 * boost and card progress straight into their own images and labels. Nothing is remembered between
 * calls, so what is shown depends on the last state passed in.
 */
using static Vantorel.DV.ECS.Core.GeneratorViewComponent;

namespace Vantorel.DV.Views;

/// <summary>An upgrade panel with a dial, and the generator's card beside it.</summary>
public sealed class GeneratorUpgradeViewRadial : GeneratorUpgradeViewBase
{
    /// <summary>The card's boost comes in percent; it reads as the multiplier that the cards list shows.</summary>
    private const double Percent = 100;

    public required Image UpgradeBackground { get; init; }
    public required SpriteRendererRadialFill CurrentRadialFill { get; init; }
    public required SpriteRendererRadialFill IncomingRadialFill { get; init; }
    public required CurrencyFormatter CurrencyFormatter { get; init; }
    public required Image BigIcon { get; init; }
    public required SpriteRendererBaseFill CardProgressFill { get; init; }
    public required Label CardProgressText { get; init; }
    public required Image CardBackground { get; init; }
    public required Image CardBoostLabel { get; init; }
    public required Label CardBoostText { get; init; }
    public required (Sprite Background, Sprite BoostIcon)[] CardTierGraphics { get; init; }

    protected override (Image, SpriteRendererBaseFill, SpriteRendererBaseFill) Parts =>
        (UpgradeBackground, CurrentRadialFill, IncomingRadialFill);

    public override void SetGraphics(Sprite? bigIcon, Sprite? smallIcon)
    {
        // The small icon is used nowhere else in this class, so without the base call it would be
        // dropped.
        base.SetGraphics(bigIcon, smallIcon);
        BigIcon.Sprite = bigIcon;
    }

    protected override void ShowCardTier(in UpgradeState state)
    {
        var hasTier = state.EnhanceTierIndex > 0;
        // At tier index 0 these three are switched off and the method returns before it looks up
        // graphics or formats a boost.
        CardBackground.Active = CardBoostLabel.Active = CardBoostText.Active = hasTier;
        if (!hasTier)
            return;

        (CardBackground.Sprite, CardBoostLabel.Sprite) = CardTierGraphics.ForTier(state.EnhanceTierIndex);
        // A boost of 250 reaches the formatter as 2.5. Percent is a double, so the fraction
        // survives the division.
        CardBoostText.Text = CurrencyFormatter.FormatFactor(state.EnhanceBoost / Percent);
    }

    protected override void ShowCardCount(in UpgradeState state)
    {
        CardProgressFill.FillAmount = state.NormalizedEnhanceProgress;
        CardProgressText.Text = state.EnhanceProgressText;
    }
}
