using Vantorel.Core.ECS.TimeUtils;
using Vantorel.Desktop;
using Vantorel.Gym;

NativeHeap.MapLargeBlocks();
string? stopped = null;
try
{
    var code = CommandLine.Run(args, Play);
    // The game has written why to standard error already, as it does every error.
    if (stopped is not null)
        Refusal.Tell(stopped);
    return code;
}
catch (LaunchException failure)
{
    Console.Error.WriteLine($"{CommandLine.Name}: {failure.Message.ReplaceLineEndings(" ")}");
    Refusal.Tell(failure.Message);
    return 1;
}

int Play(Options options)
{
    // The first picture pays for warming up the SVG parser, so it is under way while the window opens.
    var icon = Task.Run(() => Sprite.Of("app/icon").Raster(1));

    using var signals = new QuitSignals();
    using var folder = DataFolder.Claim(options.DataFolder);
    using var window = new GameWindow("Vantorel Gym");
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

    Log.Info($"Drawing with {window.Surface}.");
    if (speaker is null)
        Log.Info($"Playing silently: {whySilent}");
    ShowIcon().Forget();
    new GameLoop(game, window, signals).Run();
    stopped = game.Stage.FatalError;
    var isFatal = stopped is not null;
    // Quitting saves, so only after it is it known whether the session reached the disk.
    game.Dispose();
    if (game.Wiring.Storage.Backend.IsFailing)
    {
        Console.Error.WriteLine(
            $"{CommandLine.Name}: The game could not be saved in \"{options.DataFolder}\": what was played since the "
                + "last save is lost. The disk may be full or the folder read-only."
        );
        return 1;
    }
    return isFatal ? 1 : 0;

    async Task ShowIcon() => window.SetIcon(await icon);
}
