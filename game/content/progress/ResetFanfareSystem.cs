using Vantorel.Core.Audio;

namespace Vantorel.DV.Progress;

/// <summary>
/// Sounds the collecting of a reset's followers: the level-up fanfare when they raise the player's level, else the
/// big win. The level follows a frame or two later, so it is worked out here as the progress will work it out, and
/// the two fanfares never sound over each other.
/// </summary>
public sealed class ResetFanfareSystem : LateUpdateSystem
{
    public required GlobalVariableLevelConfigList LevelDatabase { get; init; }
    public required GlobalVariable<int> Level { get; init; }
    public required GlobalVariableCurrencyAmount Prestige { get; init; }

    /// <summary>The followers tapped out of the machines, which the collecting adds to <see cref="Prestige"/>.</summary>
    public required GlobalVariableCurrencyAmount GatheredPrestige { get; init; }
    public required GlobalEvent In_CollectPrestigeEvent { get; init; }
    public required GlobalEventAudioBase WinSound { get; init; }
    public required GlobalEventAudioBase LevelUpSound { get; init; }

    protected override void OnUpdate(float deltaTime)
    {
        if (!In_CollectPrestigeEvent.IsPublished)
            return;

        var followers = Prestige.Value.Amount + GatheredPrestige.Value.Amount;
        var isLevelUp = LevelDatabase.IsInitialized && LevelDatabase.GetLevel(Level.Value, followers) > Level.Value;
        (isLevelUp ? LevelUpSound : WinSound).Publish();
    }
}
