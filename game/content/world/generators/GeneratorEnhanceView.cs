/*
 * Dresses a generator's borders, totems and particles from a table of looks indexed by card tier.
 * Both the general state and the upgrade state carry the tier and lead to ShowTier, which redraws
 * only when it differs from the one last shown.
 */
using static Vantorel.DV.ECS.Core.GeneratorViewComponent;

namespace Vantorel.DV.Views;

/// <summary>The trim and trophies around a generator that show the tier of its card.</summary>
public sealed class GeneratorEnhanceView : GeneratorSwitchedView
{
    /// <summary>
    /// Null until a tier has been shown, which sets the first drawing apart from a later change.
    /// </summary>
    private int? _tierIndex;

    public required Image TopBorder { get; init; }
    public required Image BottomBorder { get; init; }
    public required Image LeftTotem { get; init; }
    public required Image RightTotem { get; init; }
    public required ParticleSystem LeftParticles { get; init; }
    public required ParticleSystem RightParticles { get; init; }
    public required TierLook[] TierGraphics { get; init; }

    public override void SetState(GeneralState state) => ShowTier(state.EnhanceTierIndex);

    public override void SetUpgradeState(UpgradeState state) => ShowTier(state.EnhanceTierIndex);

    private void ShowTier(int index)
    {
        if (index == _tierIndex || TierGraphics is [])
            return;

        // A tier past the end takes the last look: with 3 entries, tier 5 uses entry 2.
        var look = TierGraphics.ForTier(index);
        (TopBorder.Sprite, BottomBorder.Sprite) = (look.TopBorder, look.BottomBorder);
        LeftTotem.Sprite = RightTotem.Sprite = look.Totem;
        LeftParticles.Material = RightParticles.Material = look.ParticleMaterial;
        // The burst marks a change of tier, so the first drawing stays quiet, as does a look
        // without a particle material.
        if (_tierIndex is not null && look.ParticleMaterial is not null)
        {
            LeftParticles.Play();
            RightParticles.Play();
        }
        _tierIndex = index;
    }

    public readonly record struct TierLook(
        Sprite? TopBorder,
        Sprite? BottomBorder,
        Sprite? Totem,
        Sprite? ParticleMaterial
    );
}
