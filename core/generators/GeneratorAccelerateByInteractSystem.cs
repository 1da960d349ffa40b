/*
 * Gives each touched generator an acceleration component, overwriting one still running, so the
 * countdown goes back to its full length instead of adding up. The component only carries the
 * numbers; GeneratorAccelerationSystem counts it down and shifts the cycle's times.
 */
using static Vantorel.DV.ECS.Core.GlobalVariablePlayMode;

namespace Vantorel.DV.ECS.Core;

/// <summary>Spurs a touched generator on for a moment, in general play. A new touch starts that moment again.</summary>
public sealed class GeneratorAccelerateByInteractSystem : UpdateSystem
{
    public required GlobalVariablePlayMode PlayMode { get; init; }
    /// <summary>
    /// At 2, each second of play brings the end of a cycle one extra second closer.
    /// </summary>
    public float Coefficient { get; init; } = 2;
    public float Seconds { get; init; } = 2;

    private Filter _touched;

    protected override void OnCreate() => _touched = World.Generators().With<InteractionComponent>();

    protected override void OnUpdate(float deltaTime)
    {
        if (PlayMode.Value != PlayModeEnum.General)
            return;
        foreach (var generator in _touched)
            generator.Set(
                new GeneratorAccelerationComponent
                {
                    Coeff = Coefficient,
                    SecondsLeft = Seconds,
                    SecondsTotal = Seconds,
                }
            );
    }
}
