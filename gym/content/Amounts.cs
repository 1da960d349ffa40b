namespace Vantorel.Gym;

/// <summary>The currencies, by the names that the player knows.</summary>
public static class Amounts
{
    public static CurrencyAmount Likes(double amount) => CurrencyAmount.Soft(amount);

    public static CurrencyAmount Whistles(double amount) => CurrencyAmount.Hard(amount);
}
