using Quellstone.EcsUtils;
using Vantorel.Core.ECS.Storage.Components;
using Vantorel.Storage.Global;
using Vantorel.Storage.ObjectStorage;

namespace Vantorel.Core.ECS.Storage.Systems;

/// <summary>
/// Restores the saved records, and saves them when one has changed, on a pause and on the exit. It always saves
/// all of them from one frame, so the file never holds the price of a purchase without what was bought.
/// </summary>
public sealed class StorageSystem : LateUpdateSystem
{
    /// <summary>
    /// A purchase or a reset is handed from system to system over a few frames. A save that is due waits for this
    /// many without any change, so as not to land in the middle of one.
    /// </summary>
    private const int FramesToSettle = 4;

    /// <summary>Under steady play no write delay runs out, so a change of this age makes a save due too.</summary>
    private const float SecondsUntilOverdue = 8;

    /// <summary>
    /// From this age on it waits only for the <see cref="Deliveries"/>. Should goods be on their way even then, the
    /// stage runs a few frames without input and next to no time, in which they arrive and nothing new is bought, so
    /// the save is in the file within 10 s however often the player buys.
    /// </summary>
    private const float SecondsUntilUrgent = 9.5f;

    private Filter _schedules;
    private EncryptedObjectStorage[] _backends = [];
    private bool _isBound;
    private int _lastChangeFrame;
    private float _secondsUnsaved;
    private bool _hasAskedToSettle;

    public required StoragePair[] Storages { get; init; }

    /// <summary>Turns true once every record has been read.</summary>
    public required GlobalVariable<bool> StorageInitialized { get; init; }

    /// <summary>The records that every save of this game has held, so that a save without one of them is damaged.</summary>
    public IReadOnlySet<string> InEverySave { get; init; } = new HashSet<string>();

    /// <summary>Where a damaged save was kept at the start, so that the player can be told; empty when none was.</summary>
    public GlobalVariable<string>? DamagedSaveKept { get; init; }

    /// <summary>The events that carry goods already paid for. No timed save falls while one is on its way.</summary>
    public Global[] Deliveries { get; init; } = [];

    /// <summary>Up while the file cannot be written. The backends go on trying all the same.</summary>
    public GlobalVariable<bool>? SavingFails { get; init; }

    /// <summary>Seconds from a record's last change to its write.</summary>
    public float WriteThrottle { get; init; } = 2;

    /// <summary>Saves everything before it returns.</summary>
    /// <returns>Whether every record reached the file. A file that could not be written is tried again.</returns>
    public bool ForceSave()
    {
        if (!_isBound)
            return false;
        var writes = WriteAll();
        var isFlushed = true;
        foreach (var backend in _backends)
            isFlushed &= backend.Flush();
        return isFlushed
            && writes.All(write => write is { IsCompletedSuccessfully: true, Result.Result: WriteResultEnum.Success });
    }

    public void AssertStoragesAreUnique()
    {
        HashSet<string> names = [];
        foreach (var (record, _) in Storages)
        {
            if (!names.Add(record.StorageKey))
                throw new InvalidOperationException(
                    $"Storage with key <{record.StorageKey}> already exists! Storage keys should be unique!"
                );
        }
    }

    protected override void OnCreate()
    {
        _schedules = World.With<StorageWriteScheduleComponent>();
        AssertStoragesAreUnique();
        Open();
        foreach (var (record, backend) in Storages)
        {
            record.EncryptedObjectStorage = backend;
            Keep(record.Subscribe(ScheduleWrite));
        }
        _backends = [.. Storages.Select(pair => pair.Impl).Distinct()];
        foreach (var backend in _backends)
            Judge(backend);
        _isBound = true;

        RuntimeHelper.OnApplicationPauseEvent += ForceSaveOnApplicationPause;
        RuntimeHelper.OnApplicationExitEvent += ForceSaveOnApplicationExit;
    }

