using Vantorel.DV.ECS.Core;

namespace Vantorel.Gym;

/// <summary>Likes (soft), whistles (hard) and followers (prestige), and the events that show a gain.</summary>
public sealed class WalletWiring
{
    public CurrencyFormatter Formatter { get; } =
        new() { Symbols = ["", "K", "M", "B", "T", "Qa", "Qi", "Sx", "Sp", "Oc", "No", "Dc"] };

    public GlobalVariableWallet Wallet { get; } = new();

    public GlobalVariableCurrencyAmount Soft => field ??= Amount(CurrencyEnum.Soft);
    public GlobalVariableCurrencyAmount Hard => field ??= Amount(CurrencyEnum.Hard);
    public GlobalVariableCurrencyAmount Prestige => field ??= Amount(CurrencyEnum.Prestige);

    public GlobalVariableCurrencyAmount SoftSmoothed => field ??= Amount(CurrencyEnum.Soft);
    public GlobalVariableCurrencyAmount HardSmoothed => field ??= Amount(CurrencyEnum.Hard);
    public GlobalVariableCurrencyAmount PrestigeSmoothed => field ??= Amount(CurrencyEnum.Prestige);

    public GlobalEventShowCurrencyCounter ShowCounter { get; } = new();
    public GlobalEventPlayCurrencyParticleFlow PlayParticles { get; } = new();
    public GlobalEventPlayCustomParticleFlow PlayCustomParticles { get; } = new();

    private GlobalVariableWallet.CurrencyMetaData[] Entries =>
        field ??= [
            Entry(Soft, SoftSmoothed, "currency/like"),
            Entry(Hard, HardSmoothed, "currency/whistle"),
            Entry(Prestige, PrestigeSmoothed, "currency/follower"),
        ];

    /// <summary>A new variable that prints as the balances do.</summary>
    public GlobalVariableCurrencyAmount Amount(CurrencyEnum currency) => new(currency) { Formatter = Formatter };

    public WalletConfigurator Currencies() => new() { Wallet = Wallet, CustomMetas = Entries };

    private static GlobalVariableWallet.CurrencyMetaData Entry(
        GlobalVariableCurrencyAmount balance,
        GlobalVariableCurrencyAmount smoothed,
        string icon
    ) =>
        new()
        {
            CurrencyVariable = balance,
            CurrencySmoothedVariable = smoothed,
            Icon = Sprite.Of(icon),
        };
}
