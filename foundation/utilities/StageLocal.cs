using System.Runtime.CompilerServices;

namespace Vantorel.Core.Utils;

/// <summary>
/// Room for a static value that belongs to the running game: each game sees its own, and forgets it when it ends.
/// Without a game, it is empty.
/// </summary>
public sealed class StageLocal<T>
    where T : class
{
    private readonly ConditionalWeakTable<Stage, T> _values = new();

    public T? Value
    {
        get => Stage.IsRunning && _values.TryGetValue(Stage.Current, out var value) ? value : null;
        set
        {
            if (value is not null)
                _values.AddOrUpdate(Stage.Current, value);
            else if (Stage.IsRunning)
                _values.Remove(Stage.Current);
        }
    }
}
