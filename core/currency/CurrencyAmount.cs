/*
 * Holds an amount of one currency as a double that the constructors round to a whole number. The
 * factories, Pow and the arithmetic operators all end in the (int, double) constructor and so in
 * FastRound, which means that each intermediate result is rounded, not just the last. Operators
 * that take two amounts hand the right one's number to those that take a double, and the four
 * ordering operators go through CompareTo.
 */
using System.Globalization;
using System.Runtime.Serialization;

namespace Vantorel.DV.ECS.Core;

/// <summary>
/// CurrencyAmount keeps these numbers as its Currency and writes them under "id", so renumbering a
/// member changes what saved amounts mean.
/// </summary>
public enum CurrencyEnum
{
    Soft = 0,
    Hard = 1,
    Prestige = 2,
}

/// <summary>
/// A sum of money, kept whole by every constructor and operator. Arithmetic keeps the left operand's currency and
/// ordering ignores currencies; only equality looks at both.
/// </summary>
[DataContract]
public record struct CurrencyAmount : IComparable<CurrencyAmount>
{
    /// <summary>What a product of floating numbers may fall short of a whole unit and still count as it.</summary>
    private const double RoundingSlack = 0.1;

    [CurrencyId, DataMember(Name = "id")]
    public int Currency;

    /// <summary>
    /// Direct writes skip the rounding: an object initializer stores its number as it is.
    /// </summary>
    [DataMember(Name = "amount")]
    public double Amount;

    public CurrencyAmount(int currency, double amount) => (Currency, Amount) = (currency, FastRound(amount));

    public CurrencyAmount(CurrencyEnum currency, double amount)
        : this((int)currency, amount) { }

    public CurrencyAmount(double amount)
        : this(CurrencyEnum.Soft, amount) { }

    /// <summary>
    /// Rounds down, except just below a whole number: 2.95 gives 3, but 2.5 gives 2. It is a floor
    /// below zero too, where -2.5 gives -3.
    /// </summary>
    public static double FastRound(double value) => Math.Floor(value + RoundingSlack);

    public static CurrencyAmount Soft(double amount) => new(CurrencyEnum.Soft, amount);

    public static CurrencyAmount Hard(double amount) => new(CurrencyEnum.Hard, amount);

    public static CurrencyAmount Prestige(double amount) => new(CurrencyEnum.Prestige, amount);

    public static CurrencyAmount Pow(CurrencyAmount value, int power) =>
        new(value.Currency, Math.Pow(value.Amount, power));

    public static implicit operator CurrencyAmount(double amount) => Soft(amount);

    public static explicit operator double(CurrencyAmount value) => value.Amount;

    public static explicit operator float(CurrencyAmount value) => (float)value.Amount;

    public static CurrencyAmount operator +(CurrencyAmount left, double right) =>
        new(left.Currency, left.Amount + right);

    public static CurrencyAmount operator -(CurrencyAmount left, double right) =>
        new(left.Currency, left.Amount - right);

    /// <summary>
    /// Rounding at each step shows in chains: Soft(5) * 1.5 * 1.5 goes from 7.5 to 7 and from 10.5
    /// to 10, while Soft(5) * 2.25 gives 11.
    /// </summary>
    public static CurrencyAmount operator *(CurrencyAmount left, double right) =>
        new(left.Currency, left.Amount * right);

    /// <summary>
    /// A zero divisor does not throw: doubles give infinity, or NaN for 0 / 0, and the rounding
    /// keeps it.
    /// </summary>
    public static CurrencyAmount operator /(CurrencyAmount left, double right) =>
        new(left.Currency, left.Amount / right);

    public static CurrencyAmount operator +(CurrencyAmount left, CurrencyAmount right) => left + right.Amount;

    public static CurrencyAmount operator -(CurrencyAmount left, CurrencyAmount right) => left - right.Amount;

    public static CurrencyAmount operator *(CurrencyAmount left, CurrencyAmount right) => left * right.Amount;

    public static CurrencyAmount operator /(CurrencyAmount left, CurrencyAmount right) => left / right.Amount;

    public static bool operator <(CurrencyAmount left, CurrencyAmount right) => left.CompareTo(right) < 0;

    public static bool operator <=(CurrencyAmount left, CurrencyAmount right) => left.CompareTo(right) <= 0;

    public static bool operator >(CurrencyAmount left, CurrencyAmount right) => left.CompareTo(right) > 0;

    public static bool operator >=(CurrencyAmount left, CurrencyAmount right) => left.CompareTo(right) >= 0;

    public readonly int CompareTo(CurrencyAmount other) => Amount.CompareTo(other.Amount);

    /// <summary>
    /// Also decides == and !=. Soft 5 and Hard 5 differ here, though CompareTo gives 0 for them and
    /// both &lt;= and &gt;= hold.
    /// </summary>
    public readonly bool Equals(CurrencyAmount other) => Currency == other.Currency && Amount == other.Amount;

    public override readonly int GetHashCode() => HashCode.Combine(Currency, Amount);

    public override readonly string ToString() => string.Create(CultureInfo.InvariantCulture, $"{Currency}:{Amount}");
}
