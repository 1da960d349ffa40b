namespace Vantorel.Desktop;

/// <summary>How the window is drawn.</summary>
public enum DrawingWay
{
    /// <summary>OpenGL on a graphics card, and the processor where there is none.</summary>
    Chosen,
    OpenGl,
    Processor,
}

/// <summary>
/// Which way of drawing suits the machine. OpenGL is worth it only on a graphics card: where it is a renderer that
/// runs on the processor itself, it costs three times the processor and twice the memory of drawing there directly.
/// </summary>
public static class Drawing
{
    /// <summary>Set to "opengl" or "processor", it takes the place of the choice.</summary>
    public const string Variable = "VANTOREL_DRAWING";

    // What OpenGL renderers that run on the processor call themselves, in part.
    private static readonly string[] SoftwareRenderers =
    [
        "llvmpipe",
        "softpipe",
        "swrast",
        "swiftshader",
        "software rasterizer",
        "software renderer",
        "gdi generic",
        "basic render driver",
    ];

    /// <summary>The way that <see cref="Variable"/> asks for, or <see cref="DrawingWay.Chosen"/> when it is not set.</summary>
    public static DrawingWay Asked(string? setting) =>
        setting?.Trim().ToLowerInvariant() switch
        {
            null or "" => DrawingWay.Chosen,
            "opengl" => DrawingWay.OpenGl,
            "processor" => DrawingWay.Processor,
            _ => throw new LaunchException(
                $"{Variable} is \"{setting}\", but can only be \"opengl\" or \"processor\" (or not set, to let the game choose)."
            ),
        };

    /// <summary>The way asked for in the environment.</summary>
    public static DrawingWay AskedHere => Asked(Environment.GetEnvironmentVariable(Variable));

    /// <summary>Whether an OpenGL renderer, by the name that it gives, is one that runs on the processor.</summary>
    public static bool IsSoftware(string renderer) =>
        SoftwareRenderers.Any(name => renderer.Contains(name, StringComparison.OrdinalIgnoreCase));
}
