using System.CommandLine;
using Vantorel.Playtest;

// dotnet run --project tools/playtest -c Release -- --help
var playtest = new RootCommand("Plays Vantorel Gym without a display.");
playtest.Add(PaceRun.Command());
playtest.Add(ChaosRun.Command());
return playtest.Parse(args).Invoke();
