namespace Vantorel.DV.ECS.Core;

/// <summary>What one generator earned in an absence, and whom that is owed to.</summary>
internal readonly record struct OfflineIncome(
    CurrencyAmount BaseIncome,
    CurrencyAmount TrainerIncome,
    CurrencyAmount DecorIncome,
    CurrencyAmount TotalIncome
)
{
    /// <returns>Null for a generator that did not work on its own.</returns>
    public static OfflineIncome? Of(Entity entity, double seconds, double prestige)
    {
        ref var generator = ref entity.Get<GeneratorComponent>();
        ref var modifiers = ref entity.Get<ModifiersCacheComponent>();
        if (!modifiers.Auto || !generator.HoldsCurrency)
            return null;

        var total = GenerationFormulas.GetIncomeForPeriod(
            entity.Get<GeneratorConfigComponent>(),
            generator,
            modifiers,
            seconds,
            prestige
        );
        var (trainer, decoration) = (modifiers.Trainer.Total, modifiers.Decoration.Total);
        var unaided = total / (trainer + decoration - 1);
        return new(unaided, unaided * (trainer - 1), unaided * (decoration - 1), total);
    }
}
