namespace Vantorel.Engine;

/// <summary>A rule of the game. An <see cref="Installer"/> creates it, runs it and disposes of it.</summary>
public abstract class GameSystem
{
    private readonly List<IDisposable> _kept = [];

    protected static World World => World.Default;

    internal void Create() => OnCreate();

    internal void Dispose()
    {
        _kept.ForEach(kept => kept.Dispose());
        _kept.Clear();
        OnDispose();
    }

    /// <summary>Holds a subscription for as long as the system lives.</summary>
    protected void Keep(IDisposable subscription) => _kept.Add(subscription);

    protected virtual void OnCreate() { }

    protected virtual void OnDispose() { }
}

/// <summary>A system that acts once, when it is created.</summary>
public abstract class Initializer : GameSystem;

/// <summary>A system that runs every frame, with the scaled frame time.</summary>
public abstract class FrameSystem : GameSystem
{
    private protected FrameSystem() { }

    internal void Update(float deltaTime) => OnUpdate(deltaTime);

    protected abstract void OnUpdate(float deltaTime);
}

public abstract class UpdateSystem : FrameSystem;

/// <summary>Runs after every <see cref="UpdateSystem"/>.</summary>
public abstract class LateUpdateSystem : FrameSystem;
