namespace Vantorel.DV.ECS.UI.SpecialOffer;

/// <summary>The place on the heads-up display for whichever offer is running.</summary>
public struct SpecialOfferButtonComponent
{
    public required Button Button;
    public required HiddenButtonAnimator Animator;
    public GlobalEvent? PressedEvent;
}

/// <summary>An offer owns the button. Only its initiator takes the hook off again.</summary>
public struct SpecialOfferButtonHookComponent
{
    public Entity Initiator;
    public Action? Callback;
}

/// <summary>Gives a button that has no event one of its own.</summary>
public sealed class SpecialOfferButtonProvider(SpecialOfferButtonComponent component)
    : Provider<SpecialOfferButtonComponent>(component)
{
    protected override void OnAwake()
    {
        if (Component.PressedEvent is not null)
            return;

        var pressed = Component.PressedEvent = new GlobalEvent();
        Component.Button.Clicked += pressed.Publish;
    }
}

/// <summary>Shows the special-offer button while it is hooked, and passes its presses on to the offer.</summary>
public sealed class SpecialOfferButtonSystem : UpdateSystem
{
    private Filter _buttons;

    protected override void OnCreate() => _buttons = World.With<SpecialOfferButtonComponent>();

    protected override void OnUpdate(float deltaTime)
    {
        if (!_buttons.TryFirst(out var entity))
            return;

        ref var button = ref entity.Get<SpecialOfferButtonComponent>();
        if (entity.TryGet(out SpecialOfferButtonHookComponent hook))
        {
            button.Animator.PlayShow();
            if (button.PressedEvent is { IsPublished: true })
                Log.Invoke(hook.Callback);
        }
        else if (button.Animator.PlayHide())
        {
            entity.Set(TimerComponent.Completed);
        }
    }
}
