namespace Vantorel.DV.ECS.UI.Cards;

/// <summary>How the card windows show a tier.</summary>
internal static class CardTiers
{
    /// <summary>The last look also serves all higher tiers.</summary>
    public static T ForTier<T>(this T[] looks, int tier)
        where T : struct => looks.ElementAtOrDefault(Math.Min(tier, looks.Length - 1));

    public static string Percent(this CurrencyFormatter formatter, double share) => $"{formatter.Format(share * 100)}%";
}
