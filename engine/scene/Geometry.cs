namespace Vantorel.Engine;

/// <summary>An upright rectangle. As everywhere in the engine, y points down.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public static readonly Rect Everywhere = new(-1e6f, -1e6f, 2e6f, 2e6f);

    public Vector2 Min => new(X, Y);

    public Vector2 Max => Min + Size;

    public Vector2 Size => new(Width, Height);

    public Vector2 Center => Min + Size / 2;

    public static Rect Between(Vector2 min, Vector2 max) => new(min.X, min.Y, max.X - min.X, max.Y - min.Y);

    public static Rect Centered(Vector2 center, Vector2 size) => Between(center - size / 2, center + size / 2);

    public bool Contains(Vector2 point) => point.X >= X && point.Y >= Y && point.X <= Max.X && point.Y <= Max.Y;

    public bool Overlaps(Rect other) => Intersect(other) is { Width: > 0, Height: > 0 };

    public Rect Intersect(Rect other) => Between(Vector2.Max(Min, other.Min), Vector2.Min(Max, other.Max));

    /// <summary>Larger by a margin on every side; smaller for a negative one.</summary>
    public Rect Grown(float margin) => Centered(Center, Size + new Vector2(2 * margin));

    /// <summary>The upright rectangle around this one after a transformation.</summary>
    public Rect Transformed(in Matrix3x2 matrix)
    {
        var across = Vector2.Abs(new Vector2(matrix.M11, matrix.M12)) * Width;
        var down = Vector2.Abs(new Vector2(matrix.M21, matrix.M22)) * Height;
        return Centered(Vector2.Transform(Center, matrix), across + down);
    }
}

/// <summary>Points of a rectangle as shares of its size, for anchors and pivots.</summary>
public static class Anchor
{
    public static readonly Vector2 TopLeft = new(0, 0);
    public static readonly Vector2 Top = new(0.5f, 0);
    public static readonly Vector2 TopRight = new(1, 0);
    public static readonly Vector2 Left = new(0, 0.5f);
    public static readonly Vector2 Center = new(0.5f, 0.5f);
    public static readonly Vector2 Right = new(1, 0.5f);
    public static readonly Vector2 BottomLeft = new(0, 1);
    public static readonly Vector2 Bottom = new(0.5f, 1);
    public static readonly Vector2 BottomRight = new(1, 1);
}

public static class Interpolation
{
    public static float Clamp01(float value) => Math.Clamp(value, 0, 1);

    /// <summary>Never leaves the range, whatever <paramref name="share"/> is.</summary>
    public static float Lerp(float from, float to, float share) => from + (to - from) * Clamp01(share);

    /// <summary>How far a value lies from one end to the other, from 0 to 1.</summary>
    public static float InverseLerp(float from, float to, float value) =>
        from == to ? 0 : Clamp01((value - from) / (to - from));
}
