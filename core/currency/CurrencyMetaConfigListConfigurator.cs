using Vantorel.Core.Utils.Ecs;

namespace Vantorel.DV.ECS.Core;

/// <summary>How a currency looks, keyed by the variable that stands for it.</summary>
public readonly record struct CurrencyMetaConfig(
    GlobalVariableCurrencyAmount Currency,
    Sprite? Icon,
    Template<ParticleSystem>? ParticlesTemplate
);

public sealed class GlobalVariableCurrencyMetaConfigList
    : BaseGlobalVariableCachedListT<GlobalVariableCurrencyAmount, CurrencyMetaConfig>
{
    protected override GlobalVariableCurrencyAmount ValueToKey(CurrencyMetaConfig value) => value.Currency;
}

/// <summary>Puts the looks of the game's currencies into their list for as long as it lives.</summary>
public sealed class CurrencyMetaConfigListConfigurator : Initializer
{
    public required IReadOnlyList<CurrencyMetaConfig> CustomMetas { get; init; }
    public required GlobalVariableCurrencyMetaConfigList CurrencyConfigList { get; init; }

    private List<CurrencyMetaConfig> _rollback = [];

    protected override void OnCreate()
    {
        _rollback = CurrencyConfigList.Value;
        var kept = _rollback.Where(meta => CustomMetas.All(custom => custom.Currency != meta.Currency));
        CurrencyConfigList.Value = [.. kept, .. CustomMetas];
    }

    protected override void OnDispose() => CurrencyConfigList.Value = _rollback;
}
