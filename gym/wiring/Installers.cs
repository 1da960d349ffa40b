using Vantorel.DV.ECS.UI.SpecialOffer;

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
            w.Remote.Manager(),
            w.Analytics.Credentials(),
            w.Analytics.Start(),
            w.Analytics.AttributionReporter(),
            w.Analytics.ProductReporter(),
            w.Ads.CopySettings(),
            w.Ads.Start(),
            w.Ads.Callbacks(),
            w.Ads.Launcher(), // After the settings, which give it the first stretch without interstitials.
            w.Purchases.AllowStart(),
            w.Purchases.Store(),
            w.Purchases.Checkout(),
            w.Notifications.Start(),
            w.Notifications.Cleanup(),
            w.Notifications.Scheduler(),
            w.Notifications.Storage(), // After the two that change the queue.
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
            w.World.Coach(),
            w.World.PointsOfInterest,
            // The rules.
            w.Vip.Perks(), // Before the caches that it drops, and the offline report that reads its limit.
            .. Rules(w),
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
            w.Shop.StoreDeliveries(), // After the storing and the granting, whose results it saves.
            w.Shop.Lots(),
            w.Shop.Cards(),
            w.Ads.Locking(),
            w.Notifications.Calls(),
            w.Analytics.Reporting(),
            w.Offline.Greeting(),
            w.Party.Offer(),
            w.Party.Show(), // After the party's rules, whose first frame it shows.
            w.Wheel.Allowance(),
            w.Wheel.Draw(),
            w.Wheel.Show(),
            w.Chests.Info(),
            w.Chests.Opening(),
            w.Cards.Upgrades(), // Before the chest window, which waits for it.
            w.Chests.Ceremony(),
            w.Cards.Collection(),
            w.StarterPack.Offer(),
            new SpecialOfferButtonSystem(),
            w.Vip.Offer(),
            w.BattlePass.Rewards(),
            w.BattlePass.Track(),
            w.Daily.Rules(),
            w.Daily.Calendar(), // After the rules, whose change of the day it shows in the same frame.
            w.Daily.Badge(), // After the rules, whose change of the day forces it to look again.
            w.Settings.Apply(),
            w.Settings.Controls(),
            w.Prestige.Outlook(), // After the progress, which it follows while it is open.
            w.Rewind.Stopwatch(),
            w.Rooms.Selector(),
            w.Trainers.Hiring(),
            w.Modifiers.DecorationShop(),
            // The tutorial.
            w.Tutorial.System, // After the features, whose windows and lots its steps follow in the same frame.
            // The heads-up display and the small windows, after all that asks for them.
            w.Widgets.ModeButtons(),
            w.Widgets.LevelBar(), // After the player's progress, which it hears of at once.
            w.Widgets.GeneratorPurchase(),
            w.Widgets.GetFollowers(),
            w.Widgets.BoostForAds(),
            w.Widgets.ResetReward(),
            w.Widgets.ToastQueue(),
            w.Widgets.PleaseWait(),
            w.Widgets.DamagedSaveNotice(),
            .. w.Badges.Rules(),
            BadgeWiring.Animation(),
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
            w.Audio.ResetFanfare(),
            AudioWiring.Player(),
            // Storage runs last, so that it sees everything that the frame changed.
            w.Storage.System,
        ];

    /// <summary>The rules alone, which need neither a screen nor an outside service.</summary>
    public static GameSystem[] Rules(Wiring w) =>
        [
            // Rooms first: whatever is restored below must find its placement in the same frame.
            w.Rooms.Spawn(),
            new PlacementSpawnSystem(),
            w.Generators.Purchase(),
            w.Generators.Spawn(),
            w.Trainers.Purchase(),
            w.Trainers.Spawn(),
            w.Modifiers.Boosts(),
            w.Modifiers.DecorationPurchase(),
            w.Modifiers.DecorationSpawn(),
            w.Modifiers.EnhancementQueue(),
            w.Modifiers.EnhancementUnlock(),
            w.Modifiers.Enhancements(),
            w.Core.Initialization(), // After all that restores; the trainers' tick and the modifiers see it at once.
            w.Trainers.Tick(),
            // What touches do. The caches that they drop are back before the frame's production and views.
            w.Generators.Collection(),
            w.Generators.Upgrades(),
            w.Generators.Batches(),
            w.Generators.AccelerationByTouch(),
            new DecorationInteractionSystem(),
            w.Party.Rules(),
            w.Prestige.Rules(),
            w.Prestige.RoomSwitch(),
            // Production: modifiers, then the generators' caches, then all that moves a cycle, then the tick.
            w.Clock.FutureStamps(), // Before the caches, which it drops to be worked out from the mended stamps.
            w.Modifiers.Caches(),
            w.Generators.Caches(),
            new GeneratorAccelerationSystem(),
            w.Rewind.Rules(),
            w.Generators.Production(),
            w.Rooms.Rewards(),
            w.Core.Timers(),
            w.Trainers.Views(),
            // Late.
            w.Rooms.UnlockByLevel(),
            w.Rooms.Switch(),
            w.Trainers.OfflineSettlement(),
            w.Offline.Report(), // Adds what the trainers have just settled.
            w.Rooms.OnlineTime(), // Only now, since the report measures the absence from the old stamp.
        ];
}
