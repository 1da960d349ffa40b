using Quellstone.RemoteVariables.Variables;
using Vantorel.Ads;

namespace Vantorel.DV.ECS.Ads;

/// <summary>How far a player must have come before the first interstitial.</summary>
public sealed class AdsPresentationSettings
{
    /// <summary>Has no effect, as any purchase ends the interstitials for good.</summary>
    public float InterestitialByInAppsDelay { get; init; } = 600;
    public int MinGeneratorsCount { get; init; } = 4;
    public int MinPrestige { get; init; } = 1;
}

/// <summary>Keeps interstitials away from new players and from those who have paid.</summary>
public sealed class DVAdLockerSystem : UpdateSystem
{
    public required AdsPresentationSettings PresentationSettings { get; init; }
    public required GlobalVariableAdInterstitialLocker InterstitialLocker { get; init; }
    public required GlobalVariableCurrencyAmount PrestigeAmount { get; init; }
    public required RemoteVariableBool RemoteVariableDisableInterstitial { get; init; }
    public required GlobalVariable<bool> NoAdVariable { get; init; }

    private Filter _generators;

    private bool ShouldLock =>
        NoAdVariable.Value
        || PrestigeAmount.Value.Amount < PresentationSettings.MinPrestige
        || _generators.Count < PresentationSettings.MinGeneratorsCount
        || RemoteVariableDisableInterstitial is { IsInitialized: true, RuntimeValue: true };

    protected override void OnCreate() => _generators = World.With<GeneratorComponent>();

    protected override void OnUpdate(float deltaTime)
    {
        var wanted = InterstitialLocker.Value with { IsLockedByHostApp = ShouldLock };
        if (wanted.IsLockedByHostApp == InterstitialLocker.Value.IsLockedByHostApp)
            return;

        // Twice, so that the systems before this one hear of it too.
        InterstitialLocker.Value = wanted;
        InterstitialLocker.SetNextFrame(wanted);
    }
}
