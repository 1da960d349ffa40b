using Vantorel.Core.ECS.TimeUtils;
using Vantorel.Desktop;
using Vantorel.Gym;

NativeHeap.MapLargeBlocks();
try
{
    return CommandLine.Run(args, Play);
}
catch (LaunchException failure)
{
    Console.Error.WriteLine($"{CommandLine.Name}: {failure.Message.ReplaceLineEndings(" ")}");
    return 1;
}

static int Play(Options options)
{
    var drawing = Drawing.AskedHere;
    // The first picture pays for warming up the SVG parser, so it is under way while the window opens.
    var icon = Task.Run(() => Sprite.Of("app/icon").Raster(1));

    using var signals = new QuitSignals();
    using var folder = DataFolder.Claim(options.DataFolder);
    using var window = new GameWindow("Vantorel Gym", drawing);
    using var speaker = Speaker.Open(out var whySilent);
    using var game = new GymGame(
        new GymPlatform
        {
            Clock = new SystemClock(),
            TimeServers = new UdpTimeServers(options.TimeServer),
            PassPhrase = Environment.GetEnvironmentVariable("VANTOREL_PASS_PHRASE") is { Length: > 0 } given
                ? given
                : GymPlatform.DefaultPassPhrase,
            Files = folder.Files,
            Seed = Random.Shared.Next(),
            LogSink = folder.WriteToLog,
            AudioOutput = speaker,
            ShowNotice = window.ShowNotice,
        }
    );

    Log.Info($"Drawing with {window.Choice}.");
    if (speaker is null)
        Log.Info($"Playing silently: {whySilent}");
    ShowIcon().Forget();
    new GameLoop(game, window, signals).Run();
    return game.Stage.FatalError is null ? 0 : 1;

    async Task ShowIcon() => window.SetIcon(await icon);
}
