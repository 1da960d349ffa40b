/*
 * Describes decorations: what is owned, what a config offers, where one is shown, and the events
 * that ask for a purchase and report it.
 */
using System.Runtime.Serialization;

namespace Vantorel.DV.ECS.Core;

/// <summary>An owned decoration.</summary>
[DataContract]
public struct DecorationComponent
{
    [DecorationId, DataMember(Name = "rId")]
    public string ResourceId;

    /// <summary>
    /// Copied from the config at the purchase and used for placing from then on, so a later change
    /// of the config does not move an owned decoration.
    /// </summary>
    [DataMember(Name = "pId")]
    public PlacementId PlacementId;
}

public struct DecorationConfigComponent
{
    [DecorationId]
    public string ResourceId;
    public PlacementId PlacementId;
    public CurrencyAmount Price;
    public double SpeedMultiplier;
    public double ProductionMultiplier;
}

/// <summary>A decoration's place in its room, hidden until it is owned.</summary>
public struct DecorationViewComponent
{
    public required PlacementId PlacementId;
    public required Node ViewRoot;
    /// <summary>
    /// Null for a decoration without actions; DecorationInteractionSystem passes over it.
    /// </summary>
    public DecorationView? DynamicView;
    public Collider? Collider;
    public ParticleSystem? Particles;
}

/// <summary>A decoration that moves.</summary>
public class DecorationView : Behaviour
{
    public virtual void PlayAction() { }

    public virtual void UpdateView() { }
}

public sealed class GlobalEventPurchaseDecoration : GlobalEvent<GlobalEventPurchaseDecoration.Data>
{
    /// <param name="IsReward">A reward costs nothing.</param>
    public readonly record struct Data([DecorationId] string ResourceId, bool IsReward = false);
}

public sealed class GlobalEventDecorationPurchased : GlobalEvent<DecorationConfigComponent>;
