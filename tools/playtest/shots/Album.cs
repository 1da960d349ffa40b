namespace Vantorel.Playtest;

/// <summary>Pictures of one game, numbered in the order in which they were taken, and the texts in them that a player cannot read.</summary>
internal sealed class Album(GameDriver game, string folder)
{
    private readonly HashSet<string> _told = [];
    private int _count;

    public int Count => _count;

    public void Snap(string what)
    {
        var name = string.Concat(what.Select(letter => char.IsLetterOrDigit(letter) || letter is '-' ? letter : '_'));
        var file = Path.Combine(folder, $"{++_count:000}-{name}.png");
        game.Screenshot(file);
        foreach (var fault in game.UnreadableTexts())
        {
            if (_told.Add(fault))
                Console.WriteLine($"{file}: {fault}");
        }
    }
}
