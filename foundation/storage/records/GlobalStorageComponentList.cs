using Vantorel.Core.ECS.Storage.Components;
using Vantorel.Storage.Global;

namespace Vantorel.Core.ECS.Storage.Globals;

/// <summary>
/// Saves every component of one type, and restores each on a bare entity with a <see cref="StorageEntityMarker"/>.
/// Whoever changes one adds a <see cref="DirtyStorageMarker"/> to its entity.
/// </summary>
public abstract class GlobalStorageComponentList<T> : GlobalStorageT<List<T>>
    where T : struct
{
    private Filter? _components;
    private Filter? _dirty;

    public override void CustomUpdate(bool force)
    {
        if (!IsInitialized)
            return;
        var components = _components ??= GetComponentFilter(World.Default);
        var dirty = _dirty ??= World.Default.With<DirtyStorageMarker>().With<T>();
        if (!force && dirty.IsEmpty)
            return;

        var collected = new List<T>(components.Count);
        foreach (var entity in components)
            collected.Add(CopyForSaving(entity.Get<T>()));
        Value = collected;
    }

    public override void Dispose()
    {
        base.Dispose();
        _components = _dirty = null;
    }

    protected override void Initialize()
    {
        InternalValue = [.. Value.Select(Loaded)];
        foreach (var component in Value)
            World.Default.Create<StorageEntityMarker>(default).Set(component);
    }

    protected override List<T> GetDefault() => [];

    protected virtual Filter GetComponentFilter(World world) => world.With<T>();

    /// <summary>A component as it is taken from the save, with whatever the game cannot hold set to a sound value.</summary>
    protected virtual T Loaded(T component) => component;

    /// <summary>A component that stores a list, or anything else that is changed in place, must copy it here.</summary>
    protected virtual T CopyForSaving(in T component) => component;
}
