using Vantorel.DV.ECS.UI.Shop;
using Vantorel.DV.ECS.UI.Shop.Components;

namespace Vantorel.DV.ECS.Tutorial.UserActions;

/// <summary>Has the first boost of the shop bought, and makes sure that the player has the likes for it.</summary>
public sealed class BuyAutoBoost : CardLesson
{
    private int _targetCurrency;
    private double _targetMoney;
    private ShopWindowLotViewGroup? _generalGroup;

    protected override void DoInitialize(int scenarioIndex)
    {
        (_targetCurrency, _targetMoney) = (-1, -1);
        ForgetCard();
    }

    protected override void DoLaunch()
    {
        foreach (var shop in Shops)
            _generalGroup = shop.Get<ShopWindowComponent>().GetGroup(ShopLotGroupTypeEnum.General);
        FollowShops();
    }

    protected internal override void DoUpdate()
    {
        if (
            LockedCard is null
            && _generalGroup?.Views.Find(card => card.HasEntity && card.BoostItem is not null) is { } card
        )
        {
            LockedCard = card;
            Spotlight();
        }
        FixTargetMoney();
    }

    protected override Node PriceButton(ShopWindowLotView card) => card.CurrencyButton;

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
