/*
 * Dims the screen behind windows with one shared canvas. In each update, a window whose trigger is
 * published either puts the shadow under itself, when it starts to open, or releases it, when it
 * starts to close. The colours asked for stay in the shadow's RequestsStack, so that a release can
 * go back to the newest window left. Fade only sets a tween component on the shadow's entity;
 * UITweenSystem then moves the colour and calls the completion.
 */
namespace Vantorel.Core.UI;

/// <summary>Keeps the screen shadow just below the newest window that wants it.</summary>
public sealed class CanvasShadowSystem : UpdateSystem
{
    public float TransitionDuration { get; init; } = 0.2f;
    public Color DefaultColor { get; init; } = new(0.115f, 0.115f, 0.115f, 0.5f);

    private Filter _windows;
    private Filter _shadows;
    private Filter _roots;

    protected override void OnCreate()
    {
        _windows = World.With<CanvasShadowComponent>();
        _shadows = World.With<ShadowComponent>();
        _roots = World.With<UIRootComponent>();
    }

    protected override void OnUpdate(float deltaTime)
    {
        foreach (var window in _windows)
        {
            var trigger = window.Get<CanvasShadowComponent>().Trigger;
            // The shadow is looked up only after a published trigger, so its canvas is not built
            // until a window first needs it.
            if (!trigger.IsPublished || !TryGetShadow(out var shadow))
                continue;
            if (trigger.Newest)
                Put(shadow, window);
            else
                Release(shadow, window);
        }
    }

    private bool TryGetShadow(out Entity shadow)
    {
        if (_shadows.TryFirst(out shadow))
            return true;
        if (!_roots.TryFirst(out var root))
        {
            Log.Error("UIRootComponent not found, shadow not created");
            return false;
        }

        var image = new ScreenFill { Color = Color.Clear, Stills = true };
        var canvas = new Canvas(image) { Name = "UIShadow", Visible = false };
        canvas.Attach(
            new Provider<ShadowComponent>(
                new()
                {
                    Image = image,
                    Canvas = canvas,
                    RequestsStack = [],
                }
            )
        );
        root.Get<UIRootComponent>().Canvas.Add(canvas);
        shadow = canvas.Entity;
        return true;
    }

    private void Put(Entity entity, Entity window)
    {
        var shadow = entity.Get<ShadowComponent>();
        var wish = window.Get<CanvasShadowComponent>();
        var color = wish.OverrideShadowColor ? wish.ShadowColor : DefaultColor;
        // Compares with the colour on screen now, even in mid-fade: over an alpha of 0.5, a wish
        // for 0.3 keeps the present colour and records it as this window's.
        if (wish.ShadowMode == CanvasShadowComponent.ShadowModeEnum.DarkestColor && shadow.Image.Color.A >= color.A)
            color = shadow.Image.Color;

        // Moves the shadow up before the fade starts; after a release, the order changes only when
        // the fade ends.
        shadow.Canvas.SortingOrder = OrderBelow(window);
        shadow.RequestsStack.Add((window, color));
        Show(entity, color, OrderBelow(window));
    }

    private void Release(Entity entity, Entity window)
    {
        var shadow = entity.Get<ShadowComponent>();
        // Nothing removed means that this window held no request, so the shadow must not change.
        if (shadow.RequestsStack.RemoveAll(request => request.Window == window) == 0)
            return;
        if (shadow.RequestsStack is [.., var last])
            Show(entity, last.Color, OrderBelow(last.Window));
        else
            Fade(
                entity,
                Color.Clear,
                () => (shadow.Canvas.SortingOrder, shadow.Canvas.Visible) = (WindowComponent.ClosedOrder, false)
            );
    }

    private void Show(Entity entity, Color color, int order)
    {
        var canvas = entity.Get<ShadowComponent>().Canvas;
        canvas.Visible = true;
        Fade(entity, color, () => canvas.SortingOrder = order);
    }

    private void Fade(Entity entity, Color color, Action then)
    {
        var image = entity.Get<ShadowComponent>().Image;
        // Takes the place of a tween still running, along with its OnComplete, so a fade-out cut
        // short by a new window does not hide the canvas. Starting from the present colour avoids
        // a jump.
        entity.Set(
            new ImageColorTweenComponent
            {
                Image = image,
                Duration = TransitionDuration,
                Timer = TransitionDuration,
                StartColor = image.Color,
                EndColor = color,
                OnComplete = then,
            }
        );
    }

    private static int OrderBelow(Entity window) =>
        window.Get<CanvasShadowComponent>().Canvas.EffectiveSortingOrder - 1;
}
