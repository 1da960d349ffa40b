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

    /// <summary>Whether the game must not start on this save, and so must leave it as it is.</summary>
    public bool IsRefused => _isUntouchable;

    /// <returns>Null when there is no save, or when it cannot be opened and the game is refused.</returns>
    public byte[]? Load()
    {
        if (Array.Find([storageName, TempName], name => files.KindOf(name) == FileKind.Other) is { } blocked)
        {
            Refuse(
                $"{GetStorageFullPath(blocked)} is not a file but a folder, a pipe or a device, so the game could "
                    + "neither read its save nor write one. Move it out of the data folder and start the game again."
            );
            return null;
        }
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
            Refuse(
                $"The save {GetStorageFullPath(storageName)} cannot be opened: {exception.Message} Let the game read "
                    + "it (its owner and permissions) and start the game again."
            );
            return null;
        }
    }

    /// <summary>
    /// Stops the game before it has changed anything, with the reason for the player: a save that cannot be opened
    /// or read at all is no damage, and starting anew on it would lose the gym that the player still has.
    /// </summary>
    public void Refuse(string why)
    {
        _isUntouchable = true;
        Stage.Current.Abort($"{why} Nothing has been changed.");
    }

    /// <summary>Keeps what <see cref="Load"/> found, once, however many of its records turn out to be damaged.</summary>
    /// <returns>The full path of the copy, when this call has made it.</returns>
    public string? KeepDamaged() =>
        !_isUntouchable && Interlocked.Exchange(ref _foundAndNotKept, null) is { } found
            ? Keep(keptName => files.Write(keptName, found))
            : null;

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

    private string? Keep(Action<string> keepAs)
    {
        var problem = $"The save {GetStorageFullPath(storageName)} is damaged";
        try
        {
            var keptName = Enumerable
                .Range(1, int.MaxValue)
                .Select(number => NameWith(storageName, $"damaged_{number}"))
                .First(name => files.KindOf(name) == FileKind.None);
            keepAs(keptName);
            Log.Error(
                $"{problem}. It has been kept as {GetStorageFullPath(keptName)}, and what could not be read starts anew."
            );
            return GetStorageFullPath(keptName);
        }
        catch (Exception exception) when (exception.IsFileFailure())
        {
            Refuse($"{problem}, and no copy of it could be kept, so the game stops. {exception.Message}");
            return null;
        }
    }
}
