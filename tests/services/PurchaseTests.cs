/*
 * Tests purchases from the request to the confirmation, with the built-in test store, with a
 * ReluctantStore and in the whole game. Open prepares the catalogue and the settings, installs the
 * systems and collects the responses; Buy publishes a request and runs two frames. A request that
 * is turned away at once calls its FailAction and is counted in _refusals, while one that got as
 * far as the store is answered through ResponseBuy and lands in _responses.
 */
using Vantorel.IAP;
using RestoreStatus = Vantorel.IAP.GlobalEventResponseInAppRestore.Status;

namespace Vantorel.Tests;

public sealed class PurchaseTests
{
    private const string Pack = "whistles_medium";

    private readonly List<GlobalEventResponseInAppBuy.Payload> _responses = [];
    private int _refusals;

    [Fact]
    public void A_purchase_is_delivered_at_every_start_until_it_is_confirmed()
    {
        // Shared by the three sessions, so that a purchase left unconfirmed in one is found by the
        // next.
        using var files = new MemoryFiles();
        var confirmations = 0;
        Play(stage =>
        {
            Buy(stage, Open(stage), Pack).Wait(1);
            Assert.Contains("no money is charged", stage.TextOf("Test store"));
            Assert.Equal("$4.99", stage.TextOf("Test store/Price"));
            // The first session ends without calling the ConfirmAction, so the purchase stays
            // open.
            stage.Tap("Test store/Buy").Wait(1);
        });
        Play(stage =>
        {
            var shop = Open(stage);
            // Opening the shop was enough to deliver the purchase again. The confirmation is
            // announced in a later frame, so subscribing after the call is early enough.
            _responses[^1].ConfirmAction!(_responses[^1].PurchasedProduct);
            shop.PurchaseConfirmed.Subscribe(_ => confirmations++);
            stage.Frames(2);
        });
        // Nothing may be delivered here, as the purchase is now confirmed.
        Play(stage => Open(stage));

        Assert.Equal(1, confirmations);
        // The second response answers no request of its session, so its id is null; status and
        // product are the same as in the first.
        Assert.Equal([Pack, null], _responses.Select(response => response.Request.InAppId));
        Assert.Single(_responses.Select(response => (response.Status, response.PurchasedProduct)).Distinct());

        void Play(Action<StageDriver> run)
        {
            using var stage = new StageDriver(files: files);
            run(stage);
        }
    }

    [Theory]
    [InlineData("Cancel", "Cancelled")]
    [InlineData("Buy", "Declined")]
    public void A_purchase_that_is_cancelled_or_cannot_be_filed_fails_once(string button, string reason)
    {
        // The folder does not exist, so a purchase cannot be written down and even Buy ends in a
        // failure, with nothing to confirm.
        using var stage = new StageDriver(files: new DiskFiles("/no/such/folder")).ExpectError(
            $"[IAP]: Failed {Pack} - {reason}"
        );
        Buy(stage, Open(stage), Pack).Wait(1).Tap($"Test store/{button}").Wait(1);

        var response = Assert.Single(_responses);
        Assert.Equal(
            (GlobalEventResponseInAppBuy.Status.Failed, Pack, null),
            (response.Status, response.Request.InAppId, response.ConfirmAction)
        );
        Assert.False(stage.Sees("Test store"));
    }

