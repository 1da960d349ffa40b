using Vantorel.DV.ECS.Shop.Components;
using Vantorel.DV.ECS.UI.Shop;
using Vantorel.DV.ECS.UI.Shop.Components;

namespace Vantorel.DV.ECS.Tutorial.UserActions;

/// <summary>
/// A step that has something bought in the shop. While the shop is shut the hand points at its button; while it is
/// open one card stands out and the hand points at its price.
/// </summary>
public abstract class ShopLesson : ScenarioUserAction
{
    private Filter? _shops;

    protected Filter Shops => _shops ??= World.With<WindowComponent>().With<ShopWindowComponent>();

    public override bool CanBeLaunched => base.CanBeLaunched && Helper.PlayMode.IsGeneralActive();

    /// <summary>
    /// Follows the state of every shop window until the step ends, starting from the state that the shop is in: one
    /// left open, by the player or by a step before, is not taken for shut.
    /// </summary>
    protected void FollowShops()
    {
        var state = WindowStateEnum.Closed;
        foreach (var shop in Shops)
        {
            var window = shop.Get<WindowComponent>().StateVariable;
            Callbacks.Add(window.Subscribe(UpdateStates));
            state = window.Value;
        }
        UpdateStates(state);
    }

    protected abstract void UpdateStates(WindowStateEnum state);

    protected void HideAll()
    {
        Helper.ClearScreen();
        Text.Hide();
    }

    /// <summary>Back to the start: the hand on the shop's button.</summary>
    protected void PointAtShopButton()
    {
        HideAll();
        Text.Show();
        foreach (var button in ContextedTags.GetVisibleWindowElements(Tags.ShopButton).ToArray())
        {
            Helper.PointAt(button);
            Helper.Highlighter.AddObject(button);
            Helper.Input.AddToWhitelist(button);
        }
    }

    /// <summary>One card stands out, and only its price button takes touches.</summary>
    protected void SpotlightCard(ShopWindowLotView card, Node priceButton)
    {
        HideAll();
        Helper.Highlighter.AddObject(card.Node);
        Helper.Input.AddToWhitelist(priceButton);
        Helper.PointAt(priceButton);
    }

    protected static void PutOneInStock(Entity lot)
    {
        ref var stock = ref lot.Get<ShopLotComponent>();
        if (stock.StockAmount != 0)
            return;
        stock.StockAmount = 1;
        lot.Set(new ShopLotRefreshComponent { Timer = 0 });
    }
}
