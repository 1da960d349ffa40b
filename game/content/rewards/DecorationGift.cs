using Vantorel.DV.ECS.Config;

namespace Vantorel.DV.Rewards;

/// <summary>
/// What a decoration gift brings. A gift of a decoration that the player owns already, as the daily reward's
/// big day of every week after the first is, is worth its price instead, so that it never comes empty.
/// </summary>
public static class DecorationGift
{
    /// <param name="owned">The decorations that the player has, by their <see cref="DecorationComponent"/>.</param>
    /// <returns>The price to pay instead of the decoration, or null while the decoration itself is to be given.</returns>
    public static CurrencyAmount? WorthInstead(
        this DecorationRewardItem gift,
        Filter owned,
        DecorationItemDatabase decorations
    ) =>
        owned.Find((DecorationComponent decoration) => decoration.ResourceId, gift.Decoration).IsAlive
        && decorations.TryGet(gift.Decoration, out var item)
            ? item.Price
            : null;
}
