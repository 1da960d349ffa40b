namespace Vantorel.Gym;

// For the moments when a prize has the whole screen to itself.
public static partial class Kit
{
    /// <summary>Hides whatever lies behind, and takes every press.</summary>
    public static ScreenFill Curtain() => new() { Color = Palette.Night, IsHitTarget = true };

    /// <summary>A soft light that swells and ebbs.</summary>
    public static Image Glow(float size, Color color) =>
        Light(Art.Glow, color).Sized(size).With(new PulseUIElement { AnimationLoopDuration = 1.4f });

    /// <summary>Tells the player to tap anywhere.</summary>
    public static LocalizedLabel Prompt(string term) =>
        Title(term, 46, width: 900).With(new PulseUIElement { PulseScale = new(1.07f), AnimationLoopDuration = 0.7f });
}
