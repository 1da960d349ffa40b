namespace Vantorel.DV.ECS.UI.Cards;

/// <summary>How the card windows show a tier.</summary>
internal static class CardTiers
{
    public static string Percent(this CurrencyFormatter formatter, double share) => $"{formatter.Format(share * 100)}%";
}
