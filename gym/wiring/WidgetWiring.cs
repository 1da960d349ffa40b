/*
 * Builds the systems of the heads-up display and the small windows, and holds the events that call
 * them up. Requests often come from elsewhere: the shop raises AskBoostForAds, Core.Message feeds
 * the toasts and Core.BigDialog the large dialog. Each method returns a new system, but the
 * systems share this object's variables, so those that work together must come from the same
 * wiring.
 */
namespace Vantorel.Gym;

/// <summary>The heads-up display, the ways to tell the player something, and the small windows.</summary>
public sealed class WidgetWiring(Wiring w)
{
    /// <summary>
    /// Starts opened, as Purse and Toasts do; the windows below start in the variable's default
    /// state.
    /// </summary>
    public GlobalVariableWindowState Hud { get; } = new(WindowStateEnum.Opened);
    public GlobalVariableWindowState Purse { get; } = new(WindowStateEnum.Opened);
    public GlobalVariableWindowState Toasts { get; } = new(WindowStateEnum.Opened);
    public GlobalVariableWindowState BigDialog { get; } = new();
    public GlobalVariableWindowState PleaseWaitWindow { get; } = new();
    public GlobalVariableWindowState GeneratorPurchaseWindow { get; } = new();
    public GlobalVariableWindowState BoostForAdsWindow { get; } = new();
    public GlobalVariableWindowState GetFollowersWindow { get; } = new();
    public GlobalVariableWindowState ResetRewardWindow { get; } = new();

    public GlobalEvent SwitchToGeneral { get; } = new();
    public GlobalEvent SwitchToUpgrade { get; } = new();
    public GlobalEvent SwitchToDestroy { get; } = new();

    /// <summary>Opens the last question before a reset.</summary>
    public GlobalEvent AskToReset { get; } = new();
    public GlobalEventGeneratorPurchaseConfirmation AskToBuyGenerator { get; } = new();
    public GlobalEventBoostForAdsConfirmation AskBoostForAds { get; } = new();
    /// <summary>
    /// Links PleaseWaitTime, which works it out from ads and purchases, to PleaseWait, which shows
    /// it.
    /// </summary>
    public GlobalVariablePleaseWaitTime WaitTime { get; } = new();

    public GameplayWindowSystem ModeButtons() =>
        new()
        {
            SwitchToGeneralModeEvent = SwitchToGeneral,
            SwitchToUpgradeModeEvent = SwitchToUpgrade,
            SwitchToDestroyModeEvent = SwitchToDestroy,
            PlayMode = w.Core.PlayMode,
        };

    /// <summary>
    /// Prestige and progress each come as a pair, current and incoming, so the bar can set what the
    /// player has beside what is on its way.
    /// </summary>
    public LevelBarSystem LevelBar() =>
        new()
        {
            Formatter = w.Wallet.Formatter,
            LevelDatabaseProvider = w.Content.Levels,
            In_LevelVariable = w.Profile.Level,
            In_Prestige = w.Wallet.Prestige,
            In_IncomingPrestige = w.Prestige.Incoming,
            In_CurrentPrestigeProgress = w.Progress.Current,
            In_IncomingPrestigeProgress = w.Progress.Incoming,
        };

    public GeneratorPurchaseRequestWindowSystem GeneratorPurchase() =>
        new()
        {
            ShowRequestWindowVariable = AskToBuyGenerator,
            Formatter = w.Wallet.Formatter,
            FreeTerm = Terms.Purchase.Free,
        };

    public BoostForAdsWindowSystem BoostForAds() => new() { RequestConfirmationEvent = AskBoostForAds };

    /// <summary>
    /// Takes the same incoming prestige and progress as LevelBar, so the question before a reset
    /// and the bar agree.
    /// </summary>
    public GetFollowersWindowSystem GetFollowers() =>
        new()
        {
            ShowRequestWindowEvent = AskToReset,
            NextPrestigeVariable = w.Prestige.Incoming,
            IncomingExperienceProgress = w.Progress.Incoming,
        };

    public DestroyWindowSystem ResetReward() =>
        new()
        {
            AllGeneratorsDestroyed = w.Prestige.AllGeneratorsDestroyed,
            CollectPrestigeEvent = w.Prestige.Collect,
            PlayCurrencyParticleFlowEvent = w.Wallet.PlayParticles,
        };

    /// <summary>
    /// Two sources share one queue: upgrade notifications, which ShopSystem also sends, and the
    /// plain messages that the shop and settings windows send.
    /// </summary>
    public NotificationWindowSystem ToastQueue() =>
        new()
        {
            UpgradeNotificationEvent = w.Generators.UpgradeNotification,
            MessageNotificationEvent = w.Core.Message,
        };

    /// <summary>
    /// A damaged save is found at the start, before the interface can show anything, so the notice
    /// needs Ready as well as the place of the kept save. It goes out through Core.BigDialog, the
    /// event that BigDialogQueue listens to.
    /// </summary>
    public DamagedSaveNoticeSystem DamagedSaveNotice() =>
        new()
        {
            In_DamagedSaveKept = w.Storage.DamagedSaveKept,
            In_ReadyAll = w.Startup.Ready,
            Out_BigDialog = w.Core.BigDialog,
        };

    public BigDialogWindowSystem BigDialogQueue() => new() { BigDialogShowEvent = w.Core.BigDialog };

    public PleaseWaitWindowSystem PleaseWait() => new() { WaitTime = WaitTime };

    /// <summary>
    /// A store purchase is followed from both ends, by its pending requests and by its response, so
    /// that the wait can end when the store answers.
    /// </summary>
    public PleaseWaitTimeControllerSystem PleaseWaitTime() =>
        new()
        {
            AdState = w.Ads.State,
            PendingRequestsInAppBuy = w.Purchases.PendingBuy,
            ResponseInAppBuy = w.Purchases.ResponseBuy,
            WaitTime = WaitTime,
        };
}
