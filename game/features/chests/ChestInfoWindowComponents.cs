/*
 * Holds the nodes of the window that previews a chest, and the row that stands for one reward in
 * it. ChestInfoWindowSystem reads the component, makes rows from ItemTemplate under ItemRoot, and
 * calls Show on each. Show fills in a known reward or switches the row to its unknown look.
 * ShowIconAsync loads the pictures of rows and chest alike.
 */
namespace Vantorel.DV.ECS.UI.ChestInfo;

public struct ChestInfoWindowComponent : IWindowComponent
{
    public required Image ChestIcon;
    public required LocalizedLabel ChestName;
    public required Node ItemRoot;
    public required Template<ChestInfoWindowItem> ItemTemplate;
    public required CurrencyPurchaseButton BuyButton;
    public required Button GetButton;
    public required Button[] CancelButtons;
}

public sealed class ChestInfoWindowProvider(ChestInfoWindowComponent component)
    : Provider<ChestInfoWindowComponent>(component);

/// <summary>One of a chest's rewards, before it is bought.</summary>
public sealed class ChestInfoWindowItem : Behaviour
{
    public required Image Icon { get; init; }
    public required Image IconBg { get; init; }
    public required LocalizedLabel ItemName { get; init; }
    public required Label ItemCount { get; init; }
    public required Node[] UnknownItemObjects { get; init; }

    /// <param name="reward">None for a reward that is left to chance.</param>
    public void Show(RewardItem? reward)
    {
        // Both groups are set on each call, so a row shows either the reward's details or the
        // unknown parts with IconBg, not a mix.
        Icon.Active = ItemName.Active = ItemCount.Active = reward is not null;
        foreach (var part in UnknownItemObjects.Append(IconBg))
            part.Active = reward is null;
        if (reward is null)
            return;

        ItemName.Term = reward.LocalizedNameTerm;
        ItemCount.Text = reward.GetCounterString();
        Icon.ShowIconAsync(reward).Forget();
    }
}

internal static class ItemIcons
{
    /// <summary>
    /// The sprite changes only when the load ends; until then the image keeps what it had.
    /// </summary>
    public static async Task ShowIconAsync(this Image image, ItemBase item) =>
        image.Sprite = await item.IconSmartRef.LoadAsync();
}
