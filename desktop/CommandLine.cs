/*
 * Turns the program's arguments into Options and hands them to the play callback, whose result Run
 * returns as the exit code. Run stops at the first thing the parser objects to, while the text of
 * the time server is checked by ReadAddress only once the action runs. Either failure is a
 * LaunchException for the caller to catch and show.
 */
using System.CommandLine;

namespace Vantorel.Desktop;

/// <param name="TimeServer">Null asks the public servers.</param>
internal sealed record Options(string DataFolder, System.Net.DnsEndPoint? TimeServer);

internal static class CommandLine
{
    public const string Name = "vantorel-gym";

    private const int TimePort = 123;

    /// <summary>Plays with the options given, unless they ask for the help or the version.</summary>
    public static int Run(string[] arguments, Func<Options, int> play)
    {
        var dataFolder = new Option<string>("--data-dir")
        {
            HelpName = "DIR",
            Description = "Where the save, the preferences and the log are kept.",
            DefaultValueFactory = _ => DataFolder.Default,
        };
        var timeServer = new Option<string>("--time-server")
        {
            HelpName = "HOST[:PORT]",
            Description = "The SNTP server to ask for the time, in place of the public ones.",
        };
        var command = new RootCommand("Vantorel Gym: run a gym, collect likes, get famous.") { dataFolder, timeServer };
        // By default it refuses to stand beside other options.
        command.Options.OfType<VersionOption>().Single().Validators.Clear();
        command.SetAction(given =>
            play(new Options(given.GetRequiredValue(dataFolder), ReadAddress(given.GetValue(timeServer))))
        );

        var parsed = command.Parse(arguments);
        // The library's own exception handler is off, or it would swallow a LaunchException from
        // play or ReadAddress before the caller could tell the player.
        return parsed.Errors is [var error, ..]
            ? throw new LaunchException($"{error.Message} See --help.")
            : parsed.Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
    }

    private static System.Net.DnsEndPoint? ReadAddress(string? text)
    {
        if (text is null)
            return null;
        // Read as the host part of a URL: "example.org" has no port and gets 123,
        // "example.org:5000" keeps 5000, while "example.org:0" and "example.org/x" are refused.
        return
            Uri.TryCreate($"udp://{text}", UriKind.Absolute, out var address)
            && address is { IdnHost: not "", Port: not 0, PathAndQuery: "/", UserInfo: "" }
            ? new(address.IdnHost, address.IsDefaultPort ? TimePort : address.Port)
            : throw new LaunchException($"The time server \"{text}\" is not of the form HOST[:PORT].");
    }
}
