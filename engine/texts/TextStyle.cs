using SkiaSharp;

namespace Vantorel.Engine;

public enum FontWeight
{
    Bold,
    ExtraBold,
}

/// <param name="Size">The font size in design pixels, before any shrinking.</param>
public sealed record TextStyle(FontWeight Weight, float Size, Color Color)
{
    private static readonly SKTypeface[] Typefaces = [.. Enum.GetValues<FontWeight>().Select(LoadTypeface)];

    public Color Outline { get; init; } = Color.Clear;

    /// <summary>How far the outline reaches beyond the letters, as a share of the font size.</summary>
    public float OutlineReach { get; init; }

    internal SKFont CreateFont(float size) =>
        new(Typefaces[(int)Weight], size)
        {
            Subpixel = true,
            LinearMetrics = true,
            BaselineSnap = false,
            Hinting = SKFontHinting.None,
        };

    private static SKTypeface LoadTypeface(FontWeight weight)
    {
        using var file = typeof(TextStyle).Assembly.GetManifestResourceStream($"{weight}.ttf");
        using var data = SKData.Create(file);
        return SKTypeface.FromData(data);
    }
}
