using Mode = Vantorel.Core.UI.SafeAreaComponent.SafeAreaModeEnum;

namespace Vantorel.Core.UI;

/// <summary>Fits nodes to the safe area, and tells others when that has changed.</summary>
public sealed class SafeAreaSystem : UpdateSystem
{
    public required GlobalEventSafeAreaChanged SafeAreaChangedEvent { get; init; }

    private Filter _fitted;
    private Rect _lastSafeArea;
    private bool _isWithoutArea;

    protected override void OnCreate() => _fitted = World.With<SafeAreaComponent>();

    protected override void OnUpdate(float deltaTime)
    {
        // Its place counts as well as its size: widening the window only moves it.
        var safeArea = Screen.SafeArea;
        if (!HasArea(safeArea))
            return;
        if (safeArea != _lastSafeArea)
            SafeAreaChangedEvent.PublishNextFrame(_lastSafeArea = safeArea);

        var viewport = Rect.Between(safeArea.Min / Screen.Size, safeArea.Max / Screen.Size);
        foreach (var entity in _fitted)
        {
            ref var area = ref entity.Get<SafeAreaComponent>();
            if (SafeAreaChangedEvent.IsPublished || area.LastMode != area.Mode)
                Apply(ref area, viewport);
        }
    }

    /// <summary>A window folded to nothing leaves everything where it was, and is told of once.</summary>
    private bool HasArea(Rect safeArea)
    {
        var hasArea = safeArea is { Width: > 0, Height: > 0 } && Screen.Size is { X: > 0, Y: > 0 };
        if (!hasArea && !_isWithoutArea)
            Log.Warning($"[{nameof(SafeAreaSystem)}] The screen has no area ({Screen.Size}); nothing is fitted to it.");
        _isWithoutArea = !hasArea;
        return hasArea;
    }

    private static void Apply(ref SafeAreaComponent area, Rect safe)
    {
        var content = area.Content!;
        if (content.AnchorMin == content.AnchorMax)
        {
            Log.Warning("Point anchors are not supported: " + nameof(SafeAreaSystem));
            return;
        }

        if (!area.OriginalRectSet)
            (area.OriginalRect, area.OriginalRectSet) = (Rect.Between(content.AnchorMin, content.AnchorMax), true);
        var (before, after) = InsetsKept(area);
        var kept = Rect.Between(safe.Min * before, Vector2.One - (Vector2.One - safe.Max) * after);
        content.AnchorMin = kept.Min + kept.Size * area.OriginalRect.Min;
        content.AnchorMax = kept.Min + kept.Size * area.OriginalRect.Max;
        area.LastMode = area.Mode;
    }

    /// <summary>The shares of the left and top insets, and of the right and bottom ones.</summary>
    private static (Vector2 Before, Vector2 After) InsetsKept(in SafeAreaComponent area)
    {
        if (!Enum.IsDefined(area.Mode))
            Log.Warning("Unsupported SafeArea mode: " + area.Mode);
        return area.Mode switch
        {
            Mode.Full => (Vector2.One, Vector2.One),
            Mode.VerticalOnly => (Vector2.UnitY, Vector2.UnitY),
            Mode.HorizontalOnly => (Vector2.UnitX, Vector2.UnitX),
            Mode.Custom => (new(area.Left, area.Top), new(area.Right, area.Bottom)),
            _ => default,
        };
    }
}
