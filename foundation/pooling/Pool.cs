/*
 * Keeps inactive copies of a template in a queue, so that taking one seldom means making one.
 * Spawn takes from the front and Return puts back at the end, while Expand adds one new copy. Each
 * copy's entry records its state and its pool, which is how a component finds its way back.
 */
namespace Quellstone.Pooling;

public interface IPool
{
    int MinimalSize { get; }

    int CurrentSize { get; }

    void Initialize();

    Type GetComponentType();

    void Expand();
}

/// <summary>Ready-made copies of a template, handed out oldest first.</summary>
/// <param name="home">The node under which copies are made.</param>
public class Pool<T>(PoolSettings<T> settings, Node home) : IPool
    where T : Behaviour, IPooled<T>
{
    private readonly LinkedList<PoolEntry<T>> _objects = [];

    /// <summary>Whether needless calls are warned of.</summary>
    public bool LogPerformance { get; set; }

    /// <summary>
    /// Counts copies made by both Spawn and Expand, and never goes down.
    /// </summary>
    public int GeneratedOverall { get; private set; }

    public virtual int MinimalSize => settings.MinimalSize;

    public virtual int CurrentSize => _objects.Count;

    public virtual Type GetComponentType() => typeof(T);

    public virtual void Initialize()
    {
        _objects.Clear();
        for (var i = 0; i < settings.InitialSize; i++)
            Expand();
    }

    /// <summary>
    /// Shelves directly, because a new entry's state is already Pooled by default and Return would
    /// turn it away.
    /// </summary>
    public virtual void Expand() => Shelve(Generate(home));

    /// <summary>Makes a new copy when none is waiting.</summary>
    public virtual PoolEntry<T> Spawn(bool setActive = true, Node? parent = null)
    {
        if (_objects.First?.Value is { } entry)
        {
            _objects.RemoveFirst();
            // Without a parent, a reused copy stays under whichever node it was left.
            parent?.Add(entry.Node);
        }
        else
        {
            entry = Generate(parent ?? home);
        }
        entry.State = PoolEntryStateEnum.Spawned;
        // Activated last, once the copy is in its place and marked as spawned.
        entry.Node.Active = setActive;
        return entry;
    }

    public virtual void Return(IPooled component)
    {
        if (EntryOf(component, "return") is { } entry)
            Return(entry);
    }

    public virtual void Remove(IPooled component)
    {
        if (EntryOf(component, "remove") is { } entry)
            Remove(entry);
    }

    public virtual void Return(PoolEntry<T> entry)
    {
        // A second return would queue the entry twice, and two callers could then be given the
        // same copy.
        if (entry.State != PoolEntryStateEnum.Pooled)
            Shelve(entry);
        else if (LogPerformance)
            Log.Warning("Trying to return pooled entry");
    }

    /// <summary>Takes a waiting copy out of the pool for good.</summary>
    public virtual void Remove(PoolEntry<T> entry)
    {
        if (_objects.Remove(entry))
            entry.State = PoolEntryStateEnum.Removed;
        else if (LogPerformance)
            Log.Warning("Trying to remove non-pooled entry (just destroy it and forget, it's not cached)");
    }

    private static PoolEntry<T>? EntryOf(IPooled component, string verb)
    {
        if (component is not IPooled<T>)
            Log.Error($"Trying to {verb} object of invalid type");
        // A component that no pool made has no entry, so the call does nothing.
        return (component as IPooled<T>)?.PoolEntry;
    }

    private PoolEntry<T> Generate(Node parent)
    {
        GeneratedOverall++;
        // The template must carry a T, or the next line fails on null.
        var component = settings.Template.Instantiate(parent).Get<T>()!;
        return component.PoolEntry = new PoolEntry<T>(this, component);
    }

    private void Shelve(PoolEntry<T> entry)
    {
        entry.Node.Active = false;
        // Skips the move when the pool's node is gone or is already the parent.
        if (settings.OverrideTransform && !home.IsDestroyed && entry.Node.Parent != home)
            home.Add(entry.Node);
        entry.State = PoolEntryStateEnum.Pooled;
        _objects.AddLast(entry);
    }
}
