namespace Vantorel.DV.ECS.Core;

/// <summary>Where the source of a particle flow is measured.</summary>
public enum SourceSpaceEnum
{
    World = 0,
    UI = 1,
}

/// <summary>Pops up a floating number where money was gained.</summary>
public sealed class GlobalEventShowCurrencyCounter : GlobalEvent<GlobalEventShowCurrencyCounter.CurrencyCounterData>
{
    public readonly record struct CurrencyCounterData(
        GlobalVariableCurrencyAmount Currency,
        CurrencyAmount Amount,
        Vector2 WorldPoint,
        Entity Invoker
    );
}

/// <summary>Sends a currency's particles flying to its label.</summary>
public sealed class GlobalEventPlayCurrencyParticleFlow
    : GlobalEvent<GlobalEventPlayCurrencyParticleFlow.ParticleFlowData>
{
    public readonly record struct ParticleFlowData(
        [CurrencyId] int Currency,
        SourceSpaceEnum Space,
        Vector2 Source,
        int ParticleCount
    );
}

/// <summary>Sends particles of any look flying to the target that a resource id names.</summary>
public sealed class GlobalEventPlayCustomParticleFlow : GlobalEvent<GlobalEventPlayCustomParticleFlow.ParticleFlowData>
{
    public readonly record struct ParticleFlowData(
        string? ResourceId,
        Template<ParticleSystem>? ParticleSystem,
        Sprite? ParticleMaterial,
        SourceSpaceEnum Space,
        Vector2 Source,
        int ParticleCount
    );
}

/// <summary>Money has left a generator.</summary>
public sealed class GlobalEventGeneratorCurrencyCollected
    : GlobalEvent<GlobalEventGeneratorCurrencyCollected.CurrencyCollectedData>
{
    public readonly record struct CurrencyCollectedData(CurrencyAmount Amount, PlacementId PlacementId);
}
