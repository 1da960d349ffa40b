using Vantorel.DV.ECS.Tutorial;

namespace Vantorel.Gym;

/// <summary>The tutorial: its steps, and what they show and switch on the screen.</summary>
public sealed class TutorialWiring(Wiring w)
{
    /// <summary>The ink of the game's outlines, so that the dimming is a deep shade rather than grey.</summary>
    private static readonly Color Dimming = Palette.Ink.WithAlpha(0.65f);

    /// <summary>What every step reaches the game through.</summary>
    public TutorialHelper Helper =>
        field ??= new()
        {
            TutorialState = w.Profile.TutorialState,
            RewardConstraintVariable = w.Core.RewardConstraint,
            AdState = w.Ads.State,
            AnalyticEvents = w.Analytics.Events,
            DefaultCurrencyFormatter = w.Wallet.Formatter,
            InputWhitelist = w.World.InputWhitelist,
            ParticleFlowConfig = w.World.ParticleFlowConfig,
            PlayModeVariable = w.Core.PlayMode,
            TimeContainer = w.Clock.Time,
            WalletVariable = w.Wallet.Wallet,
            WindowsBlockedByTutorial = w.Core.WindowsBlockedByTutorial,
            // A step waits while something that the game brings up by itself is on show.
            WindowsBlacklist =
            [
                w.Offline.Window,
                w.Widgets.ResetRewardWindow,
                w.Chests.Window,
                w.Cards.UpgradeWindow,
                w.Party.RewardWindow,
                w.Widgets.PleaseWaitWindow,
            ],
            // Play counts as plain, upgrading, a reset or a party only with none of these in the way.
            WindowsPlayModeBlacklist =
            [
                w.Prestige.Window,
                w.Widgets.GetFollowersWindow,
                w.Widgets.ResetRewardWindow,
                w.Party.StartWindow,
                w.Party.RewardWindow,
                w.Chests.Window,
                w.Cards.UpgradeWindow,
                w.Offline.Window,
                w.Rewind.Window,
            ],
        };

    public TutorialScenario Scenario => field ??= new(w);

    /// <summary>Held by one game, since the hints ask it to go on.</summary>
    public TutorialSystem TutorialSystem =>
        field ??= new()
        {
            LegacyCompleted = w.Profile.LegacyTutorialCompleted,
            LegacyCompleteTime = w.Profile.LegacyTutorialCompleteTime,
            LegacyStages = w.Profile.LegacyTutorialStages,
            TimeContainer = w.Clock.Time,
            In_ShowTutorialHintEvent = w.Core.ShowTutorialHint,
            ScenarioIndex = w.Remote.TutorialScenario,
            AnalyticEvents = w.Analytics.Events,
            TutorialState = w.Profile.TutorialState,
            IsGameInitialized = w.Startup.Ready,
            Scenario = [Scenario.Main],
            Hints = Scenario.Hints,
        };

    /// <summary>Gives the dimming the game's own shade. It speaks for every game in the process.</summary>
    public static void InstallLook() => HighlightManager.DarkLayer.Shade = Dimming;
}
