/*
 * Divides a generator's look between one root, which systems call, and sub-views that each draw a
 * part. The root passes graphics on itself and leaves the other calls abstract, so a concrete root
 * decides how they reach SubViews. A sub-view overrides only the calls it cares about, as the
 * defaults do nothing, but it must write SetPlayMode and Disappear.
 */
using static Vantorel.DV.ECS.Core.GlobalVariablePlayMode;

namespace Vantorel.DV.ECS.Core;

/// <summary>The top of a generator's views: what the systems talk to.</summary>
public abstract class GeneratorRootViewBase : Behaviour
{
    public required GeneratorViewBase[] SubViews { get; init; }

    public abstract void Interact(InteractionComponent interaction);

    public abstract void SetPlayMode(PlayModeEnum playMode);

    public abstract void SetState(GeneratorViewComponent.GeneralState state);

    public abstract void SetUpgradeState(GeneratorViewComponent.UpgradeState state);

    public abstract void SetAnimation(GeneratorAnimationTypeEnum animationType, float randomValue, float speed);

    public abstract void Collected(string amountText);

    public abstract void DisappearAndDestroy(float duration);

    /// <summary>
    /// Either icon may be null and is handed on as it is, so overrides must cope with a missing
    /// sprite.
    /// </summary>
    public void SetGraphics(Sprite? bigIcon, Sprite? smallIcon)
    {
        foreach (var view in SubViews)
            view.SetGraphics(bigIcon, smallIcon);
    }
}

/// <summary>One part of a generator's look, shown in some play modes.</summary>
public abstract class GeneratorViewBase : Behaviour
{
    /// <summary>
    /// Only stored here: a derived SetPlayMode has to apply it.
    /// </summary>
    public PlayModeEnum VisibleInPlayModes { get; init; } = PlayModeEnum.All;

    public virtual void Interact(InteractionComponent interaction) { }

    public virtual void SetGraphics(Sprite? bigIcon, Sprite? smallIcon) { }

    public virtual void SetState(GeneratorViewComponent.GeneralState state) { }

    public virtual void SetUpgradeState(GeneratorViewComponent.UpgradeState state) { }

    public virtual void SetAnimation(GeneratorAnimationTypeEnum animationType, float randomValue, float speed) { }

    public virtual void Collected(string amountText) { }

    public abstract void SetPlayMode(PlayModeEnum playMode);

    public abstract void Disappear(float duration);
}
