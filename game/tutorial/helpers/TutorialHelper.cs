using Vantorel.Analytics.ECS.Globals;
using Vantorel.Core.ECS.Config;
using Vantorel.Core.ECS.TimeUtils;

namespace Vantorel.DV.ECS.Tutorial;

/// <summary>
/// What the tutorial's steps reach the game through: the hand, the highlights, the input whitelist, play-mode tests
/// and wallet texts, each under the rules of the step that runs.
/// </summary>
public sealed partial class TutorialHelper
{
    public required GlobalVariableTutorialState TutorialState { get; init; }
    public required GlobalVariableRewardConstraint RewardConstraintVariable { get; init; }
    public required Vantorel.Ads.GlobalVariableAdState AdState { get; init; }
    public required GlobalEventAnalytics AnalyticEvents { get; init; }
    public required CurrencyFormatter DefaultCurrencyFormatter { get; init; }
    public required GlobalVariableInputWhitelist InputWhitelist { get; init; }
    public required GlobalVariableParticleFlowConfig ParticleFlowConfig { get; init; }
    public required GlobalVariablePlayMode PlayModeVariable { get; init; }
    public required TimeContainer TimeContainer { get; init; }
    public required GlobalVariableWallet WalletVariable { get; init; }

    /// <summary>Windows that hold back the start of a step while they are open.</summary>
    public required GlobalVariableWindowState[] WindowsBlacklist { get; init; }
    public required GlobalVariableWindowsBlockedByTutorial WindowsBlockedByTutorial { get; init; }

    /// <summary>Windows that keep the play-mode tests false while they are open.</summary>
    public required GlobalVariableWindowState[] WindowsPlayModeBlacklist { get; init; }

    public HandHelper Hand => field ??= new(this);
    public HighlightHelper Highlighter => field ??= new(this);
    public InputHelper Input => field ??= new(this);
    public PlayModeHelper PlayMode => field ??= new(this);
    public WalletHelper Wallet => field ??= new(this);

    /// <summary>Whether the running step shows the hand.</summary>
    internal bool ShowsHand { get; private set; }

    /// <summary>Whether the running step dims the screen.</summary>
    internal bool ShowsDarkLayer { get; private set; }

    /// <summary>Whether the running step lets only whitelisted objects take touches.</summary>
    internal bool WhitelistsInput { get; private set; }

    public bool IsBlacklistedWindowsClosed() =>
        Array.TrueForAll(WindowsBlacklist, window => window.Value == WindowStateEnum.Closed);

    /// <summary>Lets a step that asks for an ad go on when no video is ready.</summary>
    public void SetAdsSafeMode()
    {
        if (!AdState.Value.IsRewardedAdReady)
            AdState.SetNextFrame(AdState.Value with { IsTutorialSafeRewardMode = true });
    }

    public void ReleaseAdsSafeMode()
    {
        if (AdState.Value.IsTutorialSafeRewardMode)
            AdState.SetNextFrame(AdState.Value with { IsTutorialSafeRewardMode = false });
    }
}
