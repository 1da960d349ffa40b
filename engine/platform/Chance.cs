namespace Vantorel.Engine;

/// <summary>The game's one random source. Main thread only.</summary>
public static class Chance
{
    public static Random Source => Stage.Current.Random;

    /// <summary>From 0 up to, but never, 1.</summary>
    public static float Value => Source.NextSingle();

    public static float Between(float min, float max) => min + (max - min) * Value;

    /// <summary>From 0 up to, but never, <paramref name="count"/>.</summary>
    public static int Index(int count) => Source.Next(count);

    public static T Pick<T>(IReadOnlyList<T> choices) => choices[Index(choices.Count)];
}
