using static Vantorel.DV.ECS.Core.GlobalVariablePlayMode;

namespace Vantorel.DV.ECS.Core;

/// <summary>At a party every tap whips all athletes up to full speed, from which they wind down.</summary>
public sealed class GeneratorBonusAnimationSystem : UpdateSystem
{
    private Filter _generators;
    private float _speed;

    public required GlobalVariablePlayMode PlayMode { get; init; }
    public required GlobalVariable<int> BonusTaps { get; init; }
    public float MaxSpeed { get; init; } = 3;
    public float MinSpeed { get; init; } = 1;

    /// <summary>The speed that is lost in a second.</summary>
    public float CooldownSpeed { get; init; } = 1;

    protected override void OnCreate() => _generators = World.With<GeneratorComponent>().With<GeneratorViewComponent>();

    protected override void OnUpdate(float deltaTime)
    {
        if (PlayMode.Value != PlayModeEnum.Bonus)
            return;

        if (BonusTaps is { IsPublished: true, Value: >= 1 })
            _speed = MaxSpeed;

        var animation = _speed > MinSpeed ? GeneratorAnimationTypeEnum.Action : GeneratorAnimationTypeEnum.Idle;
        foreach (var generator in _generators)
            generator
                .Get<GeneratorViewComponent>()
                .View.SetAnimation(animation, Chance.Value, Math.Max(_speed, MinSpeed));

        _speed -= CooldownSpeed * deltaTime;
    }
}
