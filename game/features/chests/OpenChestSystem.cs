using Vantorel.DV.ECS.Chest.Globals;
using Vantorel.DV.Rewards;
using static Vantorel.DV.ECS.Chest.Globals.GlobalVariableChestGeneratedContent;

namespace Vantorel.DV.ECS.Chest.Systems;

/// <summary>
/// Fills each granted chest and grants all that it holds in the same breath: the chest is paid for already, so a
/// game that ends while it is being opened must not take its rewards with it. The window then shows the chests one
/// at a time, a reward a tap, and the balances keep back what it has yet to show.
/// </summary>
public sealed class OpenChestSystem : UpdateSystem
{
    public required GlobalVariableNextReward NextRewardVariable { get; init; }
    public required GlobalEventOpenChest In_OpenChestEvent { get; init; }
    public required GlobalEvent In_CollectRewardEvent { get; init; }
    public required GlobalEvent Out_AllRewardsCollectedEvent { get; init; }
    public required GlobalEventStoreReward Out_StoreRewardEvent { get; init; }
    public required GlobalEventConsumeReward Out_ConsumeRewardEvent { get; init; }

    /// <summary>Shows cards that the chest has counted already.</summary>
    public required GlobalEventEnqueueEnhancement Out_EnqueueEnhancementEvent { get; init; }

    /// <summary>Counts the chest's cards when it opens.</summary>
    public required GlobalEventRequestEnhance Out_RequestEnhanceEvent { get; init; }
    public required GlobalVariableChestGeneratedContent Out_ChestGeneratedContent { get; init; }

    /// <summary>The currency that the chests have paid and not shown yet, for the balances to keep back.</summary>
    public required GlobalVariable<CurrencyAmount[]> Out_UnshownCurrency { get; init; }

    /// <summary>The next chest waits until this has closed on the last one.</summary>
    public required GlobalVariableWindowState In_ChestWindow { get; init; }

    private readonly Queue<Content> _waiting = [];

    private bool IsBusy => Out_ChestGeneratedContent.Value.HasRewards || In_ChestWindow.Value != WindowStateEnum.Closed;

    protected override void OnUpdate(float deltaTime)
    {
        var granted = In_OpenChestEvent.Batch;
        for (var i = granted.Count - 1; i >= 0; i--)
        {
            // An empty chest would open a window that nothing closes.
            if (Generate(granted[i].ChestItem) is { HasRewards: true } content)
            {
                Grant(content);
                _waiting.Enqueue(content);
            }
        }

        if (!IsBusy && _waiting.TryDequeue(out var next))
            Out_ChestGeneratedContent.SetNextFrame(next);

        if (In_CollectRewardEvent.IsPublished && Out_ChestGeneratedContent.Value.HasRewards)
            Collect(Out_ChestGeneratedContent.Value);

        if (granted.Count > 0 || In_CollectRewardEvent.IsPublished)
            Out_UnshownCurrency.Value = Unshown();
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

    /// <summary>Each reward as it was drawn, so that what is shown later is what was granted.</summary>
    private void Grant(Content content)
    {
        foreach (var (_, reward, outcome) in content.Generated)
        {
            if (reward is CurrencyRewardItem)
                Out_ConsumeRewardEvent.PublishNextFrame(new(reward, outcome));
            else if (reward is CardRewardItem)
                Out_RequestEnhanceEvent.PublishNextFrame(new(outcome.StringData, outcome.IntData));
            else
                Out_StoreRewardEvent.PublishNextFrame(new(reward));
        }
    }

    /// <summary>Only shows the reward: cards in their own window, and the rest by the chest window's particles.</summary>
    private void Collect(Content content)
    {
        var (_, reward, outcome) = content.CurrentEntry;
        if (reward is CardRewardItem)
            Out_EnqueueEnhancementEvent.PublishNextFrame(new(outcome.StringData, outcome.IntData));

        var rest = content with { CurrentIndexInGenerated = content.CurrentIndexInGenerated + 1 };
        Out_ChestGeneratedContent.SetNextFrame(rest);
        if (!rest.HasRewards)
            Out_AllRewardsCollectedEvent.PublishNextFrame();
    }

    private CurrencyAmount[] Unshown()
    {
        var shown = Out_ChestGeneratedContent.Value;
        return
        [
            .. _waiting
                .SelectMany(content => content.Generated)
                .Concat(shown.Generated.Skip(shown.CurrentIndexInGenerated))
                .Where(entry => entry.Reward is CurrencyRewardItem)
                .Select(entry => entry.RollTheDiceData.CurrencyAmountData)
                .GroupBy(amount => amount.Currency)
                .Select(currency => new CurrencyAmount(currency.Key, currency.Sum(amount => amount.Amount))),
        ];
    }
}
