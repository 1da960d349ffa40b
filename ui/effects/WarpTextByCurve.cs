namespace Vantorel.Core.UI;

/// <summary>Bends the label that it is on along a curve, the more the longer its first line is.</summary>
public sealed class WarpTextByCurve : Behaviour
{
    private const float TangentStep = 0.0001f;

    public float ValueForOneChar { get; init; } = 1.6f;
    public float CurveScale { get; set; } = 1;

    /// <summary>The seconds between two looks at whether the text or the scale has changed.</summary>
    public float UpdateDelay { get; init; } = 0.025f;

    /// <summary>Height over the text's width; an arch by default.</summary>
    public Curve VertexCurve { get; init; } = new((0, -1), (0.5f, 0), (1, -1));

    private (float Scale, float Width) _warped;
    private float _secondsToNextLook;

    protected override void OnUpdate(float deltaTime)
    {
        if ((_secondsToNextLook -= deltaTime) > 0)
            return;
        _secondsToNextLook = UpdateDelay;
        var label = (Label)Node;
        var wanted = (CurveScale * ValueForOneChar * label.FirstLineLength, label.TextSize.X);
        if (wanted == _warped || wanted.X == 0)
            return;
        _warped = wanted;
        label.Warp = Bend;
    }

    private GlyphPlace Bend(GlyphPlace glyph)
    {
        var along = glyph.Position.X / _warped.Width + 0.5f;
        var height = VertexCurve.Evaluate(along) * _warped.Scale;
        var rise = VertexCurve.Evaluate(along + TangentStep) * _warped.Scale - height;
        var slope = MathF.Atan2(-rise, _warped.Width * TangentStep);
        return new GlyphPlace(glyph.Position - new Vector2(0, height), float.RadiansToDegrees(slope));
    }
}
