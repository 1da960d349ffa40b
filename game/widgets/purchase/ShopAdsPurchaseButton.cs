using System.Globalization;
using Vantorel.Core.ECS.TimeUtils;
using Vantorel.DV.ECS.Shop.Common;

namespace Vantorel.DV.Widgets;

/// <summary>A shop lot that is paid by ads: it counts those that are left, and then the time until the next.</summary>
public sealed class ShopAdsPurchaseButton(Image face) : AdPaidButton(face)
{
    private AdsPriceData? _price;
    private bool _alwaysActive;
    private TimeSpan? _shownTime;

    public required TimeContainer TimeContainer { get; init; }
    public required Node AdsCounterRoot { get; init; }
    public required Label AdsCounterLabel { get; init; }
    public required Node TimerRoot { get; init; }
    public required Label TimerLabel { get; init; }

    /// <summary>The term of a custom time-span format.</summary>
    public required string TimeFormat { get; init; }

    public void Setup(Action? callback, AdsPriceData price, bool alwaysActive)
    {
        Setup(callback);
        (_price, _alwaysActive) = (price, alwaysActive);
        AdsCounterLabel.Text = $"{price.AdsLeft}/{price.AdsCap}";
        TimerRoot.Active = !price.CanPurchase;
        if (price.CanPurchase)
        {
            AdsCounterRoot.Active = price.AdsCap > 0;
            ChangeView(IsAdReady);
            return;
        }

        IsAvailable = false;
        ShowViews(hasAd: true);
        UpdateTimer();
    }

    protected override void ChangeView(bool available)
    {
        if (_price is not { CanPurchase: false })
            base.ChangeView(available || _alwaysActive);
    }

    protected override void OnLateUpdate()
    {
        base.OnLateUpdate();
        UpdateTimer();
    }

    private void UpdateTimer()
    {
        if (!TimerRoot.Active || _price is null)
            return;

        // A custom format drops the sign, so a time that has passed would count up again.
        var left = TimeSpan.FromSeconds(Math.Max(0, (long)(_price.NextAdsTime - TimeContainer.Now).TotalSeconds));
        if (left == _shownTime)
            return;

        _shownTime = left;
        TimerLabel.Text = left.ToString(Localization.Translate(TimeFormat), CultureInfo.InvariantCulture);
    }
}
