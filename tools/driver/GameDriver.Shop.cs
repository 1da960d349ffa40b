using Vantorel.DV.ECS.Core;
using Vantorel.DV.ECS.Shop.Components;

namespace Vantorel.Driver;

// The shop. A lot goes by the id of its reward, such as "chest_pro".
public sealed partial class GameDriver
{
    public double Whistles
    {
        get => Wiring.Wallet.Hard.Value.Amount;
        set => Wiring.Wallet.Hard.Value = new CurrencyAmount(CurrencyEnum.Hard, value);
    }

    /// <summary>The saved state of a lot.</summary>
    public ref ShopLotComponent Lot(string reward) =>
        ref Stage
            .World.With<ShopLotComponent>()
            .Single(lot => lot.Get<ShopLotComponent>().ResourceId == $"lot_{reward}")
            .Get<ShopLotComponent>();

    /// <summary>Opens the shop if it is shut, and taps "Buy", "Free" or "Watch" on a lot's card.</summary>
    public GameDriver TapLot(string reward, string button = "Buy") =>
        (Sees("Shop") ? this : Tap("ShopButton")).Tap($"lot_{reward}/{button}");
}
