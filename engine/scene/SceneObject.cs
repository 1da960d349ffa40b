using System.Collections.Concurrent;
using System.Reflection;

namespace Vantorel.Engine;

/// <summary>The life of a <see cref="Node"/> or a <see cref="Behaviour"/>. Nothing happens before it is in a scene.</summary>
public abstract class SceneObject
{
    private static readonly string[] FrameHooks = [nameof(OnStart), nameof(OnUpdate), nameof(OnLateUpdate)];
    private static readonly ConcurrentDictionary<Type, bool> OverridesFrameHooks = new();

    private CancellationTokenSource? _lifetime;
    private bool _isAwake;
    private bool _isStarted;

    private protected SceneObject() { }

    /// <summary>In a scene, switched on, and under nodes that are all active.</summary>
    public bool IsLive { get; private set; }

    public bool IsDestroyed { get; private set; }

    internal bool IsScheduled { get; set; }

    /// <summary>Cancelled when the object is destroyed: pass it to whatever the object awaits.</summary>
    protected CancellationToken Lifetime => (_lifetime ??= new()).Token;

    /// <summary>Takes the object out of the game at once and for good.</summary>
    public abstract void Destroy();

    internal void SetLive(bool live)
    {
        if (live == IsLive)
            return;
        if (live && !_isAwake)
        {
            _isAwake = true;
            Log.Guard(this, static self => self.OnAwake());
            // Waking may have switched the object off, or off and on again.
            if (!ShouldBeLive || IsLive)
                return;
        }

        IsLive = live;
        if (live && HasFrameHooks())
            Stage.Current.Scenes.Schedule(this);
        Log.Guard(this, live ? static self => self.OnEnable() : static self => self.OnDisable());
    }

    internal void Update(float deltaTime)
    {
        if (StartAndSurvive())
            OnUpdate(deltaTime);
    }

    internal void LateUpdate()
    {
        if (StartAndSurvive())
            OnLateUpdate();
    }

    private protected abstract bool ShouldBeLive { get; }

    private protected void End()
    {
        IsDestroyed = true;
        SetLive(false);
        _lifetime?.Cancel();
        if (_isAwake)
            Log.Guard(this, static self => self.OnDestroy());
    }

    /// <summary>Holds a subscription until the object is destroyed.</summary>
    protected void Keep(IDisposable subscription) => Lifetime.Register(subscription.Dispose);

    /// <summary>Once, just before the first <see cref="OnEnable"/>.</summary>
    protected virtual void OnAwake() { }

    protected virtual void OnEnable() { }

    /// <summary>Once, just before the first <see cref="OnUpdate"/> or <see cref="OnLateUpdate"/>.</summary>
    protected virtual void OnStart() { }

    /// <summary>Every frame before the systems, with the scaled frame time.</summary>
    protected virtual void OnUpdate(float deltaTime) { }

    /// <summary>Every frame after the late systems.</summary>
    protected virtual void OnLateUpdate() { }

    protected virtual void OnDisable() { }

    /// <summary>Only for an object that has been awake.</summary>
    protected virtual void OnDestroy() { }

    private bool StartAndSurvive()
    {
        if (!_isStarted)
        {
            _isStarted = true;
            OnStart();
        }
        return IsLive;
    }

    // Most of a scene only stands there, and is not worth a visit in every frame.
    private bool HasFrameHooks()
    {
        var type = GetType();
        if (!OverridesFrameHooks.TryGetValue(type, out var overrides))
            OverridesFrameHooks[type] = overrides = Overrides(type);
        return overrides;

        static bool Overrides(Type type) =>
            type.GetMethods(BindingFlags.Instance | BindingFlags.NonPublic)
                .Any(method => FrameHooks.Contains(method.Name) && method.DeclaringType != typeof(SceneObject));
    }
}
