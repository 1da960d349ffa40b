namespace Vantorel.Core.UI;

/// <summary>Shows a part of a picture in the world, for bars and dials.</summary>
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

    protected override void SetFillAmount(float share) => SpriteRenderer.FillAmount = Inverse ? 1 - share : share;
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

    protected override void SetFillAmount(float share)
    {
        var fromTop = OriginEnum.Top - OriginFill;
        SpriteRenderer.FillMethod = FillMethod.Radial;
        SpriteRenderer.FillOrigin = Clockwise ? fromTop : fromTop - FullTurn * share;
        SpriteRenderer.FillAmount = share;
    }
}
