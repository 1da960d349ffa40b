using Vantorel.DV.ECS.Chest.Globals;
using Vantorel.DV.Rewards;
using static Vantorel.DV.ECS.Chest.Globals.GlobalVariableChestGeneratedContent;

namespace Vantorel.DV.ECS.Chest.Systems;

/// <summary>Fills granted chests, one at a time, and grants each reward as the player takes it.</summary>
public sealed class OpenChestSystem : UpdateSystem
{
    public required GlobalVariableNextReward NextRewardVariable { get; init; }
    public required GlobalEventOpenChest In_OpenChestEvent { get; init; }
    public required GlobalEvent In_CollectRewardEvent { get; init; }
    public required GlobalEvent Out_AllRewardsCollectedEvent { get; init; }
    public required GlobalEventStoreReward Out_StoreRewardEvent { get; init; }
    public required GlobalEventConsumeReward Out_ConsumeRewardEvent { get; init; }
    public required GlobalEventEnqueueEnhancement Out_EnqueueEnhancementEvent { get; init; }
    public required GlobalVariableChestGeneratedContent Out_ChestGeneratedContent { get; init; }

    /// <summary>The next chest waits until this has closed on the last one.</summary>
    public required GlobalVariableWindowState In_ChestWindow { get; init; }

    private readonly Queue<ChestItem> _waiting = [];

    private bool IsBusy => Out_ChestGeneratedContent.Value.HasRewards || In_ChestWindow.Value != WindowStateEnum.Closed;

    protected override void OnUpdate(float deltaTime)
    {
        var granted = In_OpenChestEvent.Batch;
        for (var i = granted.Count - 1; i >= 0; i--)
            _waiting.Enqueue(granted[i].ChestItem);

        // An empty chest would open a window that nothing closes.
        if (!IsBusy && _waiting.TryDequeue(out var chest) && Generate(chest) is { HasRewards: true } content)
            Out_ChestGeneratedContent.SetNextFrame(content);

        if (In_CollectRewardEvent.IsPublished && Out_ChestGeneratedContent.Value.HasRewards)
            Collect(Out_ChestGeneratedContent.Value);
    }

    private Content Generate(ChestItem chest)
    {
        RewardItem[] certain = NextRewardVariable.Take() is { } forced
            ? [forced, .. chest.GuaranteedRewards]
            : chest.GuaranteedRewards;
        List<RewardItem> available = [.. certain, .. chest.RandomRewards.Select(entry => entry.Item)];
        List<ContentEntry> generated =
        [
            .. certain.Select(PreRoll),
            .. Draw(chest).Select(reward => PreRoll(reward, available.IndexOf(reward))),
        ];
        return new(available, generated, chest.ChestAnimatorSmartRef.Animator);
    }

    /// <summary>Draws by weight, and never the same item twice.</summary>
    private static IEnumerable<RewardItem> Draw(ChestItem chest)
    {
        var inPlay = chest.RandomRewards.ToList();
        for (var round = 0; round < chest.RandomRewardsCount; round++)
        {
            var total = inPlay.Sum(entry => entry.RandomWeight);
            if (total == 0)
                yield break;

            var (roll, passed) = (Chance.Between(0, total), 0f);
            if (inPlay.Find(entry => roll <= (passed += entry.RandomWeight)).Item is not { } drawn)
                continue;

            inPlay.RemoveAll(entry => entry.Item.ResourceId == drawn.ResourceId);
            yield return drawn;
        }
    }

    private static ContentEntry PreRoll(RewardItem reward, int indexInAvailable) =>
        new(
            indexInAvailable,
            reward,
            reward switch
            {
                CurrencyRewardItem currency => new(currency),
                CardRewardItem cards => new(cards),
                _ => new(reward.GetCounterString()),
            }
        );

    private void Collect(Content content)
    {
        var (_, reward, outcome) = content.CurrentEntry;
        if (reward is CurrencyRewardItem)
            Out_ConsumeRewardEvent.PublishNextFrame(new(reward, outcome));
        else if (reward is CardRewardItem)
            Out_EnqueueEnhancementEvent.PublishNextFrame(new(outcome.StringData, outcome.IntData));
        else
            Out_StoreRewardEvent.PublishNextFrame(new(reward));

        var rest = content with { CurrentIndexInGenerated = content.CurrentIndexInGenerated + 1 };
        Out_ChestGeneratedContent.SetNextFrame(rest);
        if (!rest.HasRewards)
            Out_AllRewardsCollectedEvent.PublishNextFrame();
    }
}
