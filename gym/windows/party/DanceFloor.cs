namespace Vantorel.Gym;

/// <summary>Lit tiles from edge to edge of the screen, whose colours move on with the beat.</summary>
public sealed class DanceFloor(Color[] colors) : Visual
{
    /// <summary>Where the floor meets the wall, from the middle of the design frame.</summary>
    private const float Top = -224;
    private const float Gap = 10,
        Radius = 16;
    private const float BeatsPerSecond = 2;
    private const float Bright = 0.6f,
        Dim = 0.16f;

    private static readonly Vector2 Tile = new(180, 136);

    protected override void Draw(Painter painter)
    {
        var (screen, beat) = (painter.ScreenBounds, (int)(Time.UnscaledElapsed * BeatsPerSecond));
        var firstColumn = (int)MathF.Floor(screen.X / Tile.X);
        for (var row = 0; Top + row * Tile.Y < screen.Max.Y; row++)
        {
            for (var column = firstColumn; column * Tile.X < screen.Max.X; column++)
            {
                var step = Math.Abs(column) + row + beat;
                var color = colors[(step + row) % colors.Length].WithAlpha(step % 2 == 0 ? Bright : Dim);
                var tile = new Rect(column * Tile.X, Top + row * Tile.Y, Tile.X, Tile.Y);
                painter.RoundRect(tile.Grown(-Gap / 2), Radius, painter.Fill(color));
            }
        }
    }
}
