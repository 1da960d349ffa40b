namespace Vantorel.Engine;

/// <summary>A rounded rectangle in <see cref="Visual.Color"/>. As a fill it keeps its round ends.</summary>
public class Box(params ReadOnlySpan<Node> children) : Image(null, children)
{
    /// <summary>Anything beyond half the shorter side makes a pill or a disc.</summary>
    public float Radius { get; set; }

    public Color Outline { get; set; } = Color.Clear;

    public float OutlineWidth { get; set; }

    /// <summary>The height of a darker lip along the bottom, which gives depth.</summary>
    public float Lip { get; set; }

    /// <summary>How much darker the lip is.</summary>
    public float LipShade { get; set; } = 0.18f;

    /// <summary>The height of a bright streak along the top.</summary>
    public float Gloss { get; set; }

    /// <summary>A rounded corner stays within this share of its radius from the sides, where it is furthest from them.</summary>
    private const float CornerCut = 0.3f;

    protected internal override Rect SolidPart =>
        FillAmount == 1 ? LaidOutBounds.Grown(-Radius * CornerCut - 1) : default;

    protected internal override void Draw(Painter painter)
    {
        if (FillAmount == 0)
            return;
        var body = FilledPart(Bounds);
        if (FillMethod == FillMethod.Horizontal)
            body = body with
            {
                Width = Math.Max(body.Width, Math.Min(Bounds.Width, Math.Min(2 * Radius, body.Height))),
            };
        var color = Color.WithAlpha(1);
        painter.Tint = Color.White.WithAlpha(painter.Tint.A);

        if (Lip > 0)
        {
            // Only the foot of it shows, and on a panel the rest would be most of the screen.
            var top = Math.Max(body.Y, body.Max.Y - 2 * Radius - Lip);
            painter.RoundRect(
                Rect.Between(body.Min with { Y = top }, body.Max),
                Radius,
                painter.Fill(color.Darker(LipShade))
            );
        }
        painter.RoundRect(body with { Height = body.Height - Lip }, Radius, painter.Fill(color));
        if (Gloss > 0)
        {
            var inset = Math.Min(Radius, body.Height / 2) / 2;
            var streak = new Rect(body.X + inset, body.Y + Gloss / 2, body.Width - 2 * inset, Gloss);
            painter.RoundRect(streak, Gloss, painter.Fill(color.Lighter(0.3f)));
        }
        if (OutlineWidth > 0)
            painter.RoundRect(body, Radius, painter.Stroke(Outline, OutlineWidth));
    }
}

/// <summary>A ring in <see cref="Visual.Color"/>, drawn clockwise as far as it is filled.</summary>
public class Ring : Image
{
    public required float Thickness { get; set; }

    protected internal override void Draw(Painter painter)
    {
        if (FillAmount == 0)
            return;
        var circle = Painter.ToSkia(Bounds.Grown(-Thickness / 2));
        painter.Canvas.DrawArc(
            circle,
            FillOrigin - 90,
            360 * FillAmount,
            false,
            painter.Stroke(Color.White, Thickness)
        );
    }
}
