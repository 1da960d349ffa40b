/*
 * Fills in missing ModifiersCacheComponents from the top down. The root's cache starts at 1 and
 * takes the sources aimed at the root, a room's starts as a copy of the root's, and a generator's
 * as a copy of its room's. A cache that exists is left as it is, so a changed source has no effect
 * until the caches are removed. The order of root, rooms and generators matters, because each step
 * reads what the step before has set.
 */
namespace Vantorel.DV.ECS.Core;

/// <summary>Multiplies the bonuses together: the gym's, then each room's on top of those, then each generator's.</summary>
public sealed class ModifiersSystem : UpdateSystem
{
    public required GlobalVariable<bool> In_GameInitialized { get; init; }

    private Entity _root;
    private Filter _sources;
    private Filter _spawnedRooms;
    private Filter _uncachedRooms;
    private Filter _uncachedGenerators;

    protected override void OnCreate()
    {
        if (!World.With<RootMarker>().TryFirst(out _root))
            _root = World.Create(new RootMarker());
        _sources = World.With<ModifiersComponent>();
        _spawnedRooms = World.SpawnedRooms();
        _uncachedRooms = World.With<RoomComponent>().Without<ModifiersCacheComponent>();
        _uncachedGenerators = World.With<GeneratorComponent>().Without<ModifiersCacheComponent>();
    }

    protected override void OnUpdate(float deltaTime)
    {
        // A missing root cache does not start a rebuild by itself; an uncached room or generator
        // has to be there too.
        if (!In_GameInitialized.Value || (_uncachedRooms.IsEmpty && _uncachedGenerators.IsEmpty))
            return;

        if (!_root.Has<ModifiersCacheComponent>())
            _root.Set(WithSourcesFor(ModifierTarget.Root, new(speed: 1, production: 1)));

        foreach (var room in _uncachedRooms)
            room.Set(
                WithSourcesFor(ModifierTarget.Room(room.Get<RoomComponent>().Id), _root.Get<ModifiersCacheComponent>())
            );

        foreach (var entity in _uncachedGenerators)
        {
            ref var generator = ref entity.Get<GeneratorComponent>();
            var room = _spawnedRooms.Find((RoomComponent spawned) => spawned.Id, generator.PlacementId.RoomIndex);
            // A generator whose room is not spawned yet stays uncached, so it is tried again on
            // the next update.
            if (!room.IsAlive)
                continue;
            entity.Set(
                WithSourcesFor(ModifierTarget.Generator(generator.ResourceId), room.Get<ModifiersCacheComponent>())
            );
            entity.Remove<GeneratorCacheComponent>();
        }
    }

    /// <summary>
    /// The root is a single target, so matching types are enough for it.
    /// </summary>
    private static bool Covers(ModifierTarget aim, ModifierTarget target) =>
        aim.Type == target.Type
        && aim.Type switch
        {
            ModifierTargetTypeEnum.Room => aim.RoomIndex == target.RoomIndex,
            ModifierTargetTypeEnum.Generator => aim.GeneratorResourceId == target.GeneratorResourceId,
            _ => true,
        };

    /// <summary>
    /// Factors are at least 1, so a source of 0.5 changes nothing. A trainer source of speed 3 on a
    /// total of 2 gives a total of 6 and a trainer part of 3. Auto counts only from sources aimed
    /// at a kind of generator.
    /// </summary>
    private static void Fold(in ModifiersComponent source, ref ModifiersCacheComponent cache)
    {
        var factors = new ModifiersCacheComponent.Multipliers(
            source.ClampedSpeedMultiplier,
            source.ClampedProductionMultiplier
        );
        cache.Auto |= source is { Auto: true, Target.Type: ModifierTargetTypeEnum.Generator };
        cache.Total *= factors;
        switch (source.MultiplierType)
        {
            case MultiplierTypeEnum.Decoration:
                cache.Decoration *= factors;
                break;
            case MultiplierTypeEnum.Trainer:
                cache.Trainer *= factors;
                break;
            case > MultiplierTypeEnum.Enhancement:
                throw new ArgumentOutOfRangeException(nameof(source.MultiplierType));
        }
    }

    /// <summary>
    /// The cache comes in as a copy of a struct, so folding into it leaves the parent's cache
    /// unchanged.
    /// </summary>
    private ModifiersCacheComponent WithSourcesFor(ModifierTarget target, ModifiersCacheComponent cache)
    {
        foreach (var entity in _sources)
        {
            ref var source = ref entity.Get<ModifiersComponent>();
            if (Covers(source.Target, target))
                Fold(source, ref cache);
        }
        return cache;
    }

    /// <summary>The entity that carries the cache of the whole gym.</summary>
    public struct RootMarker;
}
