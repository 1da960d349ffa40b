using Vantorel.Core.ECS.Storage.Components;

namespace Vantorel.DV.ECS.Core;

/// <summary>The sets of entities that several rules walk. Making a filter allocates, so keep the one you get.</summary>
public static class Queries
{
    extension(World world)
    {
        /// <summary>The generators that stand on a placement, in any room.</summary>
        public Filter Generators() => world.With<GeneratorComponent>().With<GeneratorConfigComponent>();

        public Filter GeneratorsWithModifiers() => world.Generators().With<ModifiersCacheComponent>();

        public Filter RunningGenerators() => world.GeneratorsWithModifiers().With<GeneratorCacheComponent>();

        public Filter SpawnedRooms() => world.With<RoomComponent>().With<RoomConfigComponent>();

        public Filter SelectedRooms() => world.With<RoomComponent>().With<RoomSelectedMarker>();

        /// <summary>What came from the save and has not been dealt with yet.</summary>
        public Filter Restoring<T>()
            where T : struct => world.With<T>().With<StorageEntityMarker>().Without<StorageEntityProcessedMarker>();
    }

    extension(Filter filter)
    {
        /// <summary>The first entity whose component has a key, or one that is not alive.</summary>
        public Entity Find<T, TKey>(Func<T, TKey> keyOf, TKey key)
            where T : struct
        {
            foreach (var entity in filter)
            {
                if (EqualityComparer<TKey>.Default.Equals(keyOf(entity.Get<T>()), key))
                    return entity;
            }
            return default;
        }

        public void AddToEach<T>()
            where T : struct
        {
            foreach (var entity in filter)
                entity.Add<T>();
        }
    }
}
