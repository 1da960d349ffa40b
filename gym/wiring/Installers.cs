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
            w.Clock.TimeContextUpdateSystem(),
            // Outside services.
            w.Remote.RemoteVariablesInitializer(),
            w.Analytics.AnalyticsConfigurator(),
            w.Analytics.AnalyticsInitSystem(),
            w.Analytics.AttributionReportingSystem(),
            w.Analytics.ProductAnalyticsReportingSystem(),
            w.Ads.AdSettingsInitializer(),
            w.Ads.AdInitSystem(),
            w.Ads.AdStateSystem(),
            w.Ads.AdLauncherSystem(), // After the settings, which give it the first stretch without interstitials.
            w.Purchases.IAPSettingsInitializer(),
            w.Purchases.IAPInitSystem(),
            w.Purchases.IAPBuyProcessor(),
            w.Notifications.LocalNotificationInitSystem(),
            w.Notifications.LocalNotificationCleanupSystem(),
            w.Notifications.LocalNotificationScheduleSystem(),
            w.Notifications.LocalNotificationStorageSystem(), // After the two that change the queue.
        ];

    public static GameSystem[] Game(Wiring w) =>
        [
            // Content, into the configuration lists.
            w.Wallet.WalletConfigurator(),
            w.Wallet.CurrencyMetaConfigListConfigurator(),
            .. w.Content.Configurators(),
            w.Rewards.RoomRewardInitializer(), // Before the points of interest, which would otherwise set up their own.
            // Input, before all that reads interactions.
            .. w.World.InputChain(),
            w.World.AdminInteractionSystem(),
            w.World.PointsOfInterestSystem,
            // The rules.
            w.Vip.VipSystem(), // Before the caches that it drops, and the offline report that reads its limit.
            .. Rules(w),
            // The world's views.
            w.World.GeneratorPurchaseSetterSystem(), // After spawning, which takes a placement off the market.
            w.World.GeneratorClickPurchaseSystem(),
            w.World.TrainerPlacementClickSystem(),
            w.World.PlacementViewUpdateSystem(),
            w.World.PlacementInteractionAnimationSystem(),
            w.World.GeneratorViewUpdateSystem(),
            w.World.GeneratorAnimationSystem(),
            w.World.GeneratorBonusAnimationSystem(),
            w.World.CurrencySmoothSystem(),
            // Rewards and progress.
            w.Rewards.PointsOfInterestRewardSystem(),
            w.Rewards.BonusModeRewardSystem(), // After the room rewards, whose fresh amount it reads.
            w.Rewards.StoreRewardSystem(),
            w.Rewards.ConsumeRewardSystem(),
            w.Progress.PlayerProgressSystem(), // After all that changes the followers at once.
            w.Startup.InitializeStateSystem(),
            // Features.
            w.Shop.IAPRewardSystem(), // After the storing and the granting, whose results it saves.
            w.Shop.ShopSystem(),
            w.Shop.ShopWindowSystem(),
            w.Ads.DVAdLockerSystem(),
            w.Notifications.LocalNotificationSystem(),
            w.Analytics.DVAnalyticsSystem(),
            w.Offline.OfflineBonusWindowSystem(),
            w.Party.PartyTimeStartWindowSystem(),
            w.Party.PartyTimeWindowSystem(), // After the party's rules, whose first frame it shows.
            w.Wheel.AdSpinSystem(),
            w.Wheel.FortuneWheelSystem(),
            w.Wheel.FortuneWheelWindowSystem(),
            w.Chests.ChestInfoWindowSystem(),
            w.Chests.OpenChestSystem(),
            w.Cards.UpgradeCardsWindowSystem(), // Before the chest window, which waits for it.
            w.Chests.ChestWindowSystem(),
            w.Cards.CardsWindowSystem(),
            w.StarterPack.StarterPackWindowSystem(),
            w.StarterPack.SpecialOfferButtonSystem(),
            w.Vip.VipWindowSystem(),
            w.BattlePass.BattlePassSystem(),
            w.BattlePass.BattlePassWindowSystem(),
            w.Daily.DailyRewardSystem(),
            w.Daily.DailyRewardWindowSystem(), // After the rules, whose change of the day it shows in the same frame.
            w.Daily.BadgeDailySystem(), // After the rules, whose change of the day forces it to look again.
            w.Settings.SettingsSystem(),
            w.Settings.SettingsWindowSystem(),
            w.Prestige.PrestigeWindowSystem(), // After the progress, which it follows while it is open.
            w.Rewind.RewindTimeWindowSystem(),
            w.Rooms.RoomSelectorWindowSystem(),
            w.Trainers.TrainerPurchaseRequestWindowSystem(),
            w.Modifiers.DecorationsWindowSystem(),
            // The tutorial.
            w.Tutorial.TutorialSystem, // After the features, whose windows and lots its steps follow in the same frame.
            // The heads-up display and the small windows, after all that asks for them.
            w.Widgets.GameplayWindowSystem(),
            w.Widgets.LevelBarSystem(), // After the player's progress, which it hears of at once.
            w.Widgets.GeneratorPurchaseRequestWindowSystem(),
            w.Widgets.GetFollowersWindowSystem(),
            w.Widgets.BoostForAdsWindowSystem(),
            w.Widgets.DestroyWindowSystem(),
            w.Widgets.NotificationWindowSystem(),
            w.Widgets.PleaseWaitWindowSystem(),
            w.Widgets.DamagedSaveNoticeSystem(),
            .. w.Badges.Rules(),
            BadgeWiring.BadgeAnimationSystem(),
            // Music, after all that changes the play mode.
            w.Audio.MusicPlayModeSystem(),
            // The window framework, after all that fills or opens a window.
            w.Interface.ConfirmationWindowsSystem(),
            w.Interface.WindowDelayedOpenSystem(),
            w.Interface.WindowSystem(),
            w.Interface.CanvasShadowSystem(), // The window system asks for it at once.
            w.Interface.UITweenSystem(),
            w.Interface.SafeAreaSystem(),
            .. InterfaceWiring.Bindings(),
            // Late systems.
            w.World.CurrencyCounterSystem(),
            w.World.ParticlesFlowSystem(),
            w.World.InteractionCleanupSystem(),
            w.Widgets.BigDialogWindowSystem(),
            w.Widgets.PleaseWaitTimeControllerSystem(),
            // Sound, after all that asks for one.
            w.Audio.AudioGameEventSystem(),
            w.Audio.ResetFanfareSystem(),
            AudioWiring.AudioSystem(),
            // Storage runs last, so that it sees everything that the frame changed.
            w.Storage.StorageSystem,
        ];

    /// <summary>The rules alone, which need neither a screen nor an outside service.</summary>
    public static GameSystem[] Rules(Wiring w) =>
        [
            // Rooms first: whatever is restored below must find its placement in the same frame.
            w.Rooms.RoomSpawnSystem(),
            w.Rooms.PlacementSpawnSystem(),
            w.Generators.GeneratorPurchaseSystem(),
            w.Generators.GeneratorSpawnSystem(),
            w.Trainers.TrainerPurchaseSystem(),
            w.Trainers.TrainerSpawnSystem(),
            w.Modifiers.BoostSystem(),
            w.Modifiers.DecorationPurchaseSystem(),
            w.Modifiers.DecorationSpawnSystem(),
            w.Modifiers.EnhancementQueueSystem(),
            w.Modifiers.GeneratorEnhancementUnlockSystem(),
            w.Modifiers.EnhancementSystem(),
            w.Core.InitializeStateSystem(), // After all that restores; the trainers' tick and the modifiers see it at once.
            w.Trainers.TrainerTickAndDestroySystem(),
            // What touches do. The caches that they drop are back before the frame's production and views.
            w.Generators.GeneratorCollectByInteractSystem(),
            w.Generators.GeneratorUpgradeByInteractionSystem(),
            w.Generators.BatchUpgradeSystem(),
            w.Generators.GeneratorAccelerateByInteractSystem(),
            w.Modifiers.DecorationInteractionSystem(),
            w.Party.BonusModeSystem(),
            w.Prestige.DestroyModeSystem(),
            w.Prestige.DestroyModeSwitchRoomSystem(),
            // Production: modifiers, then the generators' caches, then all that moves a cycle, then the tick.
            w.Clock.FutureStampSystem(), // Before the caches, which it drops to be worked out from the mended stamps.
            w.Modifiers.ModifiersSystem(),
            w.Generators.GeneratorCacheSystem(),
            w.Generators.GeneratorAccelerationSystem(),
            w.Rewind.RewindTimeSystem(),
            w.Generators.GeneratorTickSystem(),
            w.Rooms.RoomRewardSystem(),
            w.Core.TimerSystem(),
            w.Trainers.TrainerViewUpdateSystem(),
            // Late.
            w.Rooms.RoomUnlockByLevelSystem(),
            w.Rooms.RoomSwitchSystem(),
            w.Trainers.TrainerOfflineSystem(),
            w.Offline.OfflineBonusSystem(), // Adds what the trainers have just settled.
            w.Rooms.InteractionTimeSetterSystem(), // Only now, since the report measures the absence from the old stamp.
        ];
}
