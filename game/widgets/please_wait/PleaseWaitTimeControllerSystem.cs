using Vantorel.Ads;
using Vantorel.IAP;

namespace Vantorel.DV.Widgets;

/// <summary>The seconds for which the please-wait window must still stay up.</summary>
public sealed class GlobalVariablePleaseWaitTime : TransientVariable<float>;

/// <summary>Keeps the wait going, and input locked, while a rewarded ad shows or a purchase waits for the store.</summary>
public sealed class PleaseWaitTimeControllerSystem : LateUpdateSystem
{
    private const float SecondsAfterAd = 0.1f;
    private const float SecondsAfterPurchase = 0.5f;
    private const float InputLockSeconds = 0.1f;

    public required GlobalVariableAdState AdState { get; init; }
    public required GlobalVariablePendingRequestInAppBuy PendingRequestsInAppBuy { get; init; }
    public required GlobalEventResponseInAppBuy ResponseInAppBuy { get; init; }
    public required GlobalVariablePleaseWaitTime WaitTime { get; init; }

    private bool _iapLock;

    protected override void OnUpdate(float deltaTime)
    {
        if (PendingRequestsInAppBuy.IsPublished && !string.IsNullOrEmpty(PendingRequestsInAppBuy.Newest.InAppId))
            _iapLock = true;
        if (ResponseInAppBuy.IsPublished)
            _iapLock = false;

        var wait = Math.Max(0, WaitTime.Value - Time.UnscaledDelta);
        if (AdState.Value is { IsAdShowing: true, IsInterstitialAdShowing: false })
            wait = Math.Max(wait, SecondsAfterAd);
        if (_iapLock)
            wait = Math.Max(wait, SecondsAfterPurchase);

        if (wait > 0)
            EventSystemRegistrator.DisableInput(InputLockSeconds);
        if (wait != WaitTime.Value)
            WaitTime.Value = wait;
    }
}
