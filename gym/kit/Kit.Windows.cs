namespace Vantorel.Gym;

public static partial class Kit
{
    private const float PanelWidth = 940;

    /// <summary>The usual window: a panel around a body, with a title ribbon and a close button, popping up over the dimmed gym.</summary>
    /// <param name="animate">Makes an animator of its own, for the panel and the close button.</param>
    public static Popup Window(
        Wiring w,
        GlobalVariableWindowState state,
        string titleTerm,
        Color accent,
        Node body,
        float width = PanelWidth,
        Func<Node, Button, WindowAnimatorBase>? animate = null
    )
    {
        var title = Title(titleTerm, 59, width: 560);
        var close = CloseButton().Closing(state);
        var sheet = new Column(
            0,
            Panel().Stretched(),
            body,
            Ribbon(title, accent).Anchored(Anchor.Top, 0, 6).Floating(),
            close.Anchored(Anchor.TopRight, -34, 20).Floating()
        )
        {
            Name = "Content",
            Padding = new Padding(0, 100, 0, 60),
        }
            .Sized(width, 0)
            .At(0, 40);
        var animator =
            animate?.Invoke(sheet, close) ?? new PopupWindowAnimator { WindowContent = sheet, ButtonClose = close };
        return new Popup { Title = title, CloseButton = close }.Modal(w, state, sheet, animator);
    }

    /// <summary>Makes a canvas a window of any look that dims the gym, takes all input, and sounds as it opens and closes.</summary>
    public static T Modal<T>(
        this T canvas,
        Wiring w,
        GlobalVariableWindowState state,
        Node content,
        WindowAnimatorBase? animator,
        WindowComponent.CanvasLayer layer = WindowComponent.CanvasLayer.Layer2
    )
        where T : Canvas
    {
        canvas.Add(
            new ScreenFill
            {
                Name = "Blocker",
                Color = Color.Clear,
                IsHitTarget = true,
            }
        );
        var window = new WindowComponent
        {
            StateVariable = state,
            Layer = layer,
            OpenSound = w.Audio.WindowOpen,
            CloseSound = w.Audio.WindowClose,
        };
        return canvas.AsWindow(window, content, animator).With(new CanvasShadowProvider());
    }

    /// <summary>Makes a canvas a silent window that leaves the rest of the screen alone, as the heads-up display does.</summary>
    public static T Overlay<T>(
        this T canvas,
        GlobalVariableWindowState state,
        Node content,
        WindowComponent.CanvasLayer layer,
        WindowAnimatorBase? animator = null
    )
        where T : Canvas =>
        canvas.AsWindow(
            new()
            {
                StateVariable = state,
                Layer = layer,
                IsModal = false,
            },
            content,
            animator
        );

    /// <summary>Keeps a window's content active, though out of sight, while it is closed: for lists whose entries have entities.</summary>
    public static T KeptActive<T>(this T window)
        where T : Canvas
    {
        ref var frame = ref window.Get<WindowProvider>()!.Component;
        (frame.DisableContentOnClose, frame.Content!.Active) = (false, true);
        return window.Faded(0);
    }

    /// <summary>Lowers a tall window, so that its title stands clear of the likes and whistles.</summary>
    public static Popup BelowBalances(this Popup window)
    {
        window.Get<WindowProvider>()!.Component.Content!.At(0, 76);
        return window;
    }

    private static T AsWindow<T>(this T canvas, WindowComponent window, Node content, WindowAnimatorBase? animator)
        where T : Canvas
    {
        // A closed window is out of sight from the start, without waiting for the window system.
        canvas.BlocksPointer = content.Active = window.StateVariable.Value != WindowStateEnum.Closed;
        canvas
            .Containing(content)
            .With(
                new WhitelistRaycaster(),
                new WindowProvider(window with { Content = content, DisableContentOnClose = true })
            );
        return animator is null
            ? canvas
            : canvas.With(animator, new WindowAnimatorProvider(new() { Animator = animator }));
    }
}

/// <summary>A window made by <see cref="Kit.Window"/>.</summary>
public sealed class Popup : Canvas
{
    public required LocalizedLabel Title { get; init; }
    public required Button CloseButton { get; init; }
}
