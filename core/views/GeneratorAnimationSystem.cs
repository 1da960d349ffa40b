using Vantorel.Core.ECS.TimeUtils;
using static Vantorel.DV.ECS.Core.GlobalVariablePlayMode;

namespace Vantorel.DV.ECS.Core;

/// <summary>Chooses what each athlete does outside party time: a burst when likes come, and now and then a cheer.</summary>
public sealed class GeneratorAnimationSystem : UpdateSystem
{
    private const float EmotionThreshold = 0.9f;

    private Filter _generators;

    public required TimeContainer TimeContainer { get; init; }
    public required GlobalVariablePlayMode PlayMode { get; init; }
    public required GlobalEventGeneratorCurrencyCollected GeneratorCollectedEvent { get; init; }

    /// <summary>How long a choice stands.</summary>
    public float CheckPeriod { get; init; } = 2.5f;

    /// <summary>An automatic generator with a shorter cycle than this never lets up.</summary>
    public float MinTickTime { get; init; } = 2.5f;

    protected override void OnCreate() =>
        _generators = World
            .With<GeneratorComponent>()
            .With<GeneratorViewComponent>()
            .With<ModifiersCacheComponent>()
            .With<GeneratorCacheComponent>();

    protected override void OnUpdate(float deltaTime)
    {
        if (PlayMode.Value == PlayModeEnum.Bonus)
            return;

        foreach (var entity in _generators)
        {
            ref var animation = ref entity.Add<GeneratorAnimationComponent>();
            animation.IdleDelayTimer -= deltaTime;
            animation.RandomValue = Chance.Value;
            if (animation.IdleDelayTimer <= 0)
            {
                animation.IdleDelayTimer = CheckPeriod;
                animation.CurrentAnimationType = Choose(entity, animation.RandomValue);
            }
            if (HasJustProduced(entity, ref animation) || WasJustCollected(entity))
                animation.CurrentAnimationType = GeneratorAnimationTypeEnum.Action;

            entity
                .Get<GeneratorViewComponent>()
                .View.SetAnimation(animation.CurrentAnimationType, animation.RandomValue, speed: 1);
        }
    }

    private static bool IsAuto(Entity generator) => generator.Get<ModifiersCacheComponent>().Auto;

    private GeneratorAnimationTypeEnum Choose(Entity generator, float randomValue)
    {
        var cycle = generator.Get<GeneratorCacheComponent>().GenerateDuration;
        if (IsAuto(generator) && cycle > 0 && cycle < MinTickTime)
            return GeneratorAnimationTypeEnum.Action;
        return randomValue >= EmotionThreshold ? GeneratorAnimationTypeEnum.Emotion : GeneratorAnimationTypeEnum.Idle;
    }

    /// <summary>
    /// A payment moves the start of the cycle forward, though not always up to now: the part of a cycle that has run
    /// already stays with the generator.
    /// </summary>
    private static bool HasJustProduced(Entity generator, ref GeneratorAnimationComponent animation)
    {
        var start = generator.Get<GeneratorComponent>().LastGenerateTime;
        var hasMoved = animation.SeenGenerateTime != default && start > animation.SeenGenerateTime;
        animation.SeenGenerateTime = start;
        return hasMoved && IsAuto(generator);
    }

    private bool WasJustCollected(Entity generator)
    {
        foreach (var collection in GeneratorCollectedEvent.Batch)
        {
            if (collection.PlacementId == generator.Get<GeneratorComponent>().PlacementId)
                return true;
        }
        return false;
    }
}
