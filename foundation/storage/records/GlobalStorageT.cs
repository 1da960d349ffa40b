using Vantorel.Storage.ObjectStorage;

namespace Vantorel.Storage.Global;

/// <summary>
/// A saved record with a typed value. A worker thread serialises that value, so every collection must make a new
/// one that shares nothing changeable with the live state.
/// </summary>
public abstract class GlobalStorageT<T> : GlobalStorageBase
{
    protected T InternalValue = default!;

    public T Value
    {
        get => InternalValue;
        set => SetValue(value);
    }

    public sealed override int CurrentVersion => GetVersion();

    private string Name => GetType().Name;

    public void SetValue(T value)
    {
        InternalValue = value;
        NotifyChanged();
    }

    /// <summary>A record that cannot be read starts from its default, once the damaged file has been kept.</summary>
    public sealed override void Read()
    {
        if (EncryptedObjectStorage is not { } backend)
            return;
        if (IsInitialized)
        {
            Log.Error($"Storage {Name} is already initialized");
            return;
        }

        if (!TryStartFrom(() => backend.Read(StorageName, GetDefault).Value))
        {
            backend.KeepDamagedFile();
            TryStartFrom(GetDefault);
        }
        IsInitialized = true;
    }

    public sealed override Task<WriteResult> Write()
    {
        IsDirty = false;
        if (EncryptedObjectStorage is { } backend)
            return backend.Write(StorageName, GetVersion(), Value);

        Log.Error(
            $"EncryptedObjectStorage (backend) is not set for Storage \"<color=\"yellow\">{Name}\"</color>. "
                + "Please setup related configurator."
        );
        return Task.FromResult(new WriteResult(WriteResultEnum.Failed));
    }

    public override void Dispose() => (InternalValue, IsDirty, IsInitialized) = (GetDefault(), false, false);

    /// <summary>Rebuilds the live state from <see cref="Value"/>.</summary>
    protected abstract void Initialize();

    /// <summary>The value of a record that has never been saved.</summary>
    protected abstract T GetDefault();

    protected virtual int GetVersion() => 1;

    private bool TryStartFrom(Func<T> value)
    {
        try
        {
            InternalValue = value();
            Initialize();
            return true;
        }
        catch (Exception exception)
        {
            Log.Error($"Error while reading storage backend of {Name}({typeof(T).Name})", exception);
            return false;
        }
    }
}
