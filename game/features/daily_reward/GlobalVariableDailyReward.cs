using System.Globalization;

namespace Vantorel.DV.ECS.DailyReward.Globals;

/// <summary>The daily reward as the window, the badge and the notifications see it.</summary>
public sealed class GlobalVariableDailyReward : GlobalVariable<GlobalVariableDailyReward.DailyRewardData>
{
    /// <param name="NextCollectTime">When the next reward comes due; while one waits, the moment it came.</param>
    /// <param name="RewardIndex">The day to collect next, counted from 0.</param>
    public record struct DailyRewardData(
        DateTime LastCollectTime,
        DateTime NextCollectTime,
        bool Available,
        int RewardIndex
    )
    {
        /// <summary>Nothing has been worked out yet.</summary>
        public readonly bool IsEmpty => LastCollectTime == default && NextCollectTime == default;
    }

    public override string Save() => FieldJson.Write(Value);

    public override DailyRewardData Load(string text) => FieldJson.Read<DailyRewardData>(text);

    public override string LastToString()
    {
        var data = IsPublished ? Newest : Value;
        return string.Create(
            CultureInfo.InvariantCulture,
            $"day {data.RewardIndex + 1}, {(data.Available ? "available" : $"due {data.NextCollectTime:u}")}"
        );
    }
}
