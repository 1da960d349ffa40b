/*
 * Rebuilds the rows in Fill when the window is first met with a room selected, and again whenever
 * another room is selected. Each row's entity keeps its price and id in AdditionalEntryData, which
 * the later refreshes read: wallet changes recolour the buttons, and opening the window marks what
 * is owned. A press runs Purchase, which either publishes the request and closes the window or
 * offers the confirmation for a player who is short of money.
 */
using System.Globalization;
using Vantorel.Core.Audio;
using Vantorel.DV.ECS.RemoteVariables;

namespace Vantorel.DV.Decorations;

/// <summary>Lists the selected room's decorations, and asks the rules for the one that the player picks.</summary>
public sealed class DecorationsWindowSystem : UpdateSystem
{
    // Before the sound, and again before the purchase, so that the button can spring back first.
    private const float PauseSeconds = 0.1f;

    public required DecorationItemDatabaseProvider DecorationDatabase { get; init; }
    public required GlobalVariableWallet Wallet { get; init; }
    public required CurrencyFormatter DefaultCurrencyFormatter { get; init; }
    public required GlobalVariableWindowState DecorationsWindowState { get; init; }
    public required GlobalEventPurchaseDecoration Out_PurchaseDecoration { get; init; }
    public required GlobalEventRoomSelected RoomSelectedEvent { get; init; }
    public required GlobalEventAudioBase DecorationPurchasedSound { get; init; }
    public required GlobalEventOpenConfirmationWindow OpenConfirmationWindow { get; init; }

    private Filter _entries;
    private Filter _owned;
    private Filter _selectedRoom;
    private Filter _windows;
    /// <summary>
    /// True from an accepted press until its request is published, across both pauses.
    /// </summary>
    private bool _isPurchasePending;

    protected override void OnCreate()
    {
        _entries = World.With<DecorationsWindowEntryComponent>().With<AdditionalEntryData>();
        _owned = World.With<DecorationComponent>();
        _selectedRoom = World.With<RoomSelectedMarker>().With<RoomComponent>();
        _windows = World.With<DecorationsWindowComponent>();
        // Runs on wallet changes, outside OnUpdate, so the colours need no check in every frame.
        // With no rows yet, it does nothing.
        Keep(Wallet.SubscribeToChange(RefreshBuyButtons));
    }

    protected override void OnUpdate(float deltaTime)
    {
        if (
            !DecorationDatabase.IsDatabaseInitialized
            || !_selectedRoom.TryFirst(out var room)
            || !_windows.TryFirst(out var window)
        )
            return;

        ref var view = ref window.Get<DecorationsWindowComponent>();
        if (!window.Has<WindowViewInitializedMarker>())
        {
            window.Add<WindowViewInitializedMarker>();
            // Must come before Fill, which receives a copy of the component and hands this data to
            // every button's listener.
            view.FailedPurchaseWindowData.ConfirmAction = view.ShopWindowState.Open;
            Fill(view, room.Get<RoomComponent>().Id);
        }
        if (RoomSelectedEvent.IsPublished)
            Fill(view, RoomSelectedEvent.Newest.Index);
        // Ownership is read at opening. Purchase closes the window, so a new decoration is marked
        // the next time it opens.
        if (DecorationsWindowState.IsPublishedOpening())
            MarkOwned();
    }

    private void Fill(DecorationsWindowComponent window, int roomIndex)
    {
        // Destroying the node clears the row from the screen, and removing the entity takes it out
        // of _entries; a row needs both.
        foreach (var entry in _entries)
        {
            entry.Get<DecorationsWindowEntryComponent>().Root.Destroy();
            entry.Remove();
        }

        var items = DecorationDatabase.Value.GetItemsForRoom(roomIndex);
        // Just a warning: the old rows are gone by now, and the list stays empty.
        if (items.Count == 0)
            Log.Warning($"Selected room(idx - {roomIndex}) doesn't have any decoration items!");
        // A decoration with a price of zero is not offered here.
        foreach (var item in items.Where(item => item.Price > 0))
        {
            var entry = window.ItemTemplate.Instantiate(window.ScrollContent).Named(item.ResourceId).Entity;
            // The _entries filter asks for this component, so a row without it would be neither
            // refreshed nor cleared.
            entry.Set(new AdditionalEntryData(item.Price, item.ResourceId));
            var view = entry.Get<DecorationsWindowEntryComponent>();
            Describe(view, item);
            view.BuyButton.SetListener(() => Purchase(item, window.FailedPurchaseWindowData).Forget());
        }
        // New rows have no button colour of their own until this runs.
        RefreshBuyButtons();
    }

