/*
 * Wires party time from the offer through the tapping to the reward. PartyTimeStartWindowSystem
 * makes the offer, and TapsStarted reaches both BonusModeSystem and PartyTimeWindowSystem.
 * BonusModeSystem keeps Taps, raises CollectReward as taps earn, and raises TimeOver for the
 * window system. BonusModeRewardSystem in RewardWiring listens to CollectReward and raises
 * Completed.
 */
using Vantorel.DV.ECS.UI.PartyTime;

namespace Vantorel.Gym;

/// <summary>Party time.</summary>
public sealed class PartyWiring(Wiring w)
{
    public GlobalVariable<int> Taps { get; } = new();

    public GlobalEvent TapsStarted { get; } = new();

    /// <summary>Once for each tap that earns something.</summary>
    public GlobalEvent CollectReward { get; } = new();
    public GlobalEvent TimeOver { get; } = new();
    public GlobalEventBonusModeCompleted Completed { get; } = new();

    public GlobalVariableWindowState StartWindow { get; } = new();
    /// <summary>
    /// Starts opened, unlike StartWindow and RewardWindow, which are given no starting state.
    /// </summary>
    public GlobalVariableWindowState Screen { get; } = new(WindowStateEnum.Opened);
    public GlobalVariableWindowState RewardWindow { get; } = new();

    /// <summary>
    /// Puts the launch time into the profile, where PartyTimeStartWindowSystem finds it, so both
    /// must be given the profile's variable.
    /// </summary>
    public BonusModeSystem BonusModeSystem() =>
        new()
        {
            TimeContainer = w.Clock.Time,
            PlayMode = w.Core.PlayMode,
            Out_TapsVariable = Taps,
            Out_LastBonusLaunchTime = w.Profile.LastBonusLaunchTime,
            In_StartTapsEvent = TapsStarted,
            Out_CollectRewardEvent = CollectReward,
            Out_BonusTimeOverEvent = TimeOver,
        };

    /// <summary>Held by one game, since the grey party button asks it what stands in the way.</summary>
    public PartyTimeStartWindowSystem PartyTimeStartWindowSystem() =>
        _offer ??= new()
        {
            LastBonusLaunchTime = w.Profile.LastBonusLaunchTime,
            AdState = w.Ads.State,
            PlayMode = w.Core.PlayMode,
            StartWindowState = StartWindow,
            BlockedByTutorial = w.Core.WindowsBlockedByTutorial,
            RequestRewardedAd = w.Ads.RequestRewarded,
            SoftCurrencyPerTap = w.Rewards.PartyLikesPerTap,
            TimeContainer = w.Clock.Time,
            TutorialCompleted = w.Profile.TutorialCompleted,
            DisableAdDuringTutorial = w.Remote.DisableAdDuringTutorial,
        };

    /// <summary>
    /// Filled by the first call of PartyTimeStartWindowSystem and returned by every later one. The
    /// other factories here build a new system per call; doing so for this one would leave the
    /// button asking a different system from the one that the game runs.
    /// </summary>
    private PartyTimeStartWindowSystem? _offer;

    public PartyTimeWindowSystem PartyTimeWindowSystem() =>
        new()
        {
            TimeContainer = w.Clock.Time,
            PlayMode = w.Core.PlayMode,
            BonusRewardSingleton = w.Rewards.PartyWinnings,
            TapsVariable = Taps,
            FinishPartyTimeWindowState = RewardWindow,
            In_StartTapsEvent = TapsStarted,
            In_BonusTimeOverEvent = TimeOver,
            In_GiveRewardEvent = w.Rewards.GivePartyReward,
            Out_PlayParticlesFlowEvent = w.Wallet.PlayParticles,
            Out_PlayCustomParticleFlowEvent = w.Wallet.PlayCustomParticles,
        };
}
