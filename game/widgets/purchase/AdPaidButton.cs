/*
 * Ties the button's availability and its two views to the rewarded-ad state. While enabled it
 * listens to AdStateVariable, and each change goes through ChangeView, which a subclass can
 * override, to ShowViews.
 */
using Vantorel.Ads;

namespace Vantorel.DV.Widgets;

/// <summary>A purchase button that follows whether there is an ad to watch.</summary>
public abstract class AdPaidButton(Image face) : CommonPurchaseButton(face)
{
    private IDisposable? _subscription;

    public required GlobalVariableAdState? AdStateVariable { get; init; }
    public Node? HasAdView { get; init; }
    public Node? NoAdView { get; init; }

    protected bool IsAdReady => AdStateVariable?.Value.IsRewardedAdReady == true;

    protected virtual void ChangeView(bool available)
    {
        // With no views, or one node in both roles, nothing changes, IsAvailable included;
        // ShowViews would always leave a shared node at !hasAd or hasAd by order alone.
        if (HasAdView != NoAdView)
            ShowViews(IsAvailable = available);
    }

    protected void ShowViews(bool hasAd)
    {
        HasAdView?.Active = hasAd;
        NoAdView?.Active = !hasAd;
    }

    protected override void OnEnable()
    {
        if (AdStateVariable is null)
            return;

        _subscription = AdStateVariable.Subscribe(state => ChangeView(state.IsRewardedAdReady));
        // Applies the state already held, so the view does not wait for the next change.
        ChangeView(IsAdReady);
    }

    protected override void OnDisable()
    {
        _subscription?.Dispose();
        _subscription = null;
    }
}
