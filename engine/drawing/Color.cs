using SkiaSharp;

namespace Vantorel.Engine;

/// <summary>Red, green, blue and opacity, each from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);

    /// <summary>An opaque colour, written as 0xRRGGBB.</summary>
    public static Color Hex(int rgb) => new((rgb >> 16 & 255) / 255f, (rgb >> 8 & 255) / 255f, (rgb & 255) / 255f);

    public static Color Lerp(Color from, Color to, float share)
    {
        var mix = Vector4.Lerp(new(from.R, from.G, from.B, from.A), new(to.R, to.G, to.B, to.A), share);
        return new Color(mix.X, mix.Y, mix.Z, mix.W);
    }

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public Color WithAlpha(float alpha) => this with { A = alpha };

    public Color Lighter(float share) => Lerp(this, White.WithAlpha(A), share);

    /// <summary>Deepens the colour as well, as a painted shade does; plain black would muddy it.</summary>
    public Color Darker(float share) =>
        this * Lerp(White, this * new Color(0.3f, 0.25f, 0.3f), share * 1.3f) with { A = 1 };

    public SKColor ToSkia() => new(Byte(R), Byte(G), Byte(B), Byte(A));

    public override string ToString() => $"#{Byte(R):X2}{Byte(G):X2}{Byte(B):X2}";

    private static byte Byte(float channel) => (byte)(Interpolation.Clamp01(channel) * 255 + 0.5f);
}
