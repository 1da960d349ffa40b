namespace Vantorel.DV.ECS.UI.Cards;

/// <summary>How the card windows show a tier.</summary>
internal static class CardTiers
{
    /// <summary>A tier's multiplier of the machine's likes, as the list, the ladder and the upgrade all show it.</summary>
    public static string Boost(this CurrencyFormatter formatter, double multiplier) =>
        formatter.FormatFactor(multiplier);
}
