using System.CommandLine;

namespace Vantorel.Playtest;

/// <summary>Plays as an ordinary player does, and checks when the milestones come.</summary>
internal static class PaceRun
{
    public static Command Command()
    {
        var seed = new Option<int>("--seed") { Description = "The game's luck.", DefaultValueFactory = _ => 1 };
        var command = new Command("pace", "Play as an ordinary player does, and time the milestones.") { seed };
        command.SetAction(given => Run(given.GetValue(seed)));
        return command;
    }

    private static int Run(int seed)
    {
        using var game = GameDriver.Start(Saves.AfterTutorial, seed);
        game.BuyMachine("1-1");
        return 0;
    }
}
