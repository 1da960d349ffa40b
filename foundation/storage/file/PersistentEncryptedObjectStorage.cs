using System.Collections.Concurrent;

namespace Vantorel.Storage.ObjectStorage;

/// <summary>
/// The backend of the save file. Workers encrypt the records and write the file; the main thread decides what goes
/// into it, and only while no write is running, so the writes of one frame reach the file together.
/// </summary>
public sealed class PersistentEncryptedObjectStorage : EncryptedObjectStorage
{
    private const float FlushSeconds = 0.2f;
    private const int PlayTimeSeconds = 5;

    /// <summary>Guards the catalog's containers and the serializer.</summary>
    private readonly Lock _catalogLock = new();

    /// <summary>Whichever worker comes first takes the oldest write, so the later of two always wins.</summary>
    private readonly ConcurrentQueue<Action> _writes = new();

    /// <summary>Each record's last plaintext, by name. Guarded by the catalog's lock, as the writes run under it.</summary>
    private readonly Dictionary<string, SealedRecord> _sealed = [];

    private long _runningWrites;
    private long _revision;
    private Task? _backgroundFlush;
    private bool _isTicking;
    private float _secondsSinceFlush;
    private float _secondsUncounted;

    // What reading the records found, until the save has been judged.
    private bool _isFromFile;
    private bool _isOpened;
    private bool _isJudged;
    private bool _isDamaged;

    /// <summary>The pass phrase of every record that is written without a key of its own.</summary>
    public required string DefaultPersistentEncryptionKey { get; init; }

    private SaveFile File => field ??= new(Stage.Current.Platform.Files, StorageName);

    public override ReadResult<T> Read<T>(string objectName, Func<T> defGetter, string? encryptionKey = null)
    {
        var catalog = Catalog ??= LoadCatalog();
        lock (_catalogLock)
        {
            if (!catalog.Storages.TryGetValue(objectName, out var container))
                return new(ReadResultEnum.New, defGetter());
            if (
                container is not null
                && TryDecryptAndDeserialize(
                    container.Data,
                    KeyFor(objectName, container.Encryption, encryptionKey),
                    out DataWrapper<T>? wrapper
                )
                && wrapper.Value is { } value
            )
                return new(ReadResultEnum.Success, value);
        }
        KeepDamagedFile();
        return new(ReadResultEnum.Failed, defGetter());
    }

    public override Task<WriteResult> Write<T>(string objectName, int version, T value, string? encryptionKey = null)
    {
        var mode = string.IsNullOrEmpty(encryptionKey)
            ? StorageEncryptionModeEnum.Default
            : StorageEncryptionModeEnum.External;
        var key = KeyFor(objectName, mode, encryptionKey);
        var catalog = Catalog ??= LoadCatalog();
        var outcome = new TaskCompletionSource<WriteResult>(TaskCreationOptions.RunContinuationsAsynchronously);

        _isTicking = true;
        Interlocked.Increment(ref _runningWrites);
        _writes.Enqueue(() =>
        {
            var last = _sealed.TryGetValue(objectName, out var known) ? known : _sealed[objectName] = new();
            if (TrySerializeAndEncrypt(new DataWrapper<T> { Value = value }, key, last, out var data))
            {
                catalog.Storages[objectName] = new StorageContainer(version, mode, data);
                catalog.IsDirty = true;
                _revision++;
            }
            outcome.SetResult(new(data is null ? WriteResultEnum.Failed : WriteResultEnum.Success));
        });
        Stage.Current.Platform.RunInBackground(RunWrites);
        return outcome.Task;
    }

    public override bool Flush()
    {
        RunWrites();
        return Catalog is not { IsDirty: true } || Store(Catalog, Snapshot(Catalog));
    }

    /// <summary>Counts play time, and writes the file when it is behind. Nothing ticks before the first write.</summary>
    public override void Tick(float unscaledSeconds)
    {
        if (!_isTicking || Catalog is null)
            return;
        // Play time alone is no reason to write the file.
        for (
            _secondsUncounted += unscaledSeconds;
            _secondsUncounted >= PlayTimeSeconds;
            _secondsUncounted -= PlayTimeSeconds
        )
            Catalog.TimePlayed += PlayTimeSeconds;

        if ((_secondsSinceFlush += unscaledSeconds) < FlushSeconds)
            return;
        _secondsSinceFlush = 0;
        if (
            Interlocked.Read(ref _runningWrites) == 0
            && Catalog.IsDirty
            && _backgroundFlush is not { IsCompleted: false }
        )
            FlushInBackground(Catalog);
    }

    /// <summary>Before the save is judged, only notes the damage: a save of which nothing can be read is refused.</summary>
    public override void KeepDamagedFile()
    {
        if (_isJudged)
            File.KeepDamaged();
        else
            _isDamaged = true;
    }

