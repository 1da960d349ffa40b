namespace Vantorel.DV.ECS.UI.PartyTime;

/// <summary>A way into the start window. Its animator knows the triggers "Show" and "Hide".</summary>
public struct PartyTimeOpenButtonComponent
{
    public const string ShowTrigger = "Show",
        HideTrigger = "Hide";

    public required Button Button;
    public required Animator Animator;
    public bool IsActive;
}

public sealed class PartyTimeOpenButtonProvider(PartyTimeOpenButtonComponent component)
    : Provider<PartyTimeOpenButtonComponent>(component)
{
    protected override void OnInitialize() => Component.IsActive = Component.Button.Interactable;
}

/// <summary>The offer of a party. Only one of its two buttons shows at a time.</summary>
public record struct PartyTimeStartWindowComponent(Button AdButton, Button FreeButton, LocalizedLabel TextParamsManager)
    : IWindowComponent;

public sealed class PartyTimeStartWindowProvider(PartyTimeStartWindowComponent component)
    : Provider<PartyTimeStartWindowComponent>(component);

/// <summary>What lies over the gym while the party is on.</summary>
public struct PartyTimeWindowComponent() : IWindowComponent
{
    public required Image TimerForeground;
    public required LocalizedLabel TimerParamsManager;
    public required LocalizedLabel TapsParamsManager;
    public required PartyTimeAdminAnimator[] Animators;
    public required Template<PartyTimeTapParticles> TapParticlesTemplate;
    public required Node TapParticlesHolder;
    public readonly List<PartyTimeTapParticles> CreatedParticleSystems = [];

    /// <summary>Taps before this throw no particles.</summary>
    public DateTime NextTapTime;
}

public sealed class PartyTimeWindowProvider(PartyTimeWindowComponent component)
    : Provider<PartyTimeWindowComponent>(component);

/// <summary>What a party has won, waiting to be collected.</summary>
public struct RewardPartyTimeWindowComponent() : IWindowComponent
{
    public required Node SoftParticlesSourceTransform;
    public required Node AdditionalRewardsRoot;
    public required Template<SimpleRewardItemView> AdditionalRewardTemplate;
    public readonly List<SimpleRewardItemView> Views = [];

    public readonly Vector2 SoftParticlesSourcePosition => SoftParticlesSourceTransform.WorldPosition;
}

public sealed class RewardPartyTimeWindowProvider(RewardPartyTimeWindowComponent component)
    : Provider<RewardPartyTimeWindowComponent>(component);
