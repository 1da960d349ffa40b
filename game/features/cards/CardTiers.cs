namespace Vantorel.DV.ECS.UI.Cards;

/// <summary>How the card windows show a tier.</summary>
internal static class CardTiers
{
    /// <summary>A tier's multiplier of the machine's likes, as the list, the ladder and the upgrade all show it.</summary>
    public static string Boost(this CurrencyFormatter formatter, double multiplier) =>
        formatter.FormatFactor(multiplier);

    /// <summary>How full a card's bar is: as far as its count of cards reads against the next level's.</summary>
    public static float Fraction(float cards, int cap) => cap > 0 ? Math.Clamp(cards / cap, 0, 1) : 1;

    public static float Fraction(in EnhancementCacheComponent cache) => Fraction(cache.EnhanceLevel, cache.TierCap);
}
