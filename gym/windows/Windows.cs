namespace Vantorel.Gym;

/// <summary>Every window of the game.</summary>
public static class Windows
{
    public static Func<Wiring, Node>[] All { get; } = [ConfirmationWindow.Build];

    /// <summary>The canvas that the windows are under. In a wide window they keep to the middle.</summary>
    public static Canvas Root(Wiring w)
    {
        var column = new Node("Windows", [.. All.Select(build => build(w))]).Stretched().With(new SafeAreaProvider());
        var root = new Canvas(column) { Name = "Interface", FillsScreen = true };
        return root.With(new UIRootProvider(new() { Canvas = root }), new InterfaceSounds { Click = w.Audio.Click });
    }
}
