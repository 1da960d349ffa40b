using Vantorel.Core.Audio;

namespace Vantorel.Gym;

/// <summary>Makes a button answer the finger: its look dips while it is held and springs back, with a click.</summary>
public sealed class ButtonFeel(Node look) : Behaviour
{
    private const float PressedScale = 0.92f;

    /// <summary>Whether the look, a box, turns grey while the button itself is switched off.</summary>
    public bool GreysOut { get; init; }

    private bool _isDown;
    private Color? _colorWhenOn;

    private Button Button => (Button)Node;

    protected override void OnAwake() => Button.Pressed += () => Node.GetInParents<InterfaceSounds>()?.Click.Publish();

    protected override void OnLateUpdate()
    {
        if (Button.IsPressed != _isDown)
            Dip(Button.IsPressed);
        if (GreysOut && look is Box face && Button.Interactable == _colorWhenOn.HasValue)
            (face.Color, _colorWhenOn) = _colorWhenOn is { } color
                ? (color, (Color?)null)
                : (Palette.CannotAfford, face.Color);
    }

    private void Dip(bool down)
    {
        _isDown = down;
        this.KillTweens();
        var tween = down ? look.ScaleTo(PressedScale, 0.05f) : look.ScaleTo(1, 0.22f).Eased(Ease.OutBack);
        tween.Unscaled().For(this);
    }
}

/// <summary>What the buttons under its node sound like.</summary>
public sealed class InterfaceSounds : Behaviour
{
    public required GlobalEventAudioBase Click { get; init; }
}
