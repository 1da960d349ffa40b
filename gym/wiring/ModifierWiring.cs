using Vantorel.Core.Utils.Ecs;
using Vantorel.DV.ECS.Core;

namespace Vantorel.Gym;

/// <summary>What multiplies income for good: boosts, decorations and upgrade cards.</summary>
public sealed class ModifierWiring
{
    public GlobalEventBoostSpawned BoostSpawned { get; } = new();

    public GlobalVariable<bool> DecorationsReady { get; } = new();
    public GlobalEventPurchaseDecoration PurchaseDecoration { get; } = new();
    public GlobalEventDecorationPurchased DecorationPurchased { get; } = new();

    public GlobalVariable<bool> EnhancementsInitialized { get; } = new();
    public GlobalVariableListString UnlockedEnhancements { get; } = new();
    public GlobalEventEnqueueEnhancement EnqueueEnhancement { get; } = new();

    /// <summary>The cards at the head of the queue have been shown.</summary>
    public GlobalEvent ConsumeEnhancement { get; } = new();
    public GlobalEventRequestEnhance RequestEnhance { get; } = new();
    public GlobalEvent<string> ForceUnlockEnhancement { get; } = new();
}
