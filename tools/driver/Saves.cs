namespace Vantorel.Driver;

/// <summary>States for a test to start from.</summary>
public static class Saves
{
    /// <summary>An empty gym whose owner needs no more lessons.</summary>
    public static void AfterTutorial(GameDriver game) { }
}