    public override void Open(IReadOnlyDictionary<string, int> versions)
    {
        if (_isOpened)
            return;
        _isOpened = true;
        var catalog = Catalog ??= LoadCatalog();
        if (!_isFromFile || File.IsRefused)
            return;
        var path = File.GetStorageFullPath(StorageName);
        var (tried, readable) = (0, 0);
        foreach (var (name, container) in catalog.Storages)
        {
            if (container is null || !versions.TryGetValue(name, out var version))
                continue;
            if (container.Version > version)
            {
                File.Refuse(
                    $"The save {path} was written by a newer version of the game: its record \"{name}\" is of "
                        + $"version {container.Version}, and this version reads up to {version}. Play on with "
                        + "that newer version."
                );
                return;
            }
            if (container.Encryption != StorageEncryptionModeEnum.Default)
                continue;
            tried++;
            readable += IsReadable(container.Data, DefaultPersistentEncryptionKey) ? 1 : 0;
        }
        if (tried > 0 && readable == 0)
            File.Refuse(
                $"No record of the save {path} can be read: it was written with another pass phrase, or is "
                    + "damaged throughout. Start the game with the pass phrase that it was written with."
            );
    }

    public override string? FinishReading(IReadOnlyDictionary<string, int> versions, IReadOnlySet<string> inEverySave)
    {
        _isJudged = true;
        if (!_isFromFile || File.IsRefused || Catalog is not { } catalog)
            return null;
        var path = File.GetStorageFullPath(StorageName);
        lock (_catalogLock)
        {
            // A save names every record that it was ever given, so a name out of place is damage.
            string[] unknown = [.. catalog.Storages.Keys.Where(name => !versions.ContainsKey(name))];
            string[] missing = [.. inEverySave.Where(name => !catalog.Storages.ContainsKey(name))];
            // A file that was no catalog at all lacks everything, and has been found damaged already.
            if ((unknown is [_, ..] || missing is [_, ..]) && (catalog.Storages.Count > 0 || !_isDamaged))
            {
                Log.Error(
                    $"The save {path} lacks the records [{string.Join(", ", missing)}] and holds the unknown "
                        + $"[{string.Join(", ", unknown)}]."
                );
                _isDamaged = true;
            }
            foreach (var name in unknown)
                catalog.Storages.Remove(name);
        }
        return _isDamaged ? File.KeepDamaged() : null;
    }

    public override bool IsFailing => File.IsFailing;

    public override void Dispose()
    {
        RunWrites();
        _backgroundFlush?.Wait();
        (_isTicking, _secondsSinceFlush, _secondsUncounted) = (false, 0, 0);
        (_isFromFile, _isOpened, _isJudged, _isDamaged) = (false, false, false, false);
        base.Dispose();
    }

    private string KeyFor(string objectName, StorageEncryptionModeEnum mode, string? callersKey) =>
        mode switch
        {
            StorageEncryptionModeEnum.Default => DefaultPersistentEncryptionKey,
            StorageEncryptionModeEnum.External => callersKey is { Length: > 0 }
                ? callersKey
                : throw new InvalidOperationException(
                    $"Storage {objectName} is encrypted with external key, but key is not provided"
                ),
            _ => throw new ArgumentOutOfRangeException(
                nameof(mode),
                $"Unknown storage {objectName} encryption mode {mode}"
            ),
        };

    private ObjectStorageCatalog LoadCatalog()
    {
        if (File.Load() is not { } bytes)
            return ObjectStorageCatalog.Create();
        _isFromFile = true;

        TryDeserialize(bytes, bytes.Length, out ObjectStorageCatalog? catalog);
        // We always write the map, so a file without one has lost it to damage.
        if (catalog?.Storages is null)
            KeepDamagedFile();
        catalog ??= ObjectStorageCatalog.Create();
        catalog.Validate();
        catalog.LaunchesCount++;
        return catalog;
    }

    private void RunWrites()
    {
        lock (_catalogLock)
        {
            while (_writes.TryDequeue(out var write))
            {
                Log.Invoke(write);
                Interlocked.Decrement(ref _runningWrites);
            }
        }
    }

    private void FlushInBackground(ObjectStorageCatalog catalog)
    {
        var snapshot = Snapshot(catalog);
        _backgroundFlush = Tasks.InBackground(() => Store(catalog, snapshot));
    }

    private CatalogSnapshot Snapshot(ObjectStorageCatalog catalog)
    {
        lock (_catalogLock)
            return new(catalog with { Storages = new(catalog.Storages) }, _revision);
    }

    /// <summary>The catalog stays dirty when this fails, and when it has changed again since the snapshot.</summary>
    private bool Store(ObjectStorageCatalog catalog, CatalogSnapshot snapshot)
    {
        byte[]? bytes;
        lock (_catalogLock)
            TrySerialize(snapshot.Catalog, out bytes);
        if (bytes is null || !File.Replace(bytes, snapshot.Revision))
            return false;
        lock (_catalogLock)
            catalog.IsDirty &= _revision != snapshot.Revision;
        return true;
    }

    private readonly record struct CatalogSnapshot(ObjectStorageCatalog Catalog, long Revision);
}
