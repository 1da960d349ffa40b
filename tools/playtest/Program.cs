/*
 * Builds the command line and hands the chosen run's result back as the exit code.
 */
using System.CommandLine;
using Vantorel.Playtest;

// dotnet run --project tools/playtest -c Release -- --help
var shots = new Option<string>("--shots")
{
    Description = "Write a picture of every room, window and play mode in every language to this folder.",
};
var playtest = new RootCommand("Plays Vantorel Gym without a display.") { shots };
playtest.Add(PaceRun.Command());
playtest.Add(ChaosRun.Command());
// Reached only when no subcommand is named; without a folder nothing runs and the exit code is 1.
playtest.SetAction(given => given.GetValue(shots) is { } folder ? ShotRun.Run(folder) : 1);
return playtest.Parse(args).Invoke();
