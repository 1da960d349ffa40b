namespace Vantorel.Core.UI;

/// <summary>
/// Shows a part of a picture in the world, for bars and dials. The picture's own image fill draws the part, so the
/// figures that say which part (<see cref="SpriteRendererSimpleFill.Fill"/>, and the angle and the two hidden arcs of
/// <see cref="SpriteRendererRadialFill"/>) are kept here and handed to it.
/// </summary>
public abstract class SpriteRendererBaseFill : Behaviour
{
    /// <summary>The picture of the node that this rides on.</summary>
    public Image SpriteRenderer => (Image)Node;

    /// <summary>The parts of the picture that amounts of 0 and 1 stand for.</summary>
    public float MinFill { get; init; }
    public float MaxFill { get; init; } = 1;

    public float FillAmount
    {
        get;
        set => SetFillAmount(Interpolation.Lerp(MinFill, MaxFill, field = value));
    }

    protected abstract void SetFillAmount(float share);
}

/// <summary>Fills from left to right.</summary>
public sealed class SpriteRendererSimpleFill : SpriteRendererBaseFill
{
    /// <summary>Empties as the amount rises.</summary>
    public bool Inverse { get; init; }

    /// <summary>The share of the picture that shows.</summary>
    public float Fill { get; private set; } = 1;

    protected override void SetFillAmount(float share)
    {
        Fill = Inverse ? 1 - share : share;
        SpriteRenderer.FillAmount = Fill;
    }
}

/// <summary>Fills like the hand of a clock.</summary>
public sealed class SpriteRendererRadialFill : SpriteRendererBaseFill
{
    private const float FullTurn = 360;

    /// <summary>Degrees anticlockwise from the right.</summary>
    public enum OriginEnum
    {
        Right = 0,
        Top = 90,
        Left = 180,
        Bottom = 270,
    }

    public OriginEnum OriginFill { get; init; } = OriginEnum.Top;
    public bool Clockwise { get; init; } = true;

    /// <summary>Where the filling starts, in degrees anticlockwise from the right.</summary>
    public float Angle { get; private set; } = (float)OriginEnum.Top;

    /// <summary>The degrees hidden on the anticlockwise side of <see cref="Angle"/>: none for a clockwise fill.</summary>
    public float Arc1 { get; private set; }

    /// <summary>The degrees hidden on the clockwise side of <see cref="Angle"/>: none for an anticlockwise fill.</summary>
    public float Arc2 { get; private set; }

    protected override void SetFillAmount(float share)
    {
        Angle = (float)OriginFill;
        var hidden = Interpolation.Lerp(FullTurn, 0, share);
        (Arc1, Arc2) = Clockwise ? (0f, hidden) : (hidden, 0f);

        // The image fills clockwise, in degrees from the top: an anticlockwise fill starts where its shown part ends.
        var shown = FullTurn - Arc1 - Arc2;
        var fromTop = (float)OriginEnum.Top - Angle;
        SpriteRenderer.FillMethod = FillMethod.Radial;
        SpriteRenderer.FillOrigin = Clockwise ? fromTop : fromTop - shown;
        SpriteRenderer.FillAmount = shown / FullTurn;
    }
}
