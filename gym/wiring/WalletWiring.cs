/*
 * Holds the balances, their smoothed twins and the formatter they print with. Entries joins these
 * with icons and effects into one record per currency, and both configurators work from those
 * records: one is given Wallet to fill, the other CurrencyLooks.
 */
using Vantorel.Core.Audio;

namespace Vantorel.Gym;

/// <summary>Likes (soft), whistles (hard) and followers (prestige), and the events that show a gain.</summary>
public sealed class WalletWiring(Wiring w)
{
    public CurrencyFormatter Formatter { get; } = NumberTable.Formatter();

    public GlobalVariableWallet Wallet { get; } = new();
    public GlobalVariableCurrencyMetaConfigList CurrencyLooks { get; } = new();

    /// <summary>
    /// Made on first read and then kept, so every reader gets the same balance; a bare call to
    /// Amount would give each reader its own. An initializer could not call Amount, which is an
    /// instance method.
    /// </summary>
    public GlobalVariableCurrencyAmount Soft => field ??= Amount(CurrencyEnum.Soft);
    public GlobalVariableCurrencyAmount Hard => field ??= Amount(CurrencyEnum.Hard);
    public GlobalVariableCurrencyAmount Prestige => field ??= Amount(CurrencyEnum.Prestige);

    /// <summary>
    /// A second variable of the same currency, not a view of Soft. Entry pairs the two.
    /// </summary>
    public GlobalVariableCurrencyAmount SoftSmoothed => field ??= Amount(CurrencyEnum.Soft);
    public GlobalVariableCurrencyAmount HardSmoothed => field ??= Amount(CurrencyEnum.Hard);
    public GlobalVariableCurrencyAmount PrestigeSmoothed => field ??= Amount(CurrencyEnum.Prestige);

    public GlobalEventShowCurrencyCounter ShowCounter { get; } = new();
    public GlobalEventPlayCurrencyParticleFlow PlayParticles { get; } = new();
    public GlobalEventPlayCustomParticleFlow PlayCustomParticles { get; } = new();

    /// <summary>
    /// Kept after the first read, so the templates are built once and both configurators pass on
    /// the same particles.
    /// </summary>
    private GlobalVariableWallet.CurrencyMetaData[] Entries =>
        field ??= [
            Entry(Soft, SoftSmoothed, Art.Like, w.Audio.LikeArrives),
            Entry(Hard, HardSmoothed, Art.Whistle, w.Audio.Whistle),
            Entry(Prestige, PrestigeSmoothed, Art.Follower, w.Audio.Follower),
        ];

    /// <summary>A new variable that prints as the balances do.</summary>
    public GlobalVariableCurrencyAmount Amount(CurrencyEnum currency) => new(currency) { Formatter = Formatter };

    public WalletConfigurator WalletConfigurator() => new() { Wallet = Wallet, CustomMetas = Entries };

    /// <summary>
    /// Takes the balance, icon and particles from each entry; the smoothed variable and the counter
    /// go to the wallet alone.
    /// </summary>
    public CurrencyMetaConfigListConfigurator CurrencyMetaConfigListConfigurator() =>
        new()
        {
            CurrencyConfigList = CurrencyLooks,
            CustomMetas =
            [
                .. Entries.Select(entry => new CurrencyMetaConfig(
                    entry.CurrencyVariable,
                    entry.Icon,
                    entry.ParticlesTemplate
                )),
            ],
        };

    /// <summary>
    /// The two amounts have the same type, so the compiler will not notice if a caller swaps them.
    /// </summary>
    private static GlobalVariableWallet.CurrencyMetaData Entry(
        GlobalVariableCurrencyAmount balance,
        GlobalVariableCurrencyAmount smoothed,
        Sprite icon,
        GlobalEventAudioBase arrivalSound
    ) =>
        new()
        {
            CurrencyVariable = balance,
            CurrencySmoothedVariable = smoothed,
            Icon = icon,
            ParticlesTemplate = Effects.Flow(icon, arrivalSound),
            CounterTemplate = Effects.Counter(icon),
        };
}
