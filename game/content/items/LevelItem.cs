namespace Vantorel.DV.Items;

/// <summary>A player level.</summary>
public sealed class LevelItem : ItemBase
{
    /// <summary>The followers that it takes.</summary>
    public required double Experience { get; init; }
}
