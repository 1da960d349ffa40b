/*
 * Paints the wheel in the order that layering needs: wedges, dividing lines, outline, then pegs on
 * top. Draw moves the origin to the centre of the bounds, so Circle and Along can work in
 * coordinates around zero, and restores the canvas at the end.
 */
namespace Vantorel.Gym;

/// <summary>The wheel's disc: a wedge of colour for each slot, with a darker band at the rim and a peg between slots.</summary>
public sealed class WheelFace(int slots, Color[] colors) : Visual
{
    private const float BandShare = 0.12f;
    private const float PegShare = 0.935f;
    private const float PegRadius = 11;
    private const float PegOutline = 5;

    protected override bool StaysInBounds => true;

    protected override void Draw(Painter painter)
    {
        // The smaller side decides, so the disc stays round in bounds that are not square.
        var radius = Math.Min(Bounds.Width, Bounds.Height) / 2;
        painter.Canvas.Save();
        painter.Canvas.Translate(Bounds.Center.X, Bounds.Center.Y);
        var (outer, inner) = (Circle(radius), Circle(radius * (1 - BandShare)));
        var degrees = 360f / slots;
        for (var slot = 0; slot < slots; slot++)
        {
            // Skia counts from the right, and the slots from the top.
            var start = slot * degrees - degrees / 2 - 90;
            // Colours repeat in turn, so there must be at least one. If the slot count is one more
            // than a multiple of the colour count, the last wedge matches the first beside it.
            var color = colors[slot % colors.Length];
            // The darker wedge goes down first at full radius, and the inner one covers all but
            // the outer 12%, which leaves the band.
            painter.Canvas.DrawArc(outer, start, degrees, true, painter.Fill(color.Darker(0.18f)));
            painter.Canvas.DrawArc(inner, start, degrees, true, painter.Fill(color));
        }

        for (var slot = 0; slot < slots; slot++)
            painter.Line(Vector2.Zero, Along(slot - 0.5f, radius), Palette.Ink, Kit.OutlineWidth);
        painter.Canvas.DrawOval(outer, painter.Stroke(Palette.Ink, Kit.OutlineWidth));

        for (var slot = 0; slot < slots; slot++)
        {
            var peg = Along(slot - 0.5f, radius * PegShare);
            painter.Canvas.DrawCircle(peg.X, peg.Y, PegRadius, painter.Fill(Color.White));
            painter.Canvas.DrawCircle(peg.X, peg.Y, PegRadius, painter.Stroke(Palette.Ink, PegOutline));
        }
        painter.Canvas.Restore();

        // Slot 0 points up and slots run clockwise, y growing downwards. Half a slot less gives
        // the edge between two wedges.
        Vector2 Along(float slot, float distance)
        {
            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(slot * degrees));
            return new Vector2(sin, -cos) * distance;
        }
    }

    private static SkiaSharp.SKRect Circle(float radius) =>
        SkiaSharp.SKRect.Create(-radius, -radius, 2 * radius, 2 * radius);
}
