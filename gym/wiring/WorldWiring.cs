/*
 * Builds the systems that carry touches to the gym's entities and show the results, and connects
 * them through shared variables and events. The objects kept in properties exist once per wiring,
 * while the methods return fresh systems at each call, so anything that systems must have in
 * common has to live in a property here or in another topic. Touches enter through InputChain. The
 * click systems are given the events for purchases and questions, and the view, counter and
 * particle systems get the wallet, the play mode and the events they follow.
 */
namespace Vantorel.Gym;

/// <summary>What the player sees of the gym, and how touches reach it.</summary>
public sealed class WorldWiring(Wiring w)
{
    /// <summary>
    /// InputChain hands this same object to the cursor trigger system, so a change made here by
    /// another holder is a change to what that system reads.
    /// </summary>
    public GlobalVariableInputWhitelist InputWhitelist { get; } = new();
    public GlobalVariableCursorConfig CursorConfig { get; } = new(new(Effects.Cursor));
    public GlobalVariableParticleFlowConfig ParticleFlowConfig { get; } = new(new(MaxParticles: 24));
    /// <summary>
    /// PointsOfInterestSystem gets this as its outgoing event. A listener has to take it from here,
    /// since an event of the same type made elsewhere would be a separate object.
    /// </summary>
    public GlobalEventPointOfInterestCollected PointOfInterestCollected { get; } = new();
    public GlobalEventTrainerPurchaseConfirmation AskToHireTrainer { get; } = new();

    /// <summary>One for the game, since the tutorial asks it for points too.</summary>
    public PointsOfInterestSystem PointsOfInterestSystem =>
        field ??= new()
        {
            PlayMode = w.Core.PlayMode,
            RewardConstraintVariable = w.Core.RewardConstraint,
            Out_CollectPointOfInterestEvent = PointOfInterestCollected,
            ActiveTimeInSeconds = 6,
        };

    /// <summary>From fingers on the screen to interactions on entities. Each feeds the next.</summary>
    public GameSystem[] InputChain() =>
        [
            new ScreenInputSystem(),
            new WorldInputSystem(),
            new CursorSpawnAndMoveSystem { CursorConfig = CursorConfig },
            new CursorTriggerSystem
            {
                LayerMask = RenderLayer.World | RenderLayer.Highlight,
                InputWhitelist = InputWhitelist,
            },
            new CursorInteractionSystem(),
        ];

    /// <summary>
    /// Shares the soft currency variable and the machine table with GeneratorClickPurchaseSystem,
    /// so both work from one balance and one set of machines.
    /// </summary>
    public GeneratorPurchaseSetterSystem GeneratorPurchaseSetterSystem() =>
        new() { SoftCurrencyVariable = w.Wallet.Soft, GeneratorsDatabaseProvider = w.Content.Machines };

    /// <summary>
    /// Three outgoing events are connected, each owned by a different topic: the purchase request
    /// by Generators, the question to the player by Widgets, and the message, with its term for too
    /// few likes, by Core.
    /// </summary>
    public GeneratorClickPurchaseSystem GeneratorClickPurchaseSystem() =>
        new()
        {
            SoftCurrency = w.Wallet.Soft,
            PlayMode = w.Core.PlayMode,
            PurchaseRequestEvent = w.Generators.RequestPurchase,
            GeneratorDatabaseProvider = w.Content.Machines,
            PurchaseConfirmationEvent = w.Widgets.AskToBuyGenerator,
            MessageNotificationEvent = w.Core.Message,
            NotEnoughLikesTerm = Terms.World.NotEnoughLikes,
        };

    public TrainerPlacementClickSystem TrainerPlacementClickSystem() =>
        new()
        {
            TrainerDataBase = w.Content.Trainers,
            In_ReadyDatabasesVariable = w.Startup.DatabasesReady,
            In_PlayMode = w.Core.PlayMode,
            Out_PurchaseConfirmation = AskToHireTrainer,
        };

    public PlacementViewUpdateSystem PlacementViewUpdateSystem() =>
        new()
        {
            CurrencyFormatter = w.Wallet.Formatter,
            PlayModeEvent = w.Core.PlayMode,
            RoomSelectedEvent = w.Rooms.Selected,
        };

    /// <summary>
    /// Holds the same CurrencyCollected event as GeneratorAnimationSystem, so one collection can
    /// reach both the figures and the movement of a machine.
    /// </summary>
    public GeneratorViewUpdateSystem GeneratorViewUpdateSystem() =>
        new()
        {
            PlayMode = w.Core.PlayMode,
            SoftCurrency = w.Wallet.Soft,
            CurrencyCollected = w.Generators.CurrencyCollected,
        };

    public GeneratorAnimationSystem GeneratorAnimationSystem() =>
        new()
        {
            TimeContainer = w.Clock.Time,
            PlayMode = w.Core.PlayMode,
            GeneratorCollectedEvent = w.Generators.CurrencyCollected,
        };

    public GeneratorBonusAnimationSystem GeneratorBonusAnimationSystem() =>
        new() { PlayMode = w.Core.PlayMode, BonusTaps = w.Party.Taps };

    public AdminInteractionSystem AdminInteractionSystem() =>
        new()
        {
            PlayMode = w.Core.PlayMode,
            PrestigeWindowState = w.Prestige.Window,
            ActionTime = 9,
            RandomTimeOffset = 4,
        };

    /// <summary>
    /// Besides the wallet it takes the wheel's turning state and the amount the chests have yet to
    /// show, because the wallet alone does not tell which gains are still to be kept from view.
    /// </summary>
    public CurrencySmoothSystem CurrencySmoothSystem() =>
        new()
        {
            Wallet = w.Wallet.Wallet,
            HoldGains = w.Wheel.IsTurning,
            Withheld = w.Chests.Unshown,
        };

    public CurrencyCounterSystem CurrencyCounterSystem() =>
        new() { Wallet = w.Wallet.Wallet, ShowCurrencyCounterEvent = w.Wallet.ShowCounter };

    /// <summary>
    /// Uses the one ParticleFlowConfig above, with its limit of 24 particles, and takes the
    /// steering curve from Effects, where the flights themselves are described.
    /// </summary>
    public ParticlesFlowSystem ParticlesFlowSystem() =>
        new()
        {
            Config = ParticleFlowConfig,
            Wallet = w.Wallet.Wallet,
            PlayParticlesEvent = w.Wallet.PlayParticles,
            PlayCustomParticlesEvent = w.Wallet.PlayCustomParticles,
            ManualMovementControlCurve = Effects.FlowSteering,
        };

    public PlacementInteractionAnimationSystem PlacementInteractionAnimationSystem() => new();

    public InteractionCleanupSystem InteractionCleanupSystem() => new();
}
