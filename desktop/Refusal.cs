namespace Vantorel.Desktop;

/// <summary>Why the game stopped, told where the player who started it will see it.</summary>
internal static unsafe class Refusal
{
    public const string Title = "Vantorel Gym cannot go on";

    /// <summary>
    /// A player who started the game from a terminal reads its standard error; one who started it from the desktop
    /// has none to read, and is shown a box. It waits until the player closes it.
    /// </summary>
    public static void Tell(string why)
    {
        if (Console.IsErrorRedirected)
            SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, Title, why, null);
    }
}
