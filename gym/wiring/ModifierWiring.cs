/*
 * Wires the systems for boosts, decorations and enhancements to one another and to the rest of the
 * game. Purchases run from DecorationsWindowSystem through PurchaseDecoration to
 * DecorationPurchaseSystem, which answers on DecorationPurchased. Enhancements run from
 * EnhancementQueueSystem through RequestEnhance to EnhancementSystem, and on through
 * ForceUnlockEnhancement to GeneratorEnhancementUnlockSystem. The properties are made once and
 * shared, and w is read only inside the methods, so the other wirings must exist by the first call
 * and not sooner.
 */
using Vantorel.DV.Decorations;

namespace Vantorel.Gym;

/// <summary>What multiplies income for good: boosts, decorations and upgrade cards.</summary>
public sealed class ModifierWiring(Wiring w)
{
    public GlobalVariableWindowState DecorationsWindow { get; } = new();

    public GlobalEventBoostSpawned BoostSpawned { get; } = new();

    public GlobalVariable<bool> DecorationsReady { get; } = new();
    /// <summary>
    /// Raised by the decorations window and also by ConsumeRewardSystem in RewardWiring, so a
    /// change to what it carries touches both senders.
    /// </summary>
    public GlobalEventPurchaseDecoration PurchaseDecoration { get; } = new();
    public GlobalEventDecorationPurchased DecorationPurchased { get; } = new();

    /// <summary>
    /// One flag for GeneratorEnhancementUnlockSystem and EnhancementSystem; with a flag each,
    /// neither could see what the other had set.
    /// </summary>
    public GlobalVariable<bool> EnhancementsInitialized { get; } = new();
    public GlobalVariableListString UnlockedEnhancements { get; } = new();
    /// <summary>
    /// Has the same type as ShowEnhancement, and both go to EnhancementQueueSystem, so swapping
    /// them there would still compile.
    /// </summary>
    public GlobalEventEnqueueEnhancement EnqueueEnhancement { get; } = new();

    /// <summary>Cards that were counted when they were won, to be shown now.</summary>
    public GlobalEventEnqueueEnhancement ShowEnhancement { get; } = new();

    /// <summary>The cards at the head of the queue have been shown.</summary>
    public GlobalEvent ConsumeEnhancement { get; } = new();
    public GlobalEventRequestEnhance RequestEnhance { get; } = new();
    /// <summary>
    /// Lets EnhancementSystem ask for an unlock by string without holding UnlockedEnhancements,
    /// which goes to GeneratorEnhancementUnlockSystem.
    /// </summary>
    public GlobalEvent<string> ForceUnlockEnhancement { get; } = new();

    public ModifiersSystem ModifiersSystem() => new() { In_GameInitialized = w.Core.Initialized };

    public BoostSystem BoostSystem() =>
        new()
        {
            BoostDatabase = w.Configs.Boosts,
            StorageInitialized = w.Storage.Initialized,
            BoostSpawnedEvent = BoostSpawned,
        };

    public DecorationPurchaseSystem DecorationPurchaseSystem() =>
        new()
        {
            Wallet = w.Wallet.Wallet,
            In_PurchaseDecoration = PurchaseDecoration,
            Out_DecorationPurchased = DecorationPurchased,
            DecorationDatabase = w.Configs.Decorations,
        };

    /// <summary>
    /// Takes the readiness of both storage and rooms, and reports its own on DecorationsReady for
    /// those that need the decorations in place.
    /// </summary>
    public DecorationSpawnSystem DecorationSpawnSystem() =>
        new()
        {
            ConfigList = w.Configs.Decorations,
            In_StorageInitialized = w.Storage.Initialized,
            In_RoomsReady = w.Rooms.Ready,
            Out_DecorationsReady = DecorationsReady,
        };

    public EnhancementQueueSystem EnhancementQueueSystem() =>
        new()
        {
            In_EnqueueEnhancementEvent = EnqueueEnhancement,
            In_ShowEnhancementEvent = ShowEnhancement,
            In_ConsumeEnhancementEvent = ConsumeEnhancement,
            Out_RequestEnhanceEvent = RequestEnhance,
        };

    public GeneratorEnhancementUnlockSystem GeneratorEnhancementUnlockSystem() =>
        new()
        {
            GeneratorConfigList = w.Configs.Generators,
            UnlockedGeneratorEnhancementsList = UnlockedEnhancements,
            In_GeneratorSpawnedEvent = w.Generators.Spawned,
            In_ForceUnlockGeneratorEnhancement = ForceUnlockEnhancement,
            EnhancementsInitialized = EnhancementsInitialized,
        };

    public EnhancementSystem EnhancementSystem() =>
        new()
        {
            In_RequestEnhanceEvent = RequestEnhance,
            EnhancementsInitialized = EnhancementsInitialized,
            StoreInitialized = w.Storage.Initialized,
            GeneratorsDatabase = w.Configs.Generators,
            TrainersDatabase = w.Configs.Trainers,
            EnhanceDatabase = w.Configs.EnhanceTiers,
            Out_ForceUnlockEnhancementEvent = ForceUnlockEnhancement,
        };

    /// <summary>
    /// The window takes its decorations from w.Content, while the purchase and spawn systems take
    /// theirs from w.Configs. A purchase leaves here as an event, so the buying itself stays in
    /// DecorationPurchaseSystem.
    /// </summary>
    public DecorationsWindowSystem DecorationsWindowSystem() =>
        new()
        {
            DecorationDatabase = w.Content.Decorations,
            Wallet = w.Wallet.Wallet,
            DefaultCurrencyFormatter = w.Wallet.Formatter,
            DecorationsWindowState = DecorationsWindow,
            Out_PurchaseDecoration = PurchaseDecoration,
            RoomSelectedEvent = w.Rooms.Selected,
            DecorationPurchasedSound = w.Audio.Purchase,
            OpenConfirmationWindow = w.Interface.AskToConfirm,
        };

    public DecorationInteractionSystem DecorationInteractionSystem() => new();
}
