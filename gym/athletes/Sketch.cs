namespace Vantorel.Gym;

/// <summary>The few strokes that people and their gear are drawn with.</summary>
internal static class Sketch
{
    public const float Outline = 6;

    extension(Painter painter)
    {
        /// <summary>Draws a part, whose joint is always the centre of its picture.</summary>
        public void Put(Sprite part, Vector2 at, float degrees = 0, Vector2? scale = null)
        {
            if (scale != Vector2.Zero)
                painter.Sprite(part, at, Anchor.Center, degrees, scale ?? Vector2.One);
        }

        /// <summary>An inked limb or rope through the points.</summary>
        public void Tube(ReadOnlySpan<Vector2> points, float width, Color colour, float outline = Outline)
        {
            for (var i = 1; i < points.Length; i++)
                painter.Line(points[i - 1], points[i], Dyes.Ink, width + 2 * outline);
            for (var i = 1; i < points.Length; i++)
                painter.Line(points[i - 1], points[i], colour, width);
        }
    }
}