    protected override void OnUpdate(float deltaTime)
    {
        if (!StorageInitialized.Value && Array.TrueForAll(Storages, static pair => pair.Global.IsInitialized))
            StorageInitialized.Value = true;

        foreach (var (record, _) in Storages)
            TryCollect(record, force: false);
        World.RemoveAll<DirtyStorageMarker>();

        if (CountDownToSave(deltaTime))
            WriteAll();
        foreach (var backend in _backends)
            backend.Tick(Time.UnscaledDelta);
        if (SavingFails is { } fails && fails.Value != Array.Exists(_backends, static backend => backend.IsFailing))
            fails.Value = !fails.Value;
    }

    protected override void OnDispose()
    {
        _isBound = false;
        RuntimeHelper.OnApplicationPauseEvent -= ForceSaveOnApplicationPause;
        RuntimeHelper.OnApplicationExitEvent -= ForceSaveOnApplicationExit;
    }

    /// <summary>
    /// Opens every save before anything else runs, so that one that the game must not start on is refused before
    /// any file has changed. The system's creation opens them too.
    /// </summary>
    public void Open()
    {
        foreach (var backend in Storages.Select(pair => pair.Impl).Distinct())
            backend.Open(VersionsIn(backend));
    }

    private void Judge(EncryptedObjectStorage backend)
    {
        if (backend.FinishReading(VersionsIn(backend), InEverySave) is { } kept && DamagedSaveKept is { } told)
            told.Value = kept;
    }

    private Dictionary<string, int> VersionsIn(EncryptedObjectStorage backend) =>
        Storages
            .Where(pair => pair.Impl == backend)
            .ToDictionary(pair => pair.Global.StorageKey, pair => pair.Global.CurrentVersion);

    /// <summary>One record that throws must not cost the player all the others.</summary>
    private static bool TryCollect(GlobalStorageBase record, bool force)
    {
        try
        {
            record.CustomUpdate(force);
            return true;
        }
        catch (Exception exception)
        {
            Log.Exception(exception, record.GetType().Name);
            return false;
        }
    }

    private void ForceSaveOnApplicationPause(bool paused)
    {
        if (paused)
            ForceSave();
    }

    private void ForceSaveOnApplicationExit() => ForceSave();

    private void ScheduleWrite(GlobalStorageBase record)
    {
        _lastChangeFrame = Time.FrameCount;
        ScheduleOf(record).Set(new StorageWriteScheduleComponent { Storage = record, Delay = WriteThrottle });
    }

    private Entity ScheduleOf(GlobalStorageBase record)
    {
        foreach (var entity in _schedules)
        {
            if (entity.Get<StorageWriteScheduleComponent>().Storage == record)
                return entity;
        }
        return World.Create();
    }

    /// <returns>Whether this is the frame to save in.</returns>
    private bool CountDownToSave(float deltaTime)
    {
        if (_schedules.IsEmpty)
            return false;
        _secondsUnsaved += Time.UnscaledDelta;

        var isDue = _secondsUnsaved >= SecondsUntilOverdue;
        foreach (var entity in _schedules)
            isDue |= (entity.Get<StorageWriteScheduleComponent>().Delay -= deltaTime) <= 0;
        var isSettled = Time.FrameCount - _lastChangeFrame >= FramesToSettle;
        var isUrgent = _secondsUnsaved >= SecondsUntilUrgent;
        if (!Array.Exists(Deliveries, static delivery => delivery.HasPending))
            return (isDue && isSettled) || isUrgent;
        // Once per save: goods that keep coming even without the player are no reason to stop the game for ever.
        if (isUrgent && !_hasAskedToSettle)
        {
            _hasAskedToSettle = true;
            Stage.Current.SettleAfterFrame();
        }
        return false;
    }

    /// <returns>Each record's write, or null for a record that could not be collected.</returns>
    private Task<WriteResult>?[] WriteAll()
    {
        var writes = Array.ConvertAll(
            Storages,
            static pair =>
                pair.Global.IsInitialized && TryCollect(pair.Global, force: true) ? pair.Global.Write() : null
        );
        // Only now, since collecting schedules a write as any change does.
        _schedules.RemoveEntities();
        (_secondsUnsaved, _hasAskedToSettle) = (0, false);
        return writes;
    }

    public readonly record struct StoragePair(GlobalStorageBase Global, EncryptedObjectStorage Impl);
}
