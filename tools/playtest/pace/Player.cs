using static Vantorel.DV.ECS.Core.GlobalVariablePlayMode;

namespace Vantorel.Playtest;

/// <summary>
/// The player whom the game is tuned for: taps twice a second, buys what pays back soonest, takes what is free and
/// pays nothing. It reads the game's state to decide, and acts by the pointer alone.
/// </summary>
internal sealed partial class Player(GameDriver game, Diary diary)
{
    /// <summary>A tap of the driver takes five frames.</summary>
    public const float FrameSeconds = 0.1f;

    /// <summary>What a trip to another room and back takes.</summary>
    private const double DetourSeconds = 10;

    /// <summary>Nobody leaves an empty gym behind, so a reset waits for a visit with this much left of it.</summary>
    private static readonly TimeSpan TimeToRebuild = TimeSpan.FromMinutes(3);

    /// <summary>Windows that keep coming between the player and the game one after another mean that it is stuck.</summary>
    private const int MostInterruptions = 3;

    private Glance _gym = new(game);
    private int _interruptions;
    private TimeSpan _leaving;

    private Wiring Wiring => game.Wiring;
    private PlayModeEnum Mode => Wiring.Core.PlayMode.Value;
    private int Room => game.Stage.World.SelectedRooms().First().Get<RoomComponent>().Id;

    public void PlayFor(TimeSpan span)
    {
        _leaving = diary.Now + span;
        while (diary.Now < _leaving && !diary.IsComplete)
        {
            diary.Note(_gym = new(game));
            var hints = HintsPlayed;
            try
            {
                _ =
                    FollowCoach()
                    || AnswerWindow()
                    || PickUpFind()
                    || Reset()
                    || TakeFreeReward()
                    || Buy()
                    || Collect();
                _interruptions = 0;
            }
            catch (DriverException)
                when ((IsWindowOpen || IsCoachLeading || HintsPlayed != hints) && ++_interruptions < MostInterruptions)
            {
                // A window that opens by itself, such as the greeting after a return, or a hint of Coach's, can come
                // between the player and a tap. It is answered in the next turn.
            }
        }
    }

    private bool PickUpFind()
    {
        if (
            Mode != PlayModeEnum.General
            || !game
                .Stage.World.With<PointOfInterestComponent>()
                .With<PointOfInterestActiveComponent>()
                .TryFirst(out var point)
        )
            return false;
        var find = point.Get<PointOfInterestComponent>().Collider.Node;
        if (!game.CanHit(find))
            return false;
        game.Tap(find);
        return true;
    }

    /// <summary>Taps the machine with the most to give, which also speeds it up for a moment.</summary>
    private bool Collect()
    {
        var (here, best) = (Room, _gym.BestRoom);
        var machine = _gym.Machines.MaxBy(machine =>
            machine.Waiting
            + machine.LikesPerSecond / 2
            - (machine.Room == here || machine.Room == best ? 0 : DetourSeconds * _gym.Income)
        )!;
        GoTo(machine.Room).Tap(machine.Id);
        return true;
    }

    /// <summary>Resets as soon as Coach allows it, once the likes that still wait have been counted in.</summary>
    private bool Reset()
    {
        if (
            Wiring.Progress.Incoming.Value < 1
            || _gym.Machines is []
            || _leaving - diary.Now < TimeToRebuild
            || _gym.Waiting > _gym.Machines.Count * DetourSeconds * _gym.Income
        )
            return false;

        GoTo(Room).Tap("Coach").Tap("GetFollowers").Tap("Start").FinishReset();
        return true;
    }

    /// <summary>Leaves the player in a room, in general play.</summary>
    private GameDriver GoTo(int room)
    {
        if (Mode == PlayModeEnum.Upgrade)
            game.Tap("BackButton");
        if (room != Room)
            game.Tap("RoomsButton").Tap($"Room {room}/Go").WaitUntil(() => Room == room && !IsWindowOpen);
        return game;
    }
}
