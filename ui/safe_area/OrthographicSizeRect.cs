namespace Vantorel.Core.UI;

/// <summary>Fits the camera on its node to a frame: the whole of the smallest, and never more than the tallest.</summary>
public sealed class OrthographicSizeRect : Behaviour
{
    private const float DesignPixelsPerUnit = 100;

    public required GlobalEventSafeAreaChanged SafeAreaChangedEvent { get; init; }
    public int PixelsPerUnit { get; init; } = 100;

    /// <summary>In the pixels of a double-density display, as <see cref="MaxFrame"/> is.</summary>
    public required Rect MinFrame { get; init; }
    public required Rect MaxFrame { get; init; }

    public Vector2 MinSize => ConvertPixelsToUnits(MinFrame.Width, MinFrame.Height);
    public Vector2 MaxSize => ConvertPixelsToUnits(MaxFrame.Width, MaxFrame.Height);
    public Vector2 Position => Node.WorldPosition;

    public Vector2 ConvertPixelsToUnits(float width, float height) => new Vector2(width, height) / (2 * PixelsPerUnit);

    protected override void OnAwake()
    {
        Keep(SafeAreaChangedEvent.Subscribe(_ => Fit()));
        Fit();
    }

    private void Fit()
    {
        var heightForWidth = MinSize.X * Screen.Size.Y / Screen.Size.X;
        var height = heightForWidth < MinSize.Y ? MinSize.Y : Math.Min(heightForWidth, MaxSize.Y);
        Node.Get<Camera>()!.OrthographicSize = height / 2 * DesignPixelsPerUnit;
    }
}
