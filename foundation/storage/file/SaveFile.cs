namespace Vantorel.Storage.ObjectStorage;

/// <summary>
/// The bytes of a save on the disk. There is no moment without a whole save, and a damaged one is never
/// overwritten before a copy of it has been kept.
/// </summary>
public sealed class SaveFile(IFiles files, string storageName)
{
    private const string TempSuffix = "temp";

    private readonly Lock _replacing = new();
    private long _revisionOnDisk;
    private byte[]? _foundAndNotKept;
    private volatile bool _isUntouchable;
    private volatile bool _isFailing;

    private string TempName => NameWith(storageName, TempSuffix);

    public string GetFullPathTo(string name, string suffix) => Path.Combine(files.Folder, NameWith(name, suffix));

    public string GetStorageFullPath(string name) => GetFullPathTo(name, "");

    /// <summary>Whether the last replacement failed, so that what the game holds is not on the disk.</summary>
    public bool IsFailing => _isFailing;

    public string GetTempStorageFullPath(string name) => GetFullPathTo(name, TempSuffix);

    /// <returns>Null when there is no save, or none that can be opened.</returns>
    public byte[]? Load()
    {
        try
        {
            // The leftover is the only save, so it must be out of the way of the next temporary file.
            if (!files.Exists(storageName) && files.Exists(TempName))
                files.Move(TempName, storageName);
            return _foundAndNotKept = files.Exists(storageName) ? files.Read(storageName) : null;
        }
        catch (Exception exception) when (exception.IsFileFailure())
        {
            Log.Error(
                $"Unable to read storage from file: {GetStorageFullPath(storageName)}.\nException message: {exception.Message}"
            );
            Keep(keptName => files.Move(storageName, keptName));
            return null;
        }
    }

    /// <summary>Keeps what <see cref="Load"/> found, once, however many of its records turn out to be damaged.</summary>
    public void KeepDamaged()
    {
        if (Interlocked.Exchange(ref _foundAndNotKept, null) is { } found)
            Keep(keptName => files.Write(keptName, found));
    }

    /// <summary>Safe on any thread: bytes of an older revision never replace those of a newer one.</summary>
    /// <returns>Whether the disk now holds this revision or a later one.</returns>
    public bool Replace(byte[] bytes, long revision)
    {
        if (_isUntouchable)
            return false;
        lock (_replacing)
        {
            if (revision <= _revisionOnDisk)
                return true;
            try
            {
                files.Write(TempName, bytes);
                files.Move(TempName, storageName);
                _revisionOnDisk = revision;
                if (_isFailing)
                    Log.Info($"The save {GetStorageFullPath(storageName)} is written again.");
                _isFailing = false;
                return true;
            }
            catch (Exception exception)
            {
                // It is tried again and again, so only the first failure of a run is worth a line.
                if (!_isFailing)
                {
                    var paths = $"{GetTempStorageFullPath(storageName)} -> {GetStorageFullPath(storageName)}";
                    Log.Error($"Unable to write storage to file. Paths: {paths}", exception);
                }
                _isFailing = true;
                ForgetTemporary();
                return false;
            }
        }
    }

    /// <summary>Half a save helps nobody, and on a full disk its room is wanted.</summary>
    private void ForgetTemporary()
    {
        try
        {
            files.Delete(TempName);
        }
        catch (Exception exception) when (exception.IsFileFailure()) { }
    }

    private static string NameWith(string name, string suffix) => suffix == "" ? name : $"{name}_{suffix}";

    private void Keep(Action<string> keepAs)
    {
        var problem = $"The save {GetStorageFullPath(storageName)} is damaged, or was written with another pass phrase";
        try
        {
            var keptName = Enumerable
                .Range(1, int.MaxValue)
                .Select(number => NameWith(storageName, $"damaged_{number}"))
                .First(name => !files.Exists(name));
            keepAs(keptName);
            Log.Error(
                $"{problem}. It has been kept as {GetStorageFullPath(keptName)}, and what could not be read starts anew."
            );
        }
        catch (Exception exception) when (exception.IsFileFailure())
        {
            _isUntouchable = true;
            Stage.Current.Abort(
                $"{problem}. No copy of it could be kept, so the game stops and leaves it as it is. {exception.Message}"
            );
        }
    }
}
