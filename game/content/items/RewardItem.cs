using Vantorel.Core.Audio;

namespace Vantorel.DV.Items.Abstract;

/// <summary>Something that the player can be given. Its class decides what that does.</summary>
public abstract class RewardItem : ItemBase
{
    /// <summary>Whether the window that handed it over closes, so that its effect can be seen.</summary>
    public bool CloseUiOnConsume { get; init; }

    public GlobalEventAudioBase? PurchaseSound { get; init; }

    public GlobalEventAudioBase? CollectSound { get; init; }

    public Template<ParticleSystem>? ParticlePrefab { get; init; }

    public Sprite? ParticleMaterial { get; init; }

    /// <summary>The text that is shown as the reward's amount.</summary>
    public virtual string GetCounterString() => "";
}
