namespace Vantorel.Gym;

/// <summary>
/// Every system of the game, in the order it runs. Order is behaviour: what is published at once is seen only by
/// the systems further down. Each topic's wiring says how its systems are set up.
/// </summary>
public static class Installers
{
    /// <summary>From the first frame on, while the loading screen is up.</summary>
    public static GameSystem[] App(Wiring w) =>
        [
            // The trusted time comes before anything that reads a date.
            w.Clock.Tick(),
            // Outside services.
        ];

    public static GameSystem[] Game(Wiring w) =>
        [
            // Content, into the configuration lists.
            w.Wallet.Currencies(),
            w.Wallet.Looks(),
            .. w.Content.Configurators(),
            w.Rewards.RoomRewards(), // Before the points of interest, which would otherwise set up their own.
            // Input, before all that reads interactions.
            .. w.World.InputChain(),
            new PlacementSpawnSystem(), // Before anything looks for a placement.
            w.World.Coach(),
            w.World.PointsOfInterest,
            // The rules.

            // The world's views.
            w.World.Offers(), // After spawning, which takes a placement off the market.
            w.World.PlacementPresses(),
            w.World.TrainerPlacementTaps(),
            w.World.PlacementViews(),
            new PlacementInteractionAnimationSystem(),
            w.World.GeneratorViews(),
            w.World.Animations(),
            w.World.PartyAnimations(),
            w.World.SmoothBalances(),
            // Rewards and progress.
            w.Rewards.ForPointsOfInterest(),
            w.Rewards.ForParties(), // After the room rewards, whose fresh amount it reads.
            w.Rewards.Storing(),
            w.Rewards.Granting(),
            w.Progress.Tracker(), // After all that changes the followers at once.
            w.Startup.Gate(),
            // Features.

            // The tutorial.

            // The heads-up display and the small windows, after all that asks for them.
            w.Widgets.ModeButtons(),
            w.Widgets.GeneratorPurchase(),
            w.Widgets.BoostForAds(),
            w.Widgets.ResetReward(),
            w.Widgets.ToastQueue(),
            w.Widgets.PleaseWait(),
            // Music, after all that changes the play mode.
            w.Audio.MusicByPlayMode(),
            // The window framework, after all that fills or opens a window.
            w.Interface.Confirmations(),
            w.Interface.DelayedOpening(),
            w.Interface.WindowStates(),
            w.Interface.Shadow(), // The window system asks for it at once.
            new UITweenSystem(),
            w.Interface.SafeArea(),
            .. InterfaceWiring.Bindings(),
            // Late systems.
            w.World.Counters(),
            w.World.Flows(),
            new InteractionCleanupSystem(),
            w.Widgets.BigDialogQueue(),
            w.Widgets.PleaseWaitTime(),
            // Sound, after all that asks for one.
            w.Audio.GameEventSounds(),
            AudioWiring.Player(),
            // Storage runs last, so that it sees everything that the frame changed.
            w.Storage.System,
        ];
}
