/*
 * Lets tests put their own code into a frame: the two system probes run a given action at each
 * update or late update, and the behaviour probe reports its hooks by name, so that a test can
 * record their order.
 */
namespace Vantorel.Tests;

internal sealed class UpdateProbe(Action step) : UpdateSystem
{
    protected override void OnUpdate(float deltaTime) => step();
}

internal sealed class LateProbe(Action step) : LateUpdateSystem
{
    protected override void OnUpdate(float deltaTime) => step();
}

/// <summary>Tells of each of its hooks, by name.</summary>
internal sealed class HookProbe(Action<string> tell) : Behaviour
{
    protected override void OnAwake() => tell("awake");

    protected override void OnEnable() => tell("enable");

    protected override void OnStart() => tell("start");

    protected override void OnUpdate(float deltaTime) => tell("update");

    protected override void OnLateUpdate() => tell("late");

    protected override void OnDisable() => tell("disable");

    protected override void OnDestroy() => tell("destroy");
}
