namespace Vantorel.DV.ECS.Core;

/// <summary>Puts the game's currencies into the wallet for as long as it lives.</summary>
public sealed class WalletConfigurator : Initializer
{
    public required IReadOnlyList<GlobalVariableWallet.CurrencyMetaData> CustomMetas { get; init; }
    public required GlobalVariableWallet Wallet { get; init; }

    private List<GlobalVariableWallet.CurrencyMetaData> _rollback = [];

    protected override void OnCreate()
    {
        _rollback = [.. Wallet.Value];
        Wallet.MergeCurrencyMeta(CustomMetas);
    }

    protected override void OnDispose() => Wallet.Reset(_rollback);
}
