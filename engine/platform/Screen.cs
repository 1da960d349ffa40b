namespace Vantorel.Engine;

/// <summary>The drawing surface, in its own pixels, with y pointing down.</summary>
public static class Screen
{
    /// <summary>What every scene is laid out for. It always fits the surface whole, and is centred on it.</summary>
    public static readonly Vector2 DesignFrame = new(1080, 1920);

    public static Vector2 Size => Stage.Current.ScreenSize;

    /// <summary>Surface pixels to a design pixel.</summary>
    public static float Scale => Math.Min(Size.X / DesignFrame.X, Size.Y / DesignFrame.Y);

    /// <summary>The centred column that controls stay in, however wide the surface is.</summary>
    public static Rect SafeArea => Rect.Centered(Size / 2, new Vector2(DesignFrame.X * Scale, Size.Y));
}
