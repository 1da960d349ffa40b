using SkiaSharp;

namespace Vantorel.Engine;

/// <summary>A graphics card that can keep pictures which change a little at a time.</summary>
public interface IGraphicsCard
{
    /// <summary>Makes a picture on the card the size of these pixels, which it then follows by <see cref="ICardPage.Write"/>.</summary>
    /// <returns>Null when the card cannot keep it.</returns>
    ICardPage? TryKeep(SKBitmap pixels);
}

/// <summary>A picture on a graphics card that follows pixels in the processor's memory.</summary>
public interface ICardPage
{
    /// <summary>The picture as the card draws it.</summary>
    SKImage Image { get; }

    /// <summary>Copies an area of the pixels to the card, before anything that draws the picture next.</summary>
    void Write(SKRectI area);
}
