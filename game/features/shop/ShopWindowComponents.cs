/*
 * Ties entities to what is on screen: the window to its scroll view and groups, a card's entity to
 * its view, and a lot to the entity of its card.
 */
namespace Vantorel.DV.ECS.UI.Shop.Components;

public struct ShopWindowComponent : IWindowComponent
{
    public required ScrollView ScrollRect;

    /// <summary>From top to bottom.</summary>
    public required ShopWindowLotViewGroup[] Groups;

    /// <summary>
    /// Gives null if no group has the type, and the topmost one if several do.
    /// </summary>
    public readonly ShopWindowLotViewGroup? GetGroup(ShopLotGroupTypeEnum type) =>
        Array.Find(Groups, group => group.GroupType == type);
}

public sealed class ShopWindowProvider(ShopWindowComponent component) : Provider<ShopWindowComponent>(component);

public struct ShopWindowLotViewComponent
{
    public required ShopWindowLotView View;
    public required Node ParticleSourceTransform;
}

public sealed class ShopWindowLotViewProvider(ShopWindowLotViewComponent component)
    : Provider<ShopWindowLotViewComponent>(component);

/// <summary>On a lot while a card shows it.</summary>
public struct ShopWindowLotBinderComponent
{
    public Entity LotViewEntity;
}
