using static Vantorel.DV.ECS.Core.GlobalVariablePlayMode;

namespace Vantorel.Playtest;

// What the player spends likes on.
internal sealed partial class Player
{
    private const double SecondsToBuy = 2;

    /// <summary>What takes longer than this to save for is bought in parts, if it can be.</summary>
    private const double SecondsOfPatience = 20;

    private bool Buy()
    {
        var (here, waiting) = (Room, _gym.Waiting);
        if (Offer.AllIn(_gym).MinBy(offer => SecondsToPayBack(offer, here, waiting)) is not { } best)
            return false;
        if (game.Likes < Math.Clamp(SecondsOfPatience * _gym.Income, best.FirstPrice, best.Price))
            return false;

        switch (best)
        {
            case Offer.NewMachine { Item.PlacementId: var place }:
                GoTo(best.Room).BuyMachine($"{place.RoomIndex}-{place.PlacementIndex}");
                break;
            case Offer.Levels levels:
                Upgrade(levels);
                diary.NoteBestBuy(levels.Machine);
                break;
            case Offer.Boosts:
                BuyBoosts(best);
                break;
            case Offer.Decoration decoration:
                BuyDecoration(decoration.Item);
                break;
        }
        return true;
    }

    /// <summary>From now until it has earned its price. The time spent on buying it is not spent on anything better.</summary>
    private double SecondsToPayBack(Offer offer, int here, double waiting)
    {
        var missing = offer.Price - game.Likes - waiting;
        var saving = missing > 0 ? missing / _gym.Income : 0;
        var bother = SecondsToBuy + (offer.Room == here ? 0 : DetourSeconds);
        return saving + (offer.Price + bother * _gym.Income) / offer.Gain;
    }

    private void Upgrade(Offer.Levels levels)
    {
        if (Mode != PlayModeEnum.Upgrade || Room != levels.Room)
            GoTo(levels.Room).Tap("UpgradeButton");
        while (Wiring.Generators.UpgradesPerInteract.Value != levels.Batch)
            game.Tap("BatchSwitch");
        game.Tap(levels.Machine.Id);
    }

    private void BuyBoosts(Offer boosts)
    {
        GoTo(boosts.Room);
        var budget = Math.Min(game.Likes, boosts.Price);
        foreach (var boost in _gym.BoostsOnSale(boosts.Room))
        {
            if ((budget -= boost.SoftCurrencyPrice) < 0)
                break;
            game.TapLot("boost");
        }
        Close("Shop");
    }

    private void BuyDecoration(DecorationItem decoration)
    {
        GoTo(decoration.Id.RoomIndex).Tap("DecorButton").Tap($"{decoration.ResourceId}/Buy");
        Close("Decorations");
    }
}
