namespace Vantorel.DV.ECS.UI.PartyTime;

/// <summary>A reward's picture and count.</summary>
public sealed class SimpleRewardItemView : Behaviour
{
    public required Image Icon { get; init; }
    public required Label Count { get; init; }

    public RewardItem? CachedItem { get; private set; }

    public Vector2 ViewPosition => Icon.WorldPosition;

    public void Init(RewardItem reward, RewardItemRollTheDiceData? rollTheDiceData)
    {
        CachedItem = reward;
        Icon.Sprite = reward.Icon;
        Count.Text = rollTheDiceData?.GetCounterString() ?? "1";
    }
}

/// <summary>Throws one machine's picture in from both sides of the screen.</summary>
public sealed class PartyTimeTapParticles : Behaviour
{
    public required ParticleSystem LeftParticles { get; init; }
    public required ParticleSystem RightParticles { get; init; }

    /// <summary>What is thrown for a machine that has no picture.</summary>
    public required Sprite MaterialTemplate { get; init; }

    public void SetIcon(Sprite? icon) => LeftParticles.Material = RightParticles.Material = icon ?? MaterialTemplate;

    public void Play()
    {
        LeftParticles.Emit(1);
        RightParticles.Emit(1);
    }
}
