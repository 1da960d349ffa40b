using Vantorel.DV.ECS.Shop.Components;
using Vantorel.DV.ECS.UI.Shop;
using Vantorel.DV.ECS.UI.Shop.Components;
using Vantorel.DV.Rewards;

namespace Vantorel.DV.ECS.Tutorial.UserActions;

/// <summary>Has a chest taken for free, and steers what it holds so that it pays for the coming reset.</summary>
public sealed class BuyChestForResetItem : ShopLesson
{
    public required ChestItem ItemToBuy { get; init; }

    /// <summary>A likes reward is paid out as exactly the likes that the next level of followers needs.</summary>
    public RewardItem? ChestReward { get; init; }

    /// <summary>The shop's section to show, which the shop reads as it opens.</summary>
    public required GlobalVariable<int> ShopScrollToGroup { get; init; }
    public required GlobalVariableNextReward NextRewardVariable { get; init; }
    public required GlobalVariableCurrencyAmount NextLevelSoftVariable { get; init; }

    private ShopWindowLotViewGroup? _shopGroup;
    private ShopWindowLotView? _lockedView;
    private bool _shopOpened;

    protected override void DoInitialize(int scenarioIndex) => (_shopOpened, _lockedView) = (false, null);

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
        if (_lockedView is not null || !_shopOpened || _shopGroup is null)
            return;
        _lockedView = _shopGroup.Views.Find(card =>
            card.BoundEntity.TryGet(out ShopLotCacheComponent offer)
            && offer.Item.Reward.ResourceId == ItemToBuy.ResourceId
        );
        if (_lockedView is not { } card)
            return;
        Spotlight();
        PutOneInStock(card.BoundEntity);
    }

    protected override void DoRelease() => Helper.Highlighter.SetDarkLayerOverride(false);

    protected override void UpdateStates(WindowStateEnum state)
    {
        _shopOpened = false;
        switch (state)
        {
            case WindowStateEnum.Closed:
                PointAtShopButton();
                break;
            case WindowStateEnum.Opening or WindowStateEnum.Closing:
                HideAll();
                _lockedView = null;
                break;
            case WindowStateEnum.Opened:
                HideAll();
                _shopOpened = true;
                Spotlight();
                ShopScrollToGroup.Value = (int)(_shopGroup?.GroupType ?? 0);
                break;
        }
    }

    private void Spotlight()
    {
        if (_shopOpened && _lockedView is { } card)
            SpotlightCard(card, card.GetForFreeButton);
    }

    private RewardItem? SteeredReward()
    {
        if (ChestReward is not CurrencyRewardItem likes)
            return ChestReward;
        var needed = NextLevelSoftVariable.Value;
        return likes.WithRange(new(needed.Currency, needed.Amount, needed.Amount, Step: 1));
    }
}
