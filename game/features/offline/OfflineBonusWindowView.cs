/*
 * Connects the offline window's buttons to the ad request and the wallet, and shows the time away.
 * StartOffer makes the three buttons visible and usable for a new offer; a tap on an ad button or
 * a paid price then locks all three together. A failed ad unlocks them, while after a success they
 * stay locked until the next StartOffer. SetView remembers the time it was given, so that a change
 * of VIP status can redraw the bar without a new offer.
 */
using Vantorel.Ads;

namespace Vantorel.DV.ECS.UI.OfflineBonus;

/// <summary>The offline window's layouts, its time bar, and the buttons of which one may multiply the earnings, once.</summary>
public sealed class OfflineBonusWindowView : Behaviour
{
    private const string RewardId = "double_offline";
    private const float InputLockSeconds = 0.5f;

    public required Button ShortAdsButton { get; init; }
    public required Button LongAdsButton { get; init; }
    public required Button HardCurrencyButton { get; init; }
    public required CurrencyAmount HardButtonPrice { get; init; }
    public required string NotEnoughHardTerm { get; init; }
    public required ButtonGraphics HardButtonGraphics { get; init; }

    /// <summary>Runs once the ad has been watched.</summary>
    public required Action AdButtonAction { get; init; }

    /// <summary>Runs once the price has been paid.</summary>
    public required Action HardCurrencyButtonAction { get; init; }
    public required GlobalEventRequestRewardedAd RequestRewardedAd { get; init; }
    public required GlobalVariableWallet Wallet { get; init; }
    public required GlobalEventMessageNotification MessageNotificationEvent { get; init; }
    public required GlobalVariable<bool> VipVariable { get; init; }
    public required Button VipButton { get; init; }
    public required OfflineTimeBar OfflineTimeBar { get; init; }
    public required Layout[] Views { get; init; }

    /// <summary>
    /// Zero until the first SetView, so a VIP change before that draws an empty time.
    /// </summary>
    private TimeSpan _offlineTime;

    public void ApplyLayout(int index)
    {
        // With three layouts, 0 to 2 are taken as they are, while -1 or 3 becomes 0. Views must
        // hold at least one layout, since the fallback indexes it too.
        if (index < 0 || index >= Views.Length)
        {
            Log.Warning($"The offline window has no layout {index}, and takes the first.");
            index = 0;
        }

        // A part that the chosen layout does not list keeps the state it had.
        foreach (var (part, isActive) in Views[index].Parts)
            part.Active = isActive;
    }

    public void StartOffer()
    {
        ShowButtons();
        SetButtonsUsable(true);
        RefreshHardButton();
    }

    public void ShowButtons() => ShortAdsButton.Active = LongAdsButton.Active = HardCurrencyButton.Active = true;

    public void SetView(TimeSpan offlineTime)
    {
        _offlineTime = offlineTime;
        VipButton.Active = !VipVariable.Value;
        OfflineTimeBar.Show(offlineTime, VipVariable.Value);
    }

    protected override void OnAwake()
    {
        ShortAdsButton.SetListener(RequestAd);
        LongAdsButton.SetListener(RequestAd);
        HardCurrencyButton.Clicked += Pay;
        Keep(VipVariable.SubscribeToChange(() => SetView(_offlineTime)));
    }

    // The wallet may not know its currencies yet when the window wakes.
    protected override void OnStart()
    {
        // Without the currency there is no subscription, and the price colour then changes only
        // with StartOffer.
        if (Wallet.TryGet(HardButtonPrice.Currency, out var hard))
            Keep(hard.CurrencyVariable.SubscribeToChange(RefreshHardButton));
    }

    private void RequestAd()
    {
        // The lock comes before the request, so that a failure reported at once still ends with
        // usable buttons.
        SetButtonsUsable(false);
        EventSystemRegistrator.DisableInput(InputLockSeconds);
        RequestRewardedAd.Publish(new(RewardId, AdButtonAction, FailAction: () => SetButtonsUsable(true)));
    }

    private void Pay()
    {
        // A refusal leaves the buttons usable, so the player can still turn to an ad.
        if (!Wallet.Withdraw(HardButtonPrice))
        {
            MessageNotificationEvent.PublishNextFrame(GlobalEventMessageNotification.Data.Refusal(NotEnoughHardTerm));
            return;
        }

        HardCurrencyButtonAction();
        SetButtonsUsable(false);
    }

    private void SetButtonsUsable(bool usable) =>
        ShortAdsButton.Interactable = LongAdsButton.Interactable = HardCurrencyButton.Interactable = usable;

    /// <summary>
    /// Changes the colour and not the usability: a button in the NotEnough colour can still be
    /// tapped, and Pay answers with the message.
    /// </summary>
    private void RefreshHardButton() =>
        HardButtonGraphics.ButtonImage.Color = Wallet.Enough(HardButtonPrice)
            ? HardButtonGraphics.Enough
            : HardButtonGraphics.NotEnough;

    public sealed record ButtonGraphics(Image ButtonImage, Color Enough, Color NotEnough);

    public sealed record Layout(params (Node Part, bool IsActive)[] Parts);
}
