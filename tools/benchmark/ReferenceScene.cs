/*
 * Draws one fixed picture on any Skia canvas it is given. The constructor and the field
 * initialisers load the images, the paints and the text once, so that Draw spends its time on
 * drawing alone. Each call to Draw turns the sprites a little further, and CellOf spreads both
 * sprites and labels evenly over the picture.
 */
using SkiaSharp;

namespace Vantorel.Benchmark;

/// <summary>
/// The yardstick for drawing, which makes figures comparable between machines: a backdrop, 150 turning sprites and
/// 25 outlined labels, straight through Skia with none of the engine in between.
/// </summary>
internal sealed class ReferenceScene
{
    /// <summary>
    /// Also the space that CellOf divides up, so a canvas of another size would be filled only in
    /// part or cut off.
    /// </summary>
    public static readonly SKImageInfo Picture = new(540, 960);

    private const int Sprites = 150;
    private const int Labels = 25;
    private const float SpriteSide = 64;
    private const float FontSize = 24;

    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    private readonly SKImage _backdrop = Sprite.Of("app/title").Raster(0.5f);
    private readonly SKImage _sprite = Sprite.Of("currency/like").Raster(0.5f);
    private readonly SKPaint _fill = new() { Color = SKColors.White, IsAntialias = true };
    private readonly SKPaint _outline = new()
    {
        IsAntialias = true,
        Style = SKPaintStyle.Stroke,
        StrokeJoin = SKStrokeJoin.Round,
        StrokeWidth = FontSize / 4,
    };
    private readonly SKTextBlob _text;
    private float _degrees;

    public ReferenceScene()
    {
        using var file = typeof(Stage).Assembly.GetManifestResourceStream("ExtraBold.ttf");
        using var font = new SKFont(SKTypeface.FromStream(file), FontSize);
        _text = SKTextBlob.Create("123.45K", font)!;
    }

    public void Draw(SKCanvas canvas)
    {
        // Moves on by a degree per call, so no two successive pictures are alike.
        _degrees++;
        canvas.DrawImage(_backdrop, Picture.Rect, Smooth);
        for (var i = 0; i < Sprites; i++)
        {
            // Without the saved state, each sprite's shift and turn would add to those of the one
            // before.
            canvas.Save();
            canvas.Translate(CellOf(i, columns: 10, Sprites));
            canvas.RotateDegrees(_degrees + i);
            // Centred on the origin, so that the sprite turns about its own middle.
            canvas.DrawImage(_sprite, SKRect.Create(-SpriteSide / 2, -SpriteSide / 2, SpriteSide, SpriteSide), Smooth);
            canvas.Restore();
        }
        for (var i = 0; i < Labels; i++)
        {
            // Text starts at its left end, so it is moved back by 48 to bring it roughly to the
            // middle of its cell.
            var middle = CellOf(i, columns: 5, Labels);
            // The outline goes first, so that the fill covers the inner half of its stroke.
            canvas.DrawText(_text, middle.X - 2 * FontSize, middle.Y, _outline);
            canvas.DrawText(_text, middle.X - 2 * FontSize, middle.Y, _fill);
        }
    }

    /// <summary>
    /// The whole-number division gives the row. Sprite 23 of 150 in 10 columns is in column 3 of
    /// row 2, so x = 3.5 × 540 / 10 = 189 and y = 2.5 × 960 × 10 / 150 = 160.
    /// </summary>
    private static SKPoint CellOf(int index, int columns, int count) =>
        new(
            (index % columns + 0.5f) * Picture.Width / columns,
            (index / columns + 0.5f) * Picture.Height * columns / count
        );
}