    private void Describe(in DecorationsWindowEntryComponent view, DecorationItem item)
    {
        view.ItemImage.Sprite = item.Icon;
        view.Name.Term = item.LocalizedNameTerm;
        // A currency known to the wallet uses its own formatter, or the default one if it has
        // none. An unknown currency falls back to a plain number, such as 12.50, and gets no icon.
        view.PriceText.Text = Wallet.TryGet(item.Price.Currency, out var currency)
            ? (currency.CurrencyVariable.Formatter ?? DefaultCurrencyFormatter).Format(item.Price)
            : item.Price.Amount.ToString("F", CultureInfo.InvariantCulture);
        view.PriceImage.Sprite = currency?.Icon;
        ShowBonus(view.SpeedBoost, view.SpeedBoostText, item.Config.SpeedMultiplier);
        ShowBonus(view.ProductionBoost, view.ProductionBoostText, item.Config.ProductionMultiplier);
    }

    /// <summary>
    /// The multiplier includes the base, so 1.25 is shown as a bonus of 25 percent; zero hides the
    /// row.
    /// </summary>
    private static void ShowBonus(Node row, Label text, double multiplier) =>
        (row.Active, text.Text) = (multiplier > 0, $"+{multiplier - 1:P0}");

    /// <summary>
    /// Changes the colour alone. A button that is too dear can still be pressed, because that press
    /// leads to the confirmation window.
    /// </summary>
    private void RefreshBuyButtons()
    {
        foreach (var entry in _entries)
        {
            ref var view = ref entry.Get<DecorationsWindowEntryComponent>();
            // The coloured part is the button's first child, which has to be a Visual or the cast
            // below throws.
            var canPay = Wallet.Enough(entry.Get<AdditionalEntryData>().Price);
            ((Visual)view.BuyButton.Children[0]).Color = canPay
                ? view.AvailableToBuyButtonColor
                : view.NotEnoughCurrencyButtonColor;
        }
    }

    private void MarkOwned()
    {
        // Collected once into a set, so that each row needs a single lookup.
        var owned = _owned.Select(decoration => decoration.Get<DecorationComponent>().ResourceId).ToHashSet();
        foreach (var entry in _entries)
        {
            ref var view = ref entry.Get<DecorationsWindowEntryComponent>();
            view.PurchasedMarker.Active = owned.Contains(entry.Get<AdditionalEntryData>().ResourceId);
            view.BuyButton.Active = !view.PurchasedMarker.Active;
        }
    }

    private async Task Purchase(DecorationItem item, ConfirmationWindowData tooDear)
    {
        // One at a time: a second one, priced against the same balance, might be refused by the rules.
        if (_isPurchasePending)
            return;
        // Returns before the pending flag is set, so the player can press again straight away.
        if (!Wallet.Enough(item.Price))
        {
            OpenConfirmationWindow.PublishNextFrame(tooDear);
            return;
        }

        // Set before the first await, so that presses during the pauses are turned away above.
        _isPurchasePending = true;
        await Tasks.Delay(PauseSeconds);
        DecorationPurchasedSound.Publish();
        await Tasks.Delay(PauseSeconds);
        Out_PurchaseDecoration.PublishNextFrame(new(item.ResourceId));
        DecorationsWindowState.Close();
        _isPurchasePending = false;
    }

    public record struct AdditionalEntryData(CurrencyAmount Price, string ResourceId);
}
