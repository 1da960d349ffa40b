namespace Vantorel.Playtest;

/// <summary>Pictures of one game, numbered in the order in which they were taken.</summary>
internal sealed class Album(GameDriver game, string folder)
{
    private int _count;

    public int Count => _count;

    public void Snap(string what)
    {
        var name = string.Concat(what.Select(letter => char.IsLetterOrDigit(letter) || letter is '-' ? letter : '_'));
        game.Screenshot(Path.Combine(folder, $"{++_count:000}-{name}.png"));
    }
}
