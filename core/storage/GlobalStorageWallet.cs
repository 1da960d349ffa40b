using Vantorel.Core.Utils;
using Vantorel.DV.ECS.Core;
using Vantorel.Storage.Global;

namespace Vantorel.Core.ECS.Storage.Globals;

/// <summary>The saved record of the player's balances.</summary>
public sealed class GlobalStorageWallet : GlobalStorageT<List<CurrencyAmount>>
{
    public required GlobalVariableWallet Wallet { get; init; }

    /// <summary>
    /// Copies the balances into the record when forced or when the wallet was published. Before
    /// IsInitialized it does nothing, since a dump taken before Initialize has restored the wallet
    /// would replace the saved balances.
    /// </summary>
    public override void CustomUpdate(bool force)
    {
        if (IsInitialized && (force || Wallet.IsPublished))
            Value = Wallet.Dump();
    }

    protected override void Initialize() =>
        Wallet.Restore([
            .. Value.Select(held => new CurrencyAmount(
                held.Currency,
                LoadedValues.Amount(held.Amount, $"wallet: {(CurrencyEnum)held.Currency}")
            )),
        ]);

    /// <summary>
    /// A first start restores the wallet from an empty list.
    /// </summary>
    protected override List<CurrencyAmount> GetDefault() => [];
}
