/*
 * Keeps a list of currency entries, Value, and finds them through two maps built from it, one by
 * currency id and one by variable. The maps are built when a lookup finds them empty, together
 * with a subscription to each balance that publishes the wallet again. Code that changes the list
 * has to call ResetCache, or lookups go on answering from the old entries. Withdraw and Add write
 * to an entry's own variable, and the subscription carries the change to the wallet.
 */
using System.Diagnostics.CodeAnalysis;
using Vantorel.Core.Utils.Disposables;

namespace Vantorel.DV.ECS.Core;

/// <summary>The player's balances, an entry for each currency. It is published whenever one of them is.</summary>
public sealed class GlobalVariableWallet() : GlobalVariable<List<GlobalVariableWallet.CurrencyMetaData>>([])
{
    private readonly Dictionary<int, CurrencyMetaData> _idToEntry = [];
    private readonly Dictionary<GlobalVariableCurrencyAmount, CurrencyMetaData> _currencyToEntry = [];
    private readonly CompositeDisposable _disposables = [];
    /// <summary>
    /// Balances that Restore found no entry for; MergeCurrencyMeta tries them again.
    /// </summary>
    private List<CurrencyAmount> _awaitingCurrencyMeta = [];

    public override DataWrapper? Wrapper
    {
        set
        {
            base.Wrapper = value;
            ResetCache();
            RefreshCache();
        }
    }

    public CurrencyMetaData this[int currency] =>
        TryGet(currency, out var entry)
            ? entry
            : throw new KeyNotFoundException($"The wallet has no currency {currency}.");

    public CurrencyMetaData this[CurrencyEnum currency] => this[(int)currency];

    public bool Has(int currency) => TryGet(currency, out _);

    public bool Has(GlobalVariableCurrencyAmount variable) => TryGet(variable, out _);

    public bool TryGet(int currency, [NotNullWhen(true)] out CurrencyMetaData? entry)
    {
        RefreshCache();
        return _idToEntry.TryGetValue(currency, out entry);
    }

    public bool TryGet(GlobalVariableCurrencyAmount variable, [NotNullWhen(true)] out CurrencyMetaData? entry)
    {
        RefreshCache();
        return _currencyToEntry.TryGetValue(variable, out entry);
    }

    /// <summary>
    /// Searches the list itself and leaves the maps alone. A merge needs that: a TryGet halfway
    /// would fill the maps, and RefreshCache would then skip the entries added later.
    /// </summary>
    public bool TryGetNonCached(int currency, [NotNullWhen(true)] out CurrencyMetaData? entry) =>
        (entry = Value.Find(candidate => candidate.Currency == currency)) is not null;

    public bool Enough(CurrencyAmount price) =>
        TryGet(price.Currency, out var entry) && price <= entry.CurrencyVariable.Value;

    public bool Withdraw(CurrencyAmount price)
    {
        // The 0 turns into a Soft amount, which does not matter because ordering ignores
        // currencies. An unknown currency fails in Enough, and a refusal leaves the balance as it
        // was.
        if (price < 0 || !Enough(price))
            return false;
        this[price.Currency].CurrencyVariable.Value -= price;
        return true;
    }

    public bool Add(CurrencyAmount amount)
    {
        if (amount < 0 || !TryGet(amount.Currency, out var entry))
            return false;
        entry.CurrencyVariable.Value += amount;
        return true;
    }

    public List<CurrencyAmount> Dump() => Value.ConvertAll(entry => entry.CurrencyVariable.Value);

    /// <summary>Sets the balances. One whose currency has no entry yet waits for a merge to bring it.</summary>
    public void Restore(IEnumerable<CurrencyAmount> content)
    {
        // A copy, since a merge passes in this very list. It replaces whatever was still waiting.
        _awaitingCurrencyMeta = [.. content];
        // Runs backwards because RemoveAt shifts the later items. If a currency comes twice, the
        // earlier item is written last and stays.
        for (var i = _awaitingCurrencyMeta.Count - 1; i >= 0; i--)
        {
            if (!TryGetNonCached(_awaitingCurrencyMeta[i].Currency, out var entry))
                continue;
            entry.CurrencyVariable.Value = _awaitingCurrencyMeta[i];
            _awaitingCurrencyMeta.RemoveAt(i);
        }
    }

    /// <summary>Appends entries, each in place of the one that its currency had.</summary>
    public void MergeCurrencyMeta(IEnumerable<CurrencyMetaData> customMetas)
    {
        ResetCache();
        foreach (var custom in customMetas)
        {
            if (TryGetNonCached(custom.Currency, out var replaced))
                Value.Remove(replaced);
            Value.Add(custom);
        }
        Restore(_awaitingCurrencyMeta);
        RefreshCache();
        SetNextFrame(Value);
    }

    public void Reset(List<CurrencyMetaData> metas)
    {
        Value = metas;
        ResetCache();
    }

    public override List<CurrencyMetaData> Load(string text)
    {
        ResetCache();
        return base.Load(text);
    }

    public void RefreshCache()
    {
        // A filled map stands for a finished cache; without this check every lookup would
        // subscribe to the balances again.
        if (_idToEntry.Count > 0)
            return;
        foreach (var entry in Value)
        {
            _idToEntry[entry.Currency] = entry;
            _currencyToEntry[entry.CurrencyVariable] = entry;
            // Assigning the same list back is what publishes the wallet.
            _disposables.Add(entry.CurrencyVariable.Subscribe(_ => Value = Value));
        }
    }

    public void ResetCache()
    {
        _idToEntry.Clear();
        _currencyToEntry.Clear();
        _disposables.Clear();
    }

    /// <summary>A currency's balance, and how gains of it are shown.</summary>
    public sealed class CurrencyMetaData
    {
        /// <summary>
        /// Read from the balance, so assigning an amount of another currency to the variable
        /// changes it, while the map keeps the old key until ResetCache.
        /// </summary>
        [CurrencyId]
        public int Currency => CurrencyVariable.Value.Currency;

        public required GlobalVariableCurrencyAmount CurrencyVariable { get; init; }

        /// <summary>The balance as labels show it, counting towards the real one.</summary>
        public GlobalVariableCurrencyAmount? CurrencySmoothedVariable { get; init; }

        public Sprite? Icon { get; init; }

        public Template<ParticleSystem>? ParticlesTemplate { get; init; }

        public Template<CurrencyCounterView>? CounterTemplate { get; init; }
    }
}
