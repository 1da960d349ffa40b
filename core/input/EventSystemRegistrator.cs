using Vantorel.Core.Utils;

namespace Vantorel.DV.ECS.Core;

/// <summary>
/// The lock on all input, for the moments in which an outside service takes the screen or hands it back. One rides
/// beside every <see cref="EventSystem"/>. World touches need an event system too, so the lock holds them as well.
/// </summary>
public sealed class EventSystemRegistrator : Behaviour
{
    /// <summary>How long input stays off while the screen changes hands.</summary>
    private const float HandOverSeconds = 0.5f;

    private static readonly StageLocal<SharedLock> CurrentLock = new();

    private EventSystem _self = null!;

    private static SharedLock Shared => CurrentLock.Value ??= new();

    /// <summary>Keeps input off from the next frame on. The longest request wins.</summary>
    public static void DisableInput(float seconds = HandOverSeconds) =>
        Shared.DisabledTime = Math.Max(Shared.DisabledTime, seconds);

    public static void SetInputState(bool enabled)
    {
        foreach (var eventSystem in Shared.EventSystems)
            eventSystem.Enabled = enabled;
    }

    protected override void OnEnable()
    {
        _self = Node.Get<EventSystem>() ?? throw new InvalidOperationException($"{Node} has no event system.");
        Shared.EventSystems.Add(_self);
    }

    protected override void OnDisable() => Shared.EventSystems.Remove(_self);

    protected override void OnUpdate(float deltaTime)
    {
        // Only the oldest counts down, however many there are.
        if (Shared.DisabledTime == 0 || Shared.EventSystems[0] != _self)
            return;

        Shared.DisabledTime = Math.Max(Shared.DisabledTime - Time.UnscaledDelta, 0);
        var enabled = Shared.DisabledTime == 0;
        if (enabled == Shared.CurrentEnabled)
            return;

        Shared.CurrentEnabled = enabled;
        SetInputState(enabled);
    }

    private sealed class SharedLock
    {
        public List<EventSystem> EventSystems { get; } = [];
        public float DisabledTime { get; set; }
        public bool CurrentEnabled { get; set; } = true;
    }
}
