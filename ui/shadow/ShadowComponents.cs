namespace Vantorel.Core.UI;

/// <summary>A window that wants the screen dimmed behind it.</summary>
public struct CanvasShadowComponent
{
    public Canvas Canvas;
    public ShadowModeEnum ShadowMode;
    public bool OverrideShadowColor;
    public Color ShadowColor;

    /// <summary>True when the window starts to open, false when it starts to close.</summary>
    public GlobalEvent<bool> Trigger;

    public enum ShadowModeEnum
    {
        Independent = 0,

        /// <summary>A shadow that is already as dark stays as it is.</summary>
        DarkestColor = 1,
    }
}

public sealed class CanvasShadowProvider(CanvasShadowComponent component = default)
    : Provider<CanvasShadowComponent>(component)
{
    public void Trigger(bool show) => Component.Trigger.PublishNextFrame(show);

    protected override void OnInitialize() => (Component.Canvas, Component.Trigger) = ((Canvas)Node, new());
}

/// <summary>The one shadow that all windows share.</summary>
public struct ShadowComponent
{
    public required Visual Image;
    public required Canvas Canvas;

    /// <summary>The windows that want it, newest last.</summary>
    public required List<(Entity Window, Color Color)> RequestsStack;
}

public struct ImageColorTweenComponent
{
    public required Visual Image;
    public float Duration;
    public float Delay;
    public Color StartColor;
    public Color EndColor;

    /// <summary>The seconds left.</summary>
    public float Timer;
    public Action? OnComplete;
}
