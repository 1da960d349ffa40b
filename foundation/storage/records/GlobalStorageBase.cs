using Vantorel.Storage.ObjectStorage;

namespace Vantorel.Storage.Global;

/// <summary>
/// A saved record: keeps one piece of the game's state in the save file. Systems never touch the file. They change
/// the variables or components that a record mirrors, and the storage system does the rest.
/// </summary>
public abstract class GlobalStorageBase : IDisposable
{
    private Action<GlobalStorageBase>? _subscribers;

    /// <summary>The record's name in players' saves, so it never changes.</summary>
    public required string StorageName { get; init; }

    public string StorageKey => StorageName;

    /// <summary>Whether the record has been read and has rebuilt the live state.</summary>
    public bool IsInitialized { get; protected set; }

    /// <summary>Whether the value has changed since its last write began.</summary>
    public bool IsDirty { get; protected set; }

    /// <summary>The backend. Setting it reads the record.</summary>
    public EncryptedObjectStorage? EncryptedObjectStorage
    {
        get;
        set
        {
            field = value;
            Read();
        }
    }

    public IDisposable Subscribe(Action<GlobalStorageBase> changed)
    {
        _subscribers += changed;
        return new Subscription(() => _subscribers -= changed);
    }

    /// <summary>The version that this game writes the record in, and the newest that it can read.</summary>
    public abstract int CurrentVersion { get; }

    /// <summary>Once initialised, collects the live state into the value: when forced, or when it has changed.</summary>
    public abstract void CustomUpdate(bool force);

    public abstract void Read();

    public abstract Task<WriteResult> Write();

    public virtual void Dispose() { }

    protected void NotifyChanged()
    {
        IsDirty = true;
        _subscribers?.Invoke(this);
    }
}
