using Vantorel.DV.ECS.Shop.Common;
using Vantorel.DV.ECS.Shop.Components;

namespace Vantorel.Playtest;

// What the player gets for nothing, or for an ad.
internal sealed partial class Player
{
    /// <summary>The ways out of a window that the player did not open, the most rewarding first.</summary>
    private static readonly string[] Answers = ["Collect", "Close"];

    private bool IsWindowOpen => Wiring.Interface.ModalStack.Value.Count > 0;

    /// <summary>Rewards that are worth a stretch of income are kept until the gym has been rebuilt.</summary>
    private bool IsUpToSpeed =>
        _gym.Income >= diary.BestIncome / 2 && _gym.Machines.Exists(machine => machine.Modifiers.Auto);

    private bool AnswerWindow()
    {
        if (!IsWindowOpen && EventSystem.Current is not null && !game.Sees("Sponsor break"))
            return false;
        _ =
            Answers.FirstOrDefault(game.CanTap) is { } answer && !game.Sees("Sponsor break")
                ? game.Tap(answer)
                : game.Frames();
        return true;
    }

    private bool TakeFreeReward() => IsUpToSpeed && (HireTrainer() || TakeFromShop() || SpendWhistles());

    private bool HireTrainer()
    {
        var room = _gym.BestRoom;
        if (_gym.All<TrainerComponent>().Any(trainer => trainer.IsActive && trainer.PlacementId.RoomIndex == room))
            return false;
        GoTo(room).Tap($"Trainer placement {room}").Tap("Trainer/Hire").WatchAd().Wait(0.5);
        return true;
    }

    private bool TakeFromShop()
    {
        var lot = _gym.All<ShopLotCacheComponent>()
            .FirstOrDefault(lot =>
                lot.Price is FreePriceData or AdsPriceData { CanPurchase: true }
                && lot.Item.Reward is not ChestItem
                && (
                    lot.BoostItem is not { } boost
                    || (
                        Room == _gym.BestRoom
                        && boost.Config.SoftCurrencyPrice > SecondsOfPatience * _gym.Income + game.Likes
                    )
                )
            );
        if (lot.Item is null)
            return false;

        GoTo(Room).TapLot(lot.Item.Reward.ResourceId, lot.Price is FreePriceData ? "Free" : "Watch");
        if (lot.BoostItem is not null)
            game.Tap("BoostForAds/Watch");
        if (lot.Price is AdsPriceData)
            game.WatchAd();
        game.Wait(1);
        return true;
    }

    private bool SpendWhistles()
    {
        if (
            _gym.DecorationsOnSale(CurrencyEnum.Hard).FirstOrDefault(item => item.Id.RoomIndex == _gym.BestRoom)
                is not { } decoration
            || decoration.Price.Amount > game.Whistles
        )
            return false;
        BuyDecoration(decoration);
        return true;
    }

    private void Close(string window) => game.Tap($"{window}/Close").WaitUntil(() => !game.Sees($"{window}/Close"));
}
