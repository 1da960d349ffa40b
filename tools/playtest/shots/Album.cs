namespace Vantorel.Playtest;

/// <summary>Pictures of one game, numbered in the order in which they were taken, and the texts in them that are too small.</summary>
internal sealed class Album(GameDriver game, string folder)
{
    /// <summary>Nothing is smaller in the design frame, so a text that must shrink below it is too long.</summary>
    private const float SmallestText = 26;

    private readonly HashSet<string> _told = [];
    private int _count;

    public int Count => _count;

    public void Snap(string what)
    {
        var name = string.Concat(what.Select(letter => char.IsLetterOrDigit(letter) || letter is '-' ? letter : '_'));
        var file = Path.Combine(folder, $"{++_count:000}-{name}.png");
        game.Screenshot(file);
        foreach (var label in ShownLabels(game.Stage.Scenes.Root))
        {
            if (label.FittedFontSize < SmallestText && _told.Add(label.Text))
                Console.WriteLine($"{file}: \"{label.Text}\" shrinks to {label.FittedFontSize:0} px in {label.Path}");
        }
    }

    private static IEnumerable<Label> ShownLabels(Node node)
    {
        if (node is not { Active: true, Visible: true, Alpha: > 0 })
            yield break;
        if (node is Label { Text: not "" } label)
            yield return label;
        foreach (var child in node.Children)
        {
            foreach (var below in ShownLabels(child))
                yield return below;
        }
    }
}
