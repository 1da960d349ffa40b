namespace Vantorel.Gym;

/// <summary>How broad someone is: half the width of their shoulders, and the radius of their biceps.</summary>
public readonly record struct Build(float Shoulders, float Biceps)
{
    public static Build Slim => new(32, 0);
    public static Build Fit => new(37, 12.5f);
    public static Build Mighty => new(47, 17.5f);
}

/// <summary>What tells one person from another. Texts name pictures in <c>art/athletes</c>.</summary>
public sealed record Look(string Head, string Torso, Build Build)
{
    public required Color Skin { get; init; }
    public Color Hair { get; init; } = Dyes.Black;
    public required Color Top { get; init; }
    public required Color Shorts { get; init; }
    public Color Shoes { get; init; } = Dyes.White;

    /// <summary>The colour of headbands, caps and gloves.</summary>
    public Color Trim { get; init; } = Dyes.White;

    /// <summary>Hair that swings behind the head.</summary>
    public string? Tail { get; init; }

    /// <summary>Something that moves with the face, such as glasses or a beard.</summary>
    public string? Feature { get; init; }

    /// <summary>Something that never leaves the left hand.</summary>
    public string? Carries { get; init; }

    public bool HasGloves { get; init; }
    public bool HasSleeves { get; init; }
    public bool HasTrousers { get; init; }
}
