using System.Collections;

namespace Vantorel.Core.Utils.Disposables;

/// <summary>
/// Disposes what it holds, oldest first. Safe on any thread, and since items are disposed outside the lock, a
/// disposal may add to or clear the same container.
/// </summary>
public sealed class CompositeDisposable : ICollection<IDisposable>, IDisposable
{
    private const int SHRINK_THRESHOLD = 64;

    private readonly Lock _gate = new();
    private readonly List<IDisposable> _disposables = [];
    private bool _disposed;

    public int Count => _disposables.Count;

    public bool IsReadOnly => false;

    /// <summary>Once the container is disposed, so is whatever is added to it.</summary>
    public void Add(IDisposable item)
    {
        ArgumentNullException.ThrowIfNull(item);
        lock (_gate)
        {
            if (!_disposed)
            {
                _disposables.Add(item);
                return;
            }
        }
        item.Dispose();
    }

    /// <summary>Disposes the item, if it is held.</summary>
    public bool Remove(IDisposable item)
    {
        lock (_gate)
        {
            if (!_disposables.Remove(item))
                return false;
            if (_disposables.Capacity > SHRINK_THRESHOLD && Count < _disposables.Capacity / 2)
                _disposables.Capacity /= 2;
        }
        item.Dispose();
        return true;
    }

    /// <summary>Disposes every item, and stays usable.</summary>
    public void Clear() => Release(forGood: false);

    public void Dispose() => Release(forGood: true);

    public bool Contains(IDisposable item) => Snapshot().Contains(item);

    public void CopyTo(IDisposable[] array, int arrayIndex) => Snapshot().CopyTo(array, arrayIndex);

    public IEnumerator<IDisposable> GetEnumerator() => Snapshot().GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private List<IDisposable> Snapshot()
    {
        lock (_gate)
            return [.. _disposables];
    }

    private void Release(bool forGood)
    {
        List<IDisposable> released;
        lock (_gate)
        {
            _disposed |= forGood;
            released = [.. _disposables];
            _disposables.Clear();
        }
        released.ForEach(item => item.Dispose());
    }
}
