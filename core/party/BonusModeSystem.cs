/*
 * Runs one round of tap counting while the play mode is Bonus. Start puts a full
 * RoomBonusTimeComponent on the selected room and resets the count; after that, new touches raise
 * the count and publish rewards. The clock stands still until the first tap has been counted. When
 * time is up the component is removed, and once no particle flow is left either, the end is
 * published and the mode returns to General. Counts are set for the next frame, so a value read
 * here does not yet contain this frame's taps.
 */
using Vantorel.Core.ECS.TimeUtils;
using static Vantorel.DV.ECS.Core.GlobalVariablePlayMode;

namespace Vantorel.DV.ECS.Core;

/// <summary>Party time: counts the taps anywhere on the screen, for a few seconds from the first.</summary>
public sealed class BonusModeSystem : UpdateSystem
{
    private const int MostTapsInAFrame = 5;

    public float BonusTimeDuration { get; init; } = 10;

    /// <summary>No hand taps more often than this in one party, so taps beyond it earn nothing.</summary>
    public int CheatTapCountThreshold { get; init; } = 400;
    public required TimeContainer TimeContainer { get; init; }
    public required GlobalVariablePlayMode PlayMode { get; init; }
    public required GlobalVariable<int> Out_TapsVariable { get; init; }
    public required GlobalVariableDateTime Out_LastBonusLaunchTime { get; init; }
    public required GlobalEvent In_StartTapsEvent { get; init; }
    public required GlobalEvent Out_CollectRewardEvent { get; init; }
    public required GlobalEvent Out_BonusTimeOverEvent { get; init; }

    private Filter _selectedRooms;
    private Filter _countdowns;
    private Filter _particleFlows;

    protected override void OnCreate()
    {
        _selectedRooms = World.SelectedRooms();
        _countdowns = World.With<RoomBonusTimeComponent>();
        _particleFlows = World.With<CurrencyParticleFlowComponent>();
    }

    protected override void OnUpdate(float deltaTime)
    {
        // The mode changes a frame before it is published. Until then, the taps are still those of the last party.
        if (PlayMode.Value != PlayModeEnum.Bonus || PlayMode.HasPending)
            return;

        if (PlayMode.IsPublishedBonus && _selectedRooms.TryFirst(out var room))
            Start(room);
        if (!_countdowns.IsEmpty && NewTaps() is var taps and > 0)
            Count(taps);
        // A round without taps stays open: neither the clock nor the check for the end is reached.
        if (Out_TapsVariable.Value == 0)
            return;

        CountDown();
        if (_countdowns.IsEmpty && _particleFlows.IsEmpty)
        {
            Out_BonusTimeOverEvent.PublishNextFrame();
            PlayMode.SetNextFrame(PlayModeEnum.General);
        }
    }

    /// <summary>
    /// Only touches that begin in this frame count, so a finger held down is one tap. Seven that
    /// begin together count as 5.
    /// </summary>
    private static int NewTaps()
    {
        var taps = 0;
        for (var i = 0; i < Pointers.Touches.Count; i++)
        {
            if (Pointers.Touches[i].Phase == TouchPhase.Began)
                taps++;
        }
        return Math.Min(taps, MostTapsInAFrame);
    }

    private void Start(Entity room)
    {
        Out_LastBonusLaunchTime.SetNextFrame(TimeContainer.Now);
        Out_TapsVariable.SetNextFrame(0);
        room.Set(
            new RoomBonusTimeComponent
            {
                Duration = BonusTimeDuration,
                Time = BonusTimeDuration,
                TimeText = $"{(int)BonusTimeDuration}",
            }
        );
    }

    private void Count(int taps)
    {
        if (Out_TapsVariable.Value == 0)
            In_StartTapsEvent.PublishNextFrame();
        Out_TapsVariable.SetNextFrame(Out_TapsVariable.Value + taps);
        // The value is still the count before this frame's taps. At 400, three more taps are all
        // rewarded; at 403, none are, though the count goes on rising.
        if (Out_TapsVariable.Value > CheatTapCountThreshold)
            return;
        for (var i = 0; i < taps; i++)
            Out_CollectRewardEvent.PublishNextFrame();
    }

    private void CountDown()
    {
        foreach (var room in _countdowns)
        {
            ref var countdown = ref room.Get<RoomBonusTimeComponent>();
            // The component goes one update after the time has reached 0, so the 0 stays in it for
            // a frame.
            if (countdown.Time <= 0)
            {
                room.Remove<RoomBonusTimeComponent>();
                continue;
            }

            // The text is made anew only when the whole second changes, as from 9.01 to 8.99,
            // which saves a new string in each frame.
            var shown = (int)countdown.Time;
            countdown.Time = Math.Max(0, countdown.Time - Time.UnscaledDelta);
            if ((int)countdown.Time != shown)
                countdown.TimeText = $"{(int)countdown.Time}";
        }
    }
}
