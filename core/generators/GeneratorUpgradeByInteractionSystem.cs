using static Vantorel.DV.ECS.Core.GlobalVariablePlayMode;
using static Vantorel.DV.ECS.Core.InteractionComponent;

namespace Vantorel.DV.ECS.Core;

/// <summary>Sells a touched generator its next batch of levels, in upgrade mode.</summary>
public sealed class GeneratorUpgradeByInteractionSystem : UpdateSystem
{
    public required GlobalVariableWallet Wallet { get; init; }
    public required GlobalVariablePlayMode PlayMode { get; init; }
    public required GlobalVariable<int> GeneratorsUpgradePerInteract { get; init; }
    public required GlobalEventGeneratorUpgradeNotification UpgradeNotificationEvent { get; init; }
    public required GlobalEventGeneratorLevelUpgraded LevelUpgraded { get; init; }
    public GlobalEventGeneratorUpgradeRefused? UpgradeRefused { get; init; }

    private Filter _touched;

    protected override void OnCreate() => _touched = World.RunningGenerators().With<InteractionComponent>();

    protected override void OnUpdate(float deltaTime)
    {
        if (PlayMode.Value != PlayModeEnum.Upgrade)
            return;

        foreach (var entity in _touched)
        {
            var touch = entity.Get<InteractionComponent>().InteractionType;
            if (touch == InteractionTypeEnum.Click)
                continue;
            var (levels, price) = BatchFor(entity);
            if (levels > 0 && Wallet.Withdraw(price))
                Upgrade(entity, levels);
            // Only the press is turned down: a hold that runs out of likes simply stops.
            else if (touch == InteractionTypeEnum.PointerDown)
                UpgradeRefused?.PublishNextFrame(new(entity.Get<GeneratorComponent>().PlacementId));
        }
    }

    /// <summary>The batch on show. If that is empty, the balance may have grown since, so it is worked out afresh.</summary>
    private (int Levels, CurrencyAmount Price) BatchFor(Entity entity)
    {
        ref var cache = ref entity.Get<GeneratorCacheComponent>();
        if (cache.LevelsPerUpgrade > 0)
            return (cache.LevelsPerUpgrade, cache.UpgradePrice);
        return GenerationFormulas.GetUpgradeData(
            entity.Get<GeneratorConfigComponent>(),
            entity.Get<GeneratorComponent>(),
            GeneratorsUpgradePerInteract.Value,
            budget: Wallet[CurrencyEnum.Soft].CurrencyVariable.Value.Amount
        );
    }

    private void Upgrade(Entity entity, int levels)
    {
        ref var generator = ref entity.Get<GeneratorComponent>();
        generator.Level += levels;
        LevelUpgraded.PublishNextFrame(new(generator.PlacementId));
        // Reaching a cap starts the next tier, which halves the cycle; the last cap is as far as a generator goes.
        var config = entity.Get<GeneratorConfigComponent>();
        if (GenerationFormulas.GetTierData(config, generator).Index > entity.Get<GeneratorCacheComponent>().TierIndex)
            UpgradeNotificationEvent.PublishNextFrame(
                new(config.SmallIcon, BoostTypeEnum.Speed, GenerationFormulas.TierSpeedUp)
            );

        // What a manual generator holds is made again at the new level, in its next tick.
        if (!entity.Get<ModifiersCacheComponent>().Auto)
        {
            generator.LastGenerateTime = generator.LastCollectTime;
            generator.GeneratedCurrency = CurrencyAmount.Soft(0);
        }
        entity.Remove<GeneratorCacheComponent>();
    }
}
