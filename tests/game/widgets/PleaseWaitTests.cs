/*
 * Checks when the waiting window covers the game during an ad or a purchase. The constructor
 * builds the window on a bare stage with the three systems that drive it; the tests then change
 * the ad or purchase state, and AssertWaiting lets time pass before comparing the window and the
 * input.
 */
namespace Vantorel.Tests;

public sealed class PleaseWaitTests : IDisposable
{
    private readonly StageDriver _stage = new();

    public PleaseWaitTests()
    {
        var w = _stage.Wiring;
        EventSystem.Current!.Node.Attach(new EventSystemRegistrator());
        _stage
            .Show(PleaseWaitWindow.Build(w))
            .Install(
                w.Widgets.PleaseWaitWindowSystem(),
                w.Interface.WindowSystem(),
                w.Widgets.PleaseWaitTimeControllerSystem()
            )
            .Frames();
    }

    public void Dispose() => _stage.Dispose();

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Only_a_rewarded_ad_is_waited_for(bool interstitial, bool waits)
    {
        _stage.Wiring.Ads.State.Value = new() { IsAdShowing = true, IsInterstitialAdShowing = interstitial };
        AssertWaiting(waits, after: 5);

        _stage.Wiring.Ads.State.Value = new();
        AssertWaiting(false, after: 0.4);
    }

    /// <summary>
    /// An empty product stands for no pending purchase, so the window must stay closed throughout.
    /// </summary>
    [Theory]
    [InlineData("vip", true)]
    [InlineData("", false)]
    public void A_purchase_is_waited_for_until_half_a_second_after_the_answer(string product, bool waits)
    {
        _stage.Wiring.Purchases.PendingBuy.Value = new(product);
        AssertWaiting(waits, after: 5);

        _stage.Wiring.Purchases.ResponseBuy.Publish(default);
        // Still open 0.4 s after the answer and closed at 0.8 s, which puts the half-second limit
        // between the two checks.
        AssertWaiting(waits, after: 0.4);
        AssertWaiting(false, after: 0.4);
    }

    private void AssertWaiting(bool waiting, double after)
    {
        _stage.Wait(after);
        Assert.Equal(
            waiting ? WindowStateEnum.Opened : WindowStateEnum.Closed,
            _stage.Wiring.Widgets.PleaseWaitWindow.Value
        );
        // While the window is up there must be no current event system, so that nothing takes
        // input.
        Assert.Equal(waiting, EventSystem.Current is null);
    }
}
