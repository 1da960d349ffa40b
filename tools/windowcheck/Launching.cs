/*
 * Starts the real executable where it should print and stop, or refuse to start, and checks how it
 * ends. Every check opens a desk of its own and waits for the process to exit. Prints wants exit
 * code 0 and no errors, while the refusals all end in EndsInOneLine, which wants code 1 and a
 * single line that holds the reason.
 */
namespace Vantorel.WindowCheck;

/// <summary>The command line, and every reason not to start.</summary>
internal static class Launching
{
    public static readonly Check[] Checks =
    [
        new("--help lists the options", () => Prints("--help", @"(?s)--data-dir.*--time-server")),
        new("--version gives the version", () => Prints("--version", @"^\d+\.\d+\.\d+\s*$")),
        new(
            "an unknown option is refused",
            () => Refuses("--turbo", desk => new(desk.Folder, [.. desk.Arguments, "--turbo"]))
        ),
        new(
            "a bad time server is refused",
            () => Refuses("HOST[:PORT]", desk => new(desk.Folder, ["--time-server", "127.0.0.1:x"]))
        ),
        new("no display is refused", () => Refuses("no display", desk => desk.Launch(("DISPLAY", null)), box: false)),
        new(
            "an unwritable data folder is refused",
            () => Refuses("cannot be written", desk => new("/proc/self", desk.Arguments))
        ),
        new("a second game on one folder is refused", SecondGame),
    ];

    private static void Prints(string option, string pattern)
    {
        using var desk = new Desk();
        // An ordinary start without DISPLAY is refused, so this passes only if the option is
        // answered before a display is needed.
        using var game = new Executable(desk.Folder, [.. desk.Arguments, option], ("DISPLAY", null));
        var (code, output, errors) = game.WaitForExit();

        Assert.Equal((0, ""), (code, errors));
        Assert.Matches(pattern, output);
    }

    private static void Refuses(string reason, Func<Desk, Executable> launch, bool box = true)
    {
        using var desk = new Desk();
        EndsInOneLine(reason, launch(desk), box);
    }

    private static void SecondGame()
    {
        using var desk = new Desk();
        using var first = desk.Launch().WaitUntilPlayable();

        EndsInOneLine("already running", desk.Launch());
        // Refusing the second game must not end the first.
        Assert.False(first.Process.HasExited);
    }

    /// <param name="box">Whether a player who started it from the desktop is shown the reason too.</param>
    private static void EndsInOneLine(string reason, Executable launched, bool box = true)
    {
        // Without a display there is no box to answer, so that check goes straight to the exit.
        using var game = box ? launched.AnswerRefusal() : launched;
        var (code, _, errors) = game.WaitForExit();

        Assert.Equal(1, code);
        // Untrimmed, "reason\n" would split into two entries, the last one empty, and Single would
        // fail.
        Assert.Contains(reason, Assert.Single(errors.TrimEnd().Split('\n')));
    }
}
