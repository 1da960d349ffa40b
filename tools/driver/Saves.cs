namespace Vantorel.Driver;

/// <summary>States for a test to start from.</summary>
public static class Saves
{
    /// <summary>An empty gym whose owner needs no more lessons.</summary>
    public static void AfterTutorial(GameDriver game) => game.Wiring.Profile.TutorialCompleted.Value = true;

    /// <summary>The first room with its four machines at level 1, and no likes.</summary>
    public static void FullRoom(GameDriver game)
    {
        AfterTutorial(game);
        game.Likes = 1e9;
        game.BuyMachine("1-1").BuyMachine("1-2").BuyMachine("1-3").BuyMachine("1-4").Likes = 0;
    }

    /// <summary>The first room with its four machines at level 1, of which the first works by itself.</summary>
    public static void AutomaticDumbbells(GameDriver game)
    {
        FullRoom(game);
        game.Likes = 1e3;
        game.TapLot("boost").CloseWindows().Likes = 0;
    }
}
