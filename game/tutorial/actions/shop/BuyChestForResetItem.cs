using Vantorel.DV.ECS.Shop.Components;
using Vantorel.DV.ECS.UI.Shop;
using Vantorel.DV.ECS.UI.Shop.Components;
using Vantorel.DV.Rewards;

namespace Vantorel.DV.ECS.Tutorial.UserActions;

/// <summary>Has a chest taken for free, and steers what it holds so that it pays for the coming reset.</summary>
public sealed class BuyChestForResetItem : CardLesson
{
    public required ChestItem ItemToBuy { get; init; }

    /// <summary>A likes reward is paid out as exactly the likes that the next level of followers needs.</summary>
    public RewardItem? ChestReward { get; init; }

    /// <summary>The shop's section to show, which the shop reads as it opens.</summary>
    public required GlobalVariable<int> ShopScrollToGroup { get; init; }
    public required GlobalVariableNextReward NextRewardVariable { get; init; }
    public required GlobalVariableCurrencyAmount NextLevelSoftVariable { get; init; }

    private ShopWindowLotViewGroup? _shopGroup;

    protected override void DoInitialize(int scenarioIndex) => ForgetCard();

    protected override void DoLaunch()
    {
        Helper.Highlighter.AddParticles();
        foreach (var shop in Shops)
            _shopGroup = shop.Get<ShopWindowComponent>().GetGroup(ShopLotGroupTypeEnum.Chests);
        FollowShops();
        NextRewardVariable.Value = new(SteeredReward());
    }

    protected internal override void DoUpdate()
    {
        if (LockedCard is not null || !IsShopOpened || _shopGroup is null)
            return;
        LockedCard = _shopGroup.Views.Find(card =>
            card.BoundEntity.TryGet(out ShopLotCacheComponent offer)
            && offer.Item.Reward.ResourceId == ItemToBuy.ResourceId
        );
        if (LockedCard is not { } card)
            return;
        Spotlight();
        PutOneInStock(card.BoundEntity);
    }

    protected override void DoRelease() => Helper.Highlighter.SetDarkLayerOverride(false);

    protected override Node PriceButton(ShopWindowLotView card) => card.GetForFreeButton;

    protected override void OnShopOpened() => ShopScrollToGroup.Value = (int)(_shopGroup?.GroupType ?? 0);

    private RewardItem? SteeredReward()
    {
        if (ChestReward is not CurrencyRewardItem likes)
            return ChestReward;
        var needed = NextLevelSoftVariable.Value;
        return likes.WithRange(new(needed.Currency, needed.Amount, needed.Amount, Step: 1));
    }
}
