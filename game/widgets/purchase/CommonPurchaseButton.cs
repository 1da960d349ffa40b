namespace Vantorel.DV.Widgets;

/// <summary>A button that takes a purchase. Its kinds each show one kind of price.</summary>
public class CommonPurchaseButton(Image face) : Button(face)
{
    private readonly Color _enabledColor = face.Color;
    private Action? _callback;

    /// <summary>The face's colour while nothing can be bought. Without one, the face never changes.</summary>
    public Color? InactiveButtonColor { get; init; }

    /// <summary>The price's own say in whether the button takes a press; <see cref="Node.Interactable"/> is its owner's.</summary>
    protected bool IsAvailable
    {
        get => BlocksPointer;
        set => BlocksPointer = value;
    }

    protected virtual bool LooksEnabled => Interactable && IsAvailable;

    public void Setup(Action? callback) => _callback = callback;

    protected virtual void InvokeCallback() => _callback?.Invoke();

    protected sealed override void OnClick()
    {
        Log.Invoke(InvokeCallback);
        base.OnClick();
    }

    protected override void OnLateUpdate() =>
        face.Color = LooksEnabled ? _enabledColor : InactiveButtonColor ?? _enabledColor;
}
