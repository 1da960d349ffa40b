namespace Vantorel.Core.ECS.TimeUtils;

/// <summary>Copies the trusted time into the <see cref="TimeUtils.TimeContainer"/> once a frame.</summary>
public sealed class TimeContextUpdateSystem : UpdateSystem
{
    /// <summary>How long the game waits for a time server before it makes do with the device's clock.</summary>
    private const float SafetySeconds = 5;

    private TimeCheatPrevention _clock = null!;
    private float _initSafetyTimer;

    public required TimeContainer TimeContainer { get; init; }

    protected override void OnCreate()
    {
        _clock = TimeCheatPrevention.Instance;
        _clock.Enabled = true;
        _initSafetyTimer = SafetySeconds;
    }

    protected override void OnUpdate(float deltaTime)
    {
        _initSafetyTimer -= deltaTime;
        TimeContainer.IsInitialized = _initSafetyTimer < 0 || !_clock.IsUsingLocalDeviceTime;
        TimeContainer.FrameCount = Time.FrameCount;
        TimeContainer.Now = _clock.GetDateTimeUTC();
    }
}
