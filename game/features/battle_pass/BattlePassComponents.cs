using System.Runtime.Serialization;

namespace Vantorel.DV.ECS.BattlePass.Components;

/// <summary>Which of the pass's rewards have been collected, by the id of their step.</summary>
[DataContract]
public struct BattlePassRewardsComponent
{
    [DataMember(Name = "rewards")]
    public Dictionary<string, RewardsData>? CachedRewards;

    public readonly RewardsData? GetData(string key) => CachedRewards?.GetValueOrDefault(key);

    /// <summary>One step's flags. The window's slots hold the same object, and write into it.</summary>
    public sealed class RewardsData
    {
        /// <summary>The common track's flag, then the premium one's.</summary>
        public bool[] IsCollected = [false, false];

        public RewardsData Copy() => new() { IsCollected = [.. IsCollected] };
    }
}

/// <summary>Asks for a reward that the player has just collected to be granted.</summary>
public record struct BattlePassCollectRequestComponent(RewardAmount? RewardAmount);
