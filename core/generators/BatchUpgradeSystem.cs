namespace Vantorel.DV.ECS.Core;

/// <summary>Has the batches on show worked out again whenever what the player can afford may have changed.</summary>
public sealed class BatchUpgradeSystem : UpdateSystem
{
    public required GlobalVariable<int> GeneratorsUpgradePerInteract { get; init; }
    public required GlobalVariablePlayMode PlayMode { get; init; }
    public required GlobalEventGeneratorLevelUpgraded GeneratorLevelUpgraded { get; init; }

    private Filter _shown;

    protected override void OnCreate() => _shown = World.Generators().With<GeneratorViewComponent>();

    protected override void OnUpdate(float deltaTime)
    {
        if (
            !PlayMode.IsPublishedUpgrade
            && !GeneratorLevelUpgraded.IsPublished
            && !GeneratorsUpgradePerInteract.IsPublished
        )
            return;
        foreach (var generator in _shown)
            generator.Remove<GeneratorCacheComponent>();
    }
}
