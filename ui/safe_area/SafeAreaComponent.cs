namespace Vantorel.Core.UI;

/// <summary>A stretched node whose anchors are drawn into the screen's safe area.</summary>
public struct SafeAreaComponent
{
    public Node? Content;
    public SafeAreaModeEnum LastMode;
    public bool OriginalRectSet;

    /// <summary>The anchors that the content had at first.</summary>
    public Rect OriginalRect;
    public SafeAreaModeEnum Mode;

    // How much of each inset the custom mode keeps, from 0 to 1.
    public float Top;
    public float Bottom;
    public float Left;
    public float Right;

    public enum SafeAreaModeEnum
    {
        Disabled = -1,
        Full = 0,
        VerticalOnly = 1,
        HorizontalOnly = 2,
        Custom = 3,
    }
}

public sealed class SafeAreaProvider(SafeAreaComponent component = default) : Provider<SafeAreaComponent>(component)
{
    protected override void OnInitialize()
    {
        Component.Content ??= Node;
        Component.LastMode = SafeAreaComponent.SafeAreaModeEnum.Disabled;
    }
}

/// <summary>Carries the safe area in screen pixels.</summary>
public sealed class GlobalEventSafeAreaChanged : GlobalEvent<Rect>;
