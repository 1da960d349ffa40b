namespace Vantorel.DV.ECS.Chest.Globals;

/// <summary>The chest that is being opened. All of it is drawn up front, so that what is shown is what is granted.</summary>
public sealed class GlobalVariableChestGeneratedContent()
    : GlobalVariable<GlobalVariableChestGeneratedContent.Content>(new(Available: [], Generated: [], Prefab: null))
{
    /// <param name="Available">Every reward that the chest could have given.</param>
    /// <param name="Generated">What it does give, in the order of collecting.</param>
    public readonly record struct Content(
        List<RewardItem> Available,
        List<ContentEntry> Generated,
        Template<ChestAnimator>? Prefab,
        int CurrentIndexInGenerated = 0
    )
    {
        public bool HasRewards => RewardsLeft > 0;

        public int RewardsLeft => Generated.Count - CurrentIndexInGenerated;

        public ContentEntry CurrentEntry => HasRewards ? Generated[CurrentIndexInGenerated] : default;

        public RewardItem? CurrentReward => CurrentEntry.Reward;

        public int CurrentIndexInAvailable => HasRewards ? CurrentEntry.IndexInAvailable : -1;
    }

    public readonly record struct ContentEntry(
        int IndexInAvailable,
        RewardItem Reward,
        RewardItemRollTheDiceData RollTheDiceData
    );
}