    [Fact]
    public void A_store_that_starts_late_refuses_until_then_and_answers_a_waiting_restore()
    {
        var store = new ReluctantStore();
        var restores = new List<RestoreStatus>();
        // Longer frames keep the waits of this test cheap: 60 seconds take 240 frames.
        using var stage = new StageDriver { FrameSeconds = 0.25f }.ExpectError("[IAP]: Unavailable");
        var shop = Open(stage, store);
        shop.ResponseRestore.Subscribe(restores.Add);
        // Published before the store has started. It is told at once to wait and gets its real
        // answer after the start.
        shop.RequestRestore.Publish(default);

        Buy(stage, shop, Pack).Wait(60);
        // The start has been tried three times by now, the request was refused without a response,
        // and the price is a dash because the store has supplied no products.
        Assert.Equal((3, 1, "-"), (store.Attempts, _refusals, shop.Products.WhistlesMedium.LocalizedPriceString));

        // The next attempt succeeds, but the network has to have been back for a while.
        store.IsReachable = false;
        stage.Wait(40);
        store.IsReachable = store.IsWilling = true;
        // After 29 seconds of restored network the shop is still closed, and 2 seconds later it is
        // open, so the wait is about 30 seconds.
        stage.Wait(29);
        Assert.False(shop.Settings.Value.IsSystemInitialized);
        stage.Wait(2);
        Assert.Equal([RestoreStatus.PengingIAPInit, RestoreStatus.Succeeded], restores);
        Assert.Equal("5 €", shop.Products.WhistlesMedium.LocalizedPriceString);

        Buy(stage, shop, Pack);
        Buy(stage, shop, "unknown");
        // One refusal dates from before the start. The other two are for a product that is out of
        // stock and for an id that is not in the catalogue.
        Assert.Equal(3, _refusals);
        Assert.Empty(_responses);
    }

    [Theory]
    [InlineData(GlobalEventResponseInAppBuy.Status.Succeeded)]
    [InlineData(GlobalEventResponseInAppBuy.Status.Failed)]
    public void The_sheet_answers_while_the_game_waits_with_its_input_locked(GlobalEventResponseInAppBuy.Status outcome)
    {
        using var game = GameDriver.Start(Saves.AfterTutorial);
        var shop = game.Wiring.Purchases;
        game.WaitUntil(() => shop.Products.All.All(product => product.HasMeta));
        shop.ResponseBuy.Subscribe(_responses.Add);
        shop.RequestBuy.Publish(new(Pack));
        game.Wait(2);
        // Without a current event system no input gets through while the payment sheet is up.
        Assert.Null(EventSystem.Current);

        // The discard lets a conditional expression stand as a statement.
        _ = outcome == GlobalEventResponseInAppBuy.Status.Succeeded ? game.Pay() : game.CancelPayment();

        game.WaitUntil(() => game.Wiring.Widgets.PleaseWaitWindow.Value == WindowStateEnum.Closed);
        Assert.Equal(outcome, Assert.Single(_responses).Status);
    }

    private PurchasesWiring Open(StageDriver stage, IAppStore? store = null)
    {
        var shop = stage.Wire(new() { Store = store }).Purchases;
        // The catalogue and the settings are filled in by hand, as no other system does it on this
        // stage, and before the installed systems run.
        shop.Catalogue.Value = new(shop.Products.All, ListReady: true);
        shop.Settings.Value = new() { IsSettingsInitialized = true };
        shop.ResponseBuy.Subscribe(_responses.Add);
        stage.Install(shop.IAPInitSystem(), shop.IAPBuyProcessor()).Wait(1);
        return shop;
    }

    private StageDriver Buy(StageDriver stage, PurchasesWiring shop, string id)
    {
        shop.RequestBuy.Publish(new(id, FailAction: () => _refusals++));
        return stage.Frames(2);
    }

    /// <summary>Starts only when it is willing, and then has its one product out of stock.</summary>
    private sealed class ReluctantStore : IAppStore
    {
        public bool IsReachable { get; set; } = true;
        public bool IsWilling { get; set; }
        public int Attempts { get; private set; }
        public IReadOnlyList<StoreProduct> Products =>
            [new(new(Pack, ProductType.Consumable), new(5, "EUR", "5 €"), IsAvailable: false)];

        /// <summary>
        /// Answers within the call itself, so Attempts and the outcome change together.
        /// </summary>
        public void Initialize(IReadOnlyList<ProductDefinition> catalogue, IStoreListener listener)
        {
            Attempts++;
            if (IsWilling)
                listener.OnStarted();
            else
                listener.OnStartFailed(StoreFailure.Unavailable);
        }

        /// <summary>
        /// The product is never available, so a request that reached this method would show up as
        /// an exception.
        /// </summary>
        public void StartPurchase(StoreProduct product) => throw new InvalidOperationException();

        public void ConfirmPurchase(StoreProduct product) => throw new InvalidOperationException();
    }
}
