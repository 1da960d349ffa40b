/*
 * Turns a published request to confirm a chest into an open window. OnUpdate needs both the event
 * and a window entity, then fills the window through ShowChest, wires its buttons through
 * BindButtons, and opens it last. The answer goes back through the request's own callbacks, which
 * Answer joins with closing the window.
 */
namespace Vantorel.DV.ECS.UI.ChestInfo;

/// <summary>Shows what a chest holds for certain and how much it leaves to chance, and asks whether to buy it.</summary>
public sealed class ChestInfoWindowSystem : UpdateSystem
{
    public required GlobalEventChestConfirmation RequestConfirmationEvent { get; init; }
    public required GlobalVariableWindowState State { get; init; }

    private Filter _windows;

    protected override void OnCreate() => _windows = World.With<ChestInfoWindowComponent>();

    protected override void OnUpdate(float deltaTime)
    {
        if (!RequestConfirmationEvent.IsPublished || !_windows.TryFirst(out var entity))
            return;

        var (window, request) = (entity.Get<ChestInfoWindowComponent>(), RequestConfirmationEvent.Newest);
        ShowChest(window, request.Chest);
        BindButtons(window, request);
        State.Open();
    }

    private static void ShowChest(ChestInfoWindowComponent window, ChestItem chest)
    {
        window.ChestName.Term = chest.LocalizedNameTerm;
        window.ChestIcon.ShowIconAsync(chest).Forget();

        // Rows of the last request would otherwise stay and pile up.
        window.ItemRoot.DestroyChildren();
        foreach (var reward in chest.GuaranteedRewards)
            window.ItemTemplate.Instantiate(window.ItemRoot).Show(reward);
        // What will be drawn is not known here, so each draw gets a row with null: 2 guaranteed
        // and 3 random rewards make 5 rows.
        for (var i = 0; i < chest.RandomRewardsCount; i++)
            window.ItemTemplate.Instantiate(window.ItemRoot).Show(null);
    }

    private void BindButtons(ChestInfoWindowComponent window, GlobalEventChestConfirmation.Data request)
    {
        // Both buttons confirm alike, but only one shows: GetButton at 0 or below, BuyButton above
        // it.
        var isFree = request.Price.Price.Amount <= 0;
        window.BuyButton.Active = !isFree;
        window.BuyButton.SetupPrice(Answer(request.OnConfirm), request.Price, alwaysEnabled: false);
        window.GetButton.Active = isFree;
        window.GetButton.SetListener(Answer(request.OnConfirm));
        foreach (var cancel in window.CancelButtons)
            cancel.SetListener(Answer(request.OnCancel));
    }

    /// <summary>
    /// The callback runs before the window closes. A null callback adds nothing to the delegate, so
    /// the button then just closes.
    /// </summary>
    private Action Answer(Action? action) => action + State.Close;
}
