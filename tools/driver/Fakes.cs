using System.Collections.Concurrent;

namespace Vantorel.Driver;

/// <summary>Time that passes only when it is told to.</summary>
public sealed class VirtualClock : IClock
{
    private DateTime _boot = new(2027, 3, 1, 9, 0, 0, DateTimeKind.Utc);

    public TimeSpan SinceBoot { get; private set; } = TimeSpan.FromHours(1);

    /// <summary>What a time server would say.</summary>
    public DateTime TrueTime => _boot + SinceBoot;

    public string BootId => $"{_boot.Ticks}";

    /// <summary>How far the player has moved the device's clock.</summary>
    public TimeSpan DeviceError { get; set; }

    public DateTime UtcNow => TrueTime + DeviceError;

    public TimeZoneInfo TimeZone { get; set; } = TimeZoneInfo.Utc;

    public void Advance(TimeSpan span) => SinceBoot += span;

    public void Reboot() => (_boot, SinceBoot) = (TrueTime, TimeSpan.Zero);
}

/// <summary>A data folder in memory. Only what goes by path, as files of lines do, lands in a temporary folder.</summary>
public sealed class MemoryFiles : IFiles, IDisposable
{
    private readonly Lazy<DirectoryInfo> _folder = new(() => Directory.CreateTempSubdirectory("vantorel-"));

    public ConcurrentDictionary<string, byte[]> Contents { get; } = new();

    /// <summary>Picks the files that cannot be written.</summary>
    public Func<string, bool>? IsFullFor { get; set; }

    public string Folder => _folder.Value.FullName;

    public bool Exists(string name) => Contents.ContainsKey(name);

    public byte[] Read(string name) =>
        Contents.TryGetValue(name, out var bytes) ? [.. bytes] : throw new FileNotFoundException(name);

    public void Write(string name, byte[] bytes) =>
        Contents[name] = IsFullFor?.Invoke(name) == true ? throw new IOException("The disk is full.") : [.. bytes];

    public void Move(string from, string to)
    {
        Contents[to] = Read(from);
        Delete(from);
    }

    public void Delete(string name) => Contents.TryRemove(name, out _);

    public void Dispose()
    {
        if (_folder.IsValueCreated && Directory.Exists(Folder))
            _folder.Value.Delete(recursive: true);
    }
}

/// <summary>A loudspeaker that plays only when it is listened to.</summary>
public sealed class FakeSpeaker : IAudioOutput
{
    private Action<Span<float>>? _fill;

    public void Start(Action<Span<float>> fill) => _fill = fill;

    public void Stop() => _fill = null;

    public float[] Listen(float seconds)
    {
        var samples = new float[AudioClip.SamplesIn(seconds)];
        _fill?.Invoke(samples);
        return samples;
    }
}
