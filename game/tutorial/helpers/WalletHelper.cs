namespace Vantorel.DV.ECS.Tutorial;

/// <summary>Amounts as the wallet prints them, and the followers that the player holds.</summary>
public sealed class WalletHelper(TutorialHelper owner) : BaseHelper(owner)
{
    /// <returns>None when the currency's wallet entry prints nothing.</returns>
    public string? Format(CurrencyEnum currency, double amount)
    {
        var entry = _owner.WalletVariable.Value.Find(candidate => candidate.Currency == (int)currency);
        var formatter = entry is null ? _owner.DefaultCurrencyFormatter : entry.CurrencyVariable.Formatter;
        return formatter?.Format(amount);
    }

    public bool HavePrestige(double amount) =>
        PrestigeEntry() is { } entry && entry.CurrencyVariable.Value.Amount >= amount;

    public double Prestige() => PrestigeEntry()?.CurrencyVariable.Value.Amount ?? 0;

    private GlobalVariableWallet.CurrencyMetaData? PrestigeEntry() =>
        _owner.WalletVariable.Value.Find(entry => entry.Currency == (int)CurrencyEnum.Prestige);
}
