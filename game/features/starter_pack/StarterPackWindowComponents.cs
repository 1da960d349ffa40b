/*
 * Holds the nodes of the starter pack window and fills one reward row at a time, from a template
 * that the window system instantiates for each reward.
 */
using System.Globalization;

namespace Vantorel.DV.ECS.UI.StarterPack;

public struct StarterPackWindowComponent : IWindowComponent
{
    public required Template<StarterPackRewardView> RewardTemplate;
    public required Node RewardViewsContainer;
    public required InAppPurchaseButton InAppPurchaseButton;
    public required Label OldPriceText;
}

public sealed class StarterPackWindowProvider(StarterPackWindowComponent component)
    : Provider<StarterPackWindowComponent>(component);

/// <summary>One of the things in the pack.</summary>
public sealed class StarterPackRewardView : Behaviour
{
    public required Image Icon { get; init; }
    public required Label Count { get; init; }
    public required LocalizedLabel Name { get; init; }

    public void SetView(RewardAmount entry)
    {
        Icon.Sprite = entry.Reward.Icon;
        Name.Term = entry.Reward.LocalizedNameTerm;
        // Timed rewards and chests show the amount from the pack's entry. Others write their own
        // counter text, and the entry's amount is not used.
        Count.Text = entry.Reward is TimeRewardItem or ChestItem
            ? entry.Amount.ToString(CultureInfo.InvariantCulture)
            : entry.Reward.GetCounterString();
    }
}
