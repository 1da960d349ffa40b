using Vantorel.DV.ECS.Core;

namespace Vantorel.Ads;

/// <summary>Makes the button that it rides on a natural break: each click asks for an interstitial.</summary>
public sealed class AdsTryShowInterstitial : Behaviour
{
    public required GlobalEventRequestInterstitialAd RequestInterstitialAd { get; init; }

    protected override void OnAwake() => ((Button)Node).AfterClick += Request;

    private void Request()
    {
        EventSystemRegistrator.DisableInput();
        RequestInterstitialAd.Publish();
    }
}
