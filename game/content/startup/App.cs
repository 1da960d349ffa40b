namespace Vantorel.DV.Startup;

/// <summary>The program's entry: sets up what lives as long as the application does.</summary>
public static class App
{
    private const int FrameRate = 60;

    /// <param name="residents">The application-wide objects, and after them the installers of its systems.</param>
    public static void Main(IEnumerable<Template> residents)
    {
        Stage.Current.TargetFrameRate = FrameRate;

        // Beside the scenes rather than in one, so that it outlives them all.
        var root = new Node("[AppInstallers]");
        Stage.Current.Scenes.Root.Add(root);
        root.SiblingIndex = 0;

        TimeCheatPrevention.Instance.Enabled = true;
        foreach (var template in residents)
            template.Instantiate(root);
    }
}
