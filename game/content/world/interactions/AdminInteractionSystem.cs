using static Vantorel.DV.ECS.Core.GlobalVariablePlayMode;
using static Vantorel.DV.ECS.Core.InteractionComponent;

namespace Vantorel.DV.Interactions;

/// <summary>The character at the front desk, and the names of its clips. It has at least one action.</summary>
public readonly record struct AdminComponent(Rig Skeleton, string IdleAnimation, string[] ActionAnimations);

public sealed class AdminProvider(AdminComponent admin) : Provider<AdminComponent>(admin);

/// <summary>Keeps the admin lively, and opens the prestige window when the player taps them.</summary>
public sealed class AdminInteractionSystem : UpdateSystem
{
    private Filter _admins;

    public required GlobalVariablePlayMode PlayMode { get; init; }
    public required GlobalVariableWindowState PrestigeWindowState { get; init; }
    public required float ActionTime { get; init; }
    public required float RandomTimeOffset { get; init; }

    protected override void OnCreate() => _admins = World.With<AdminComponent>();

    protected override void OnUpdate(float deltaTime)
    {
        foreach (var admin in _admins)
        {
            var hasActed = false;
            if (!admin.Has<ActionTimerComponent>())
                RestartTimer(admin);
            else if ((admin.Get<ActionTimerComponent>().TimeToAction -= deltaTime) <= 0)
            {
                Act(admin);
                hasActed = true;
            }

            // A touch in the frame in which the admin moves by itself is still answered: a tap is never lost.
            if (PlayMode.Value == PlayModeEnum.General && admin.TryGet(out InteractionComponent touch))
                Answer(admin, touch.InteractionType, hasActed);
        }
    }

    private void Answer(Entity admin, InteractionTypeEnum touch, bool hasActed)
    {
        if (touch == InteractionTypeEnum.Click)
            PrestigeWindowState.Open();
        else if (touch == InteractionTypeEnum.Swipe && !hasActed)
            Act(admin);
    }

    private void Act(Entity admin)
    {
        var (skeleton, idle, actions) = admin.Get<AdminComponent>();
        skeleton.InterruptIdle(idle, Chance.Pick(actions));
        RestartTimer(admin);
    }

    private void RestartTimer(Entity admin) =>
        admin.Add<ActionTimerComponent>().TimeToAction =
            ActionTime + Chance.Between(-RandomTimeOffset, RandomTimeOffset);

    public struct ActionTimerComponent
    {
        public float TimeToAction;
    }
}
