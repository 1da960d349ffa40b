namespace Vantorel.DV.ECS.UI.Shop;

/// <summary>A section of the shop. Its cards are never destroyed: one that has lost its lot waits for the next.</summary>
public sealed class ShopWindowLotViewGroup : Behaviour
{
    public required ShopLotGroupTypeEnum GroupType { get; init; }
    public required Template<ShopWindowLotView> Template { get; init; }

    /// <summary>The parent of the cards.</summary>
    public required Node Shelf { get; init; }
    public List<ShopWindowLotView> Views { get; } = [];

    public int GetActiveViewsCount() => Views.Count(view => view.HasEntity);

    /// <summary>A card for the item, on show before every card of a higher order.</summary>
    public ShopWindowLotView GetOrInstantiateView(ShopLotItem item, ShopWindowLotView.ClickDelegate clickCallback)
    {
        Views.RemoveAll(view => view.IsDestroyed);
        var card = Views.FindLast(view => !view.HasEntity);
        if (card is null)
        {
            Views.Add(card = Template.Instantiate(Shelf));
            card.OnClick += clickCallback;
        }

        Node.Active = card.Node.Active = true;
        card.Node.SiblingIndex = Views
            .Where(other => other == card || (other.HasEntity && other.Item?.Order > item.Order))
            .Min(other => other.Node.SiblingIndex);
        return card;
    }

    public void HideIfEmpty() => Node.Active = GetActiveViewsCount() > 0;
}
