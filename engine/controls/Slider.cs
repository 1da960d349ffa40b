namespace Vantorel.Engine;

/// <summary>A value from 0 to 1 along a horizontal track. One that is not interactable is a progress bar.</summary>
public class Slider(params ReadOnlySpan<Node> children) : Selectable(children), IDragHandler
{
    public event Action<float>? Changed;

    public Image? Fill { get; init; }

    /// <summary>A child that rides on the value.</summary>
    public Node? Handle { get; init; }

    public float Value
    {
        get;
        set
        {
            if (field == (value = Interpolation.Clamp01(value)))
                return;
            field = value;
            Show();
            Log.Invoke(Changed, value);
        }
    }

    bool IDragHandler.DragsAtOnce => true;

    void IDragHandler.OnDrag(Vector2 point, Vector2 movement)
    {
        if (IsInteractable)
            Value = Interpolation.InverseLerp(WorldBounds.Min.X, WorldBounds.Max.X, point.X);
    }

    void IDragHandler.OnDragEnd() { }

    protected override void OnEnable() => Show();

    private void Show()
    {
        Fill?.FillAmount = Value;
        Handle?.AnchorMin = Handle.AnchorMax = new Vector2(Value, 0.5f);
    }
}
