using Vantorel.DV.ECS.UI.Shop;
using Vantorel.DV.ECS.UI.Shop.Components;

namespace Vantorel.DV.ECS.Tutorial.UserActions;

/// <summary>Has the first boost of the shop bought, and makes sure that the player has the likes for it.</summary>
public sealed class BuyAutoBoost : ShopLesson
{
    private int _targetCurrency;
    private double _targetMoney;
    private ShopWindowLotViewGroup? _generalGroup;
    private ShopWindowLotView? _lockedView;
    private bool _shopOpened;

    protected override void DoInitialize(int scenarioIndex) =>
        (_targetCurrency, _targetMoney, _shopOpened, _lockedView) = (-1, -1, false, null);

    protected override void DoLaunch()
    {
        foreach (var shop in Shops)
            _generalGroup = shop.Get<ShopWindowComponent>().GetGroup(ShopLotGroupTypeEnum.General);
        FollowShops();
    }

    protected internal override void DoUpdate()
    {
        if (
            _lockedView is null
            && _generalGroup?.Views.Find(card => card.HasEntity && card.BoostItem is not null) is { } card
        )
        {
            _lockedView = card;
            Spotlight();
        }
        FixTargetMoney();
    }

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
                break;
        }
    }

    private void Spotlight()
    {
        if (_shopOpened && _lockedView is { } card)
            SpotlightCard(card, card.CurrencyButton);
    }

    /// <summary>Once a launch: says how many likes are missing, and gives them while the step holds the player's hand.</summary>
    private void FixTargetMoney()
    {
        if (_targetCurrency != -1)
            return;
        var target = MainTask?.RequiredMoney ?? 0;
        (_targetCurrency, _targetMoney) = ((int)CurrencyEnum.Soft, target);
        var missing = Helper.Likes() is { } likes ? Math.Max(target - likes, 0) : target;
        Text.SetParams([Helper.FormatLikes(missing)]);
        Text.Show();
        if (Context.WhitelistedInput)
            Helper.TopUpLikes(target);
    }
}
