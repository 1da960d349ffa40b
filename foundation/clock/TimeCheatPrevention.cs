using System.Globalization;
using Vantorel.Core.ECS.TimeUtils;
using Vantorel.Core.Utils;

/// <summary>
/// The trusted clock, which moving the device's clock does not move: the last trusted stamp plus the time since boot
/// that has passed since. The stamp is a time server's, or else a stored one, and only as a last resort the device's.
/// </summary>
public sealed partial class TimeCheatPrevention : Behaviour
{
    public const string Prefix = "[Time Cheat Prevention]";

    private const string StampKey = "OS_UnbiasedTimeStamp";
    private const string UpTimeKey = "OS_UnbiasedDeviceUpTime";
    private const string BootKey = "OS_UnbiasedBootId";
    private const float EstimateCallbackTimeout = 1.5f;
    private const int LongestRetrySeconds = 10;

    private static readonly StageLocal<TimeCheatPrevention> Live = new();

    private readonly IClock _device = Stage.Current.Platform.Clock;
    private readonly ITimeServers? _servers = (Stage.Current.Platform as ITimeServerPlatform)?.TimeServers;

    private DateTime _stamp;
    private TimeSpan _upTimeAtStamp;
    private float? _secondsToCallback;
    private float _secondsToRetry;
    private int _failedQueries;
    private bool _isQuerying;

    private TimeCheatPrevention() { }

    /// <summary>Raised after each refresh, once a server has answered or it is no use waiting for one.</summary>
    public event Action? OnCheatFreeTimeAvailable;

    public static TimeCheatPrevention Instance => Live.Value ?? Create();

    /// <summary>The trusted time where the clock runs already, else the device's: asking starts no clock.</summary>
    internal static DateTime BestTimeAtHand => Live.Value?.GetDateTimeUTC() ?? Stage.Current.Platform.Clock.UtcNow;

    /// <summary>Every platform that the game runs on can tell the time since boot.</summary>
    public static bool IsPlatformTimeEstimationSupported => true;

    /// <summary>Whether progress is written to the log.</summary>
    public bool DebugOutput { get; set; }

    /// <summary>Seconds from a refresh to <see cref="OnCheatFreeTimeAvailable"/> at the most.</summary>
    public float CallbackTimeout { get; set; } = 3;

    public bool HasServerTime { get; private set; }

    public bool IsUsingLocalDeviceTime { get; private set; }

    public bool IsUsingEstimatedTime => !HasServerTime && !IsUsingLocalDeviceTime;

    private bool IsOnline => _servers is { IsNetworkReachable: true };

    public DateTime GetDateTimeUTC() =>
        _stamp + TimeSpan.FromMilliseconds(Math.Round((_device.SinceBoot - _upTimeAtStamp).TotalMilliseconds));

    public void RefreshCheatFreeTime()
    {
        // A stamp of this run stays: the stored one is the same, less its fraction of a second.
        if (_stamp == default && !TryEstimate())
        {
            StoreStamp(_device.UtcNow, _device.SinceBoot);
            IsUsingLocalDeviceTime = true;
        }
        _secondsToCallback =
            !IsOnline ? 0
            : IsUsingLocalDeviceTime ? CallbackTimeout
            : Math.Min(CallbackTimeout, EstimateCallbackTimeout);
        StartQuery();
    }

    protected override void OnAwake()
    {
        Stage.Current.PauseChanged += OnPauseChanged;
        RefreshCheatFreeTime();
    }

    protected override void OnUpdate(float deltaTime)
    {
        if ((_secondsToCallback -= Time.UnscaledDelta) <= 0)
        {
            _secondsToCallback = null;
            Log.Invoke(OnCheatFreeTimeAvailable);
        }
        if (!HasServerTime && (_secondsToRetry -= Time.UnscaledDelta) <= 0)
            StartQuery();
    }

    protected override void OnDestroy()
    {
        Stage.Current.PauseChanged -= OnPauseChanged;
        Live.Value = null;
    }

    private static TimeCheatPrevention Create()
    {
        var clock = Live.Value = new TimeCheatPrevention();
        Stage.Current.Scenes.Root.Add(new Node("TCP").With(clock));
        return clock;
    }

    private void OnPauseChanged(bool paused)
    {
        if (paused)
            return;
        if (DebugOutput)
            Log.Info($"{Prefix}Refreshing cheat free time.");
        HasServerTime = false;
        RefreshCheatFreeTime();
    }

    /// <summary>Takes up the stamp of an earlier run, which holds only while the device has not been rebooted.</summary>
    private bool TryEstimate()
    {
        if (Preferences.Get(StampKey) is not { } text)
        {
            Debug("No previously confirmed & saved time stamp. Initializing with system time.");
            return false;
        }
        if (
            !DateTime.TryParse(
                text,
                CultureInfo.InvariantCulture,
                DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal,
                out var stamp
            )
        )
        {
            Log.Error($"{Prefix} Unable to parse last confirmed timestamp: {text} - using device time instead");
            return false;
        }

        // The time since boot alone would miss a reboot after which the device has been up for longer than before.
        var upTime = TimeSpan.FromSeconds(int.TryParse(Preferences.Get(UpTimeKey), out var seconds) ? seconds : 0);
        if (_device.SinceBoot < upTime || (Preferences.Get(BootKey) is { } boot && boot != _device.BootId))
        {
            Debug("Device was rebooted. Re-initializing with system time.");
            return false;
        }

        (_stamp, _upTimeAtStamp) = (stamp, upTime);
        Debug(
            $"Loading estimated offline timer. Seconds since boot: {_device.SinceBoot.TotalSeconds:N0} before {seconds:N0}. "
                + $"Last valid time stamp: {stamp} making it now: {GetDateTimeUTC()}"
        );
        return true;
    }

    private void StoreStamp(DateTime now, TimeSpan sinceBoot)
    {
        (_stamp, _upTimeAtStamp) = (now, sinceBoot);
        var seconds = (int)_upTimeAtStamp.TotalSeconds;
        Preferences.Set(StampKey, now.ToString(CultureInfo.InvariantCulture));
        Preferences.Set(UpTimeKey, seconds.ToString(CultureInfo.InvariantCulture));
        Preferences.Set(BootKey, _device.BootId);
        Debug($"Saving unbiased time stamp for time estimation. Now: {now} Seconds since last boot: {seconds:N0}");
    }

    private void StartQuery()
    {
        if (!_isQuerying && _servers is not null)
            Query(_servers).Forget();
    }

    private async Task Query(ITimeServers servers)
    {
        _isQuerying = true;
        ServerTime? answer = null;
        try
        {
            answer = await new ServerTimeQuery(servers, _device, Debug, DebugWarning).Fetch();
        }
        finally
        {
            _isQuerying = false;
            HasServerTime = answer is not null;
            _failedQueries = HasServerTime ? 0 : _failedQueries + 1;
            _secondsToRetry = Math.Clamp(_failedQueries, 1, LongestRetrySeconds);
        }

        if (answer is not { } server)
            return;
        // The reply counts from when it came in, which may lie a whole pause before this frame.
        StoreStamp(server.Time, server.ArrivedSinceBoot);
        IsUsingLocalDeviceTime = false;
        _secondsToCallback = 0;
    }

    private void Debug(string message)
    {
        if (DebugOutput)
            Log.Info($"{Prefix} {message}");
    }

    private void DebugWarning(string message)
    {
        if (DebugOutput)
            Log.Warning($"{Prefix} {message}");
    }
}
