using Vantorel.Core.ECS.Storage.Components;
using Vantorel.Core.ECS.TimeUtils;

namespace Vantorel.DV.ECS.Core;

/// <summary>
/// Takes every stamp of a machine, a trainer or a room that lies after the trusted time as the trusted time. Such
/// stamps were made while the device's clock ran ahead and had to serve, until a time server set the clock back: left
/// as they are, they would keep a machine waiting, and a trainer working, for the size of that correction.
/// </summary>
public sealed class FutureStampSystem : UpdateSystem
{
    public required TimeContainer TimeContainer { get; init; }

    private Filter _machines;
    private Filter _trainers;
    private Filter _rooms;

    protected override void OnCreate()
    {
        _machines = World.With<GeneratorComponent>();
        _trainers = World.With<TrainerComponent>();
        _rooms = World.With<RoomComponent>();
    }

    protected override void OnUpdate(float deltaTime)
    {
        // A device's clock that serves until a server answers may itself be behind.
        if (!TimeContainer.IsInitialized)
            return;
        var now = TimeContainer.Now;

        foreach (var entity in _machines)
        {
            ref var machine = ref entity.Get<GeneratorComponent>();
            if (machine.LastCollectTime <= now && machine.LastGenerateTime <= now)
                continue;
            machine.LastCollectTime = Earlier(machine.LastCollectTime, now);
            machine.LastGenerateTime = Earlier(machine.LastGenerateTime, now);
            // Its next cycle is worked out again from the mended stamps.
            entity.Remove<GeneratorCacheComponent>();
            entity.Add<DirtyStorageMarker>();
        }

        foreach (var entity in _trainers)
        {
            ref var trainer = ref entity.Get<TrainerComponent>();
            var (created, ticked, leaves, nextTrial) = (
                trainer.CreateTime,
                trainer.LastTickTime,
                trainer.DestroyTime,
                trainer.NextTrialTime
            );
            trainer.CreateTime = Earlier(created, now);
            trainer.LastTickTime = Earlier(ticked, now);
            // A hire can last no longer than its lifetime from now, nor a trial's cool-down than its own.
            if (entity.TryGet<TrainerConfigComponent>(out var config))
            {
                var longest = config.LifeTime > config.TrialLifeTime ? config.LifeTime : config.TrialLifeTime;
                trainer.DestroyTime = Earlier(leaves, now + longest);
                trainer.NextTrialTime = Earlier(
                    nextTrial,
                    now + config.TrialLifeTime + TimeSpan.FromMinutes(config.TrialCooldownInMinutes)
                );
            }
            if (
                (created, ticked, leaves, nextTrial)
                != (trainer.CreateTime, trainer.LastTickTime, trainer.DestroyTime, trainer.NextTrialTime)
            )
                entity.Add<DirtyStorageMarker>();
        }

        foreach (var entity in _rooms)
        {
            ref var room = ref entity.Get<RoomComponent>();
            if (room.LastOnlineTime > now)
                room.LastOnlineTime = now;
        }
    }

    private static DateTime Earlier(DateTime stamp, DateTime bound) => stamp > bound ? bound : stamp;
}
