/*
 * Builds the buttons that lead to the shop, the rooms, the daily reward and the other features.
 * Each method returns a finished node, which Hud.Build or Purse then puts in its place. Those of
 * the bottom bar are made with BarButton and those at the sides with SideButton. A click action is
 * mostly a single call, while badges, progress and appearance are left to the attached providers,
 * which are handed the button's animator or caption where they need it.
 */
using System.Globalization;
using Vantorel.DV.ECS.DailyReward.Globals;
using Vantorel.DV.ECS.UI.Badges;
using Vantorel.DV.ECS.UI.BattlePassWindow;
using Vantorel.DV.ECS.UI.DailyReward;
using Vantorel.DV.ECS.UI.FortuneWheel;
using Vantorel.DV.ECS.UI.Shop;
using Vantorel.DV.ECS.UI.SpecialOffer;

namespace Vantorel.Gym;

// The ways into the features.
public static partial class Hud
{
    /// <summary>The plus on the whistles' pill.</summary>
    internal static Button GetWhistles(Wiring w) =>
        Kit.IconButton(Sprite.Of("ui/plus"), Palette.Buy, size: 66)
            .Named("GetWhistlesButton")
            .Tagged("GetWhistlesButton")
            .Then(() => w.Shop.OpenAt(ShopLotGroupTypeEnum.Whistles));

    private static Button Settings(Wiring w) =>
        Kit.IconButton(Sprite.Of("ui/settings"), Palette.Ad).Named("SettingsButton").Then(w.Settings.Window.Open);

    /// <summary>Rewards without a place of their own fly to it, as they go into the shop's stock.</summary>
    private static Button Shop(Wiring w) =>
        BarButton("ShopButton", "ui/shop", Terms.Hud.Shop, Palette.Likes)
            .Tagged("ShopButton")
            .Catching()
            .Then(w.Shop.Window.Open)
            .Badged(new BadgeShopButtonProvider());

    private static Button Cards(Wiring w) =>
        BarButton("CardsButton", "ui/cards", Terms.Hud.Cards, Palette.Ad)
            .Tagged("CardsButton")
            .Then(w.Cards.CollectionWindow.Open);

    /// <summary>
    /// Opens no window: it publishes a switch of play mode, and Back in the upgrade bar publishes
    /// the way back. It is larger than the 176 by 156 of its neighbours.
    /// </summary>
    private static Button Upgrade(Wiring w) =>
        BarButton("UpgradeButton", "ui/upgrade", Terms.Hud.Upgrade, Palette.Buy, width: 244, height: 218)
            .Tagged("UpgradeButton")
            .Badged(new BadgeUpgradeGeneratorProvider())
            .Then(w.Widgets.SwitchToUpgrade.Publish)
            .With(new ButtonSound { AudioEvent = w.Audio.WindowOpen });

    private static Button Rooms(Wiring w) =>
        BarButton("RoomsButton", "ui/rooms", Terms.Hud.Rooms, Palette.Whistles)
            .Tagged("RoomsButton")
            .Then(w.Rooms.SelectorWindow.Open)
            .Badged(new BadgeAvailablePlacementProvider());

    private static SideButton Daily(Wiring w)
    {
        // Kept in a variable because the badge goes on its Tile and a provider needs its Animator.
        // PoppingIn has been called by then, as on the other buttons here whose Animator is handed
        // on.
        var daily = new SideButton("DailyButton", Sprite.Of("ui/daily"), Terms.Hud.Daily)
            .Opening(w.Daily.Window)
            .PoppingIn()
            .FillingUp();
        // The calendar's page shows the day of the cycle that comes next.
        var day = new Label(new TextStyle(FontWeight.ExtraBold, DayNumberSize, Palette.Ink)).Named("Day");
        // The behaviour sits on the very label that it writes to, and the label is a child of the
        // icon, so it stays with the picture.
        daily.Icon.Add(day.At(0, DayNumberDrop).With(new NextDay(w.Daily.Reward, day)));
        return daily
            .Badged(daily.Tile, new BadgeDailyProvider())
            .With(new DailyProgressButtonProvider(), new DailyRewardButtonProvider(new(daily.Animator)));
    }

    private const float DayNumberSize = 42;
    /// <summary>
    /// Positive y points down, so the number sits a little below the icon's middle.
    /// </summary>
    private const float DayNumberDrop = 12;

    /// <summary>Writes the day to collect next, counted from 1, once the daily reward knows it.</summary>
    private sealed class NextDay(GlobalVariableDailyReward reward, Label number) : Behaviour
    {
        /// <summary>
        /// The index last written, or -1 for none. Starting at -1 leaves the label alone while the
        /// reward has no data yet.
        /// </summary>
        private int _shown = -1;

        protected override void OnUpdate(float deltaTime)
        {
            var data = reward.Value;
            // -1 can stand for empty data because indexes start at 0, which is written as 1.
            // Should the data become empty again, -1 differs from the index shown and the label is
            // cleared.
            var index = data.IsEmpty ? -1 : data.RewardIndex;
            // This runs at every update, so an unchanged day leaves before a new string is made.
            if (index == _shown)
                return;
            _shown = index;
            number.Text = index < 0 ? "" : (index + 1).ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>Shown from the second player level on.</summary>
    private static SideButton Wheel(Wiring w)
    {
        var wheel = new SideButton("WheelButton", Sprite.Of("ui/wheel"), Terms.Hud.Wheel)
            .PoppingIn()
            .Opening(w.Wheel.Window);
        return wheel
            .Badged(wheel.Tile, new BadgeFortuneWheelProvider())
            .With(new FortuneWheelButtonProvider(new(wheel.Animator)));
    }

    private static SideButton StarterPack(Wiring w)
    {
        // The caption starts without words, because the binder below fills it with the time left.
        // No click action is set here; the provider receives the button together with its
        // animator.
        var offer = new SideButton("StarterPackButton", Sprite.Of("ui/offer"), term: "").PoppingIn();
        offer.Caption.With(new Binder(w.StarterPack.TimeLeft));
        return offer.With(new SpecialOfferButtonProvider(new() { Button = offer.Button, Animator = offer.Animator }));
    }

    /// <summary>There for as long as there is something to sell.</summary>
    private static SideButton Vip(Wiring w) =>
        new SideButton("VipButton", Sprite.Of("ui/vip"), Terms.Hud.Vip)
            .Opening(w.Vip.Window)
            .ShownWhile(() => w.Profile.TutorialCompleted.Value && !w.Profile.Vip.Value);

    /// <summary>
    /// A shortcut and not a giver of chests: the tap only opens the shop at its chest section.
    /// </summary>
    private static SideButton FreeChest(Wiring w)
    {
        var chest = new SideButton("FreeChestButton", Sprite.Of("chests/locker"), Terms.Purchase.Free).Tagged(
            "FreeChestButton"
        );
        chest.Button.Then(() => w.Shop.OpenAt(ShopLotGroupTypeEnum.Chests));
        // The timer and FreeLotButton share one caption, which starts out as the term for free,
        // and FreeLotButton also holds this timer. A change of label has to reach both.
        var countdown = new TimerView { Text = chest.Caption };
        // LockerChest is the entry that ShopTable offers for ads, so the reward named here has to
        // stay one that the shop has a lot for.
        return chest.With(
            countdown,
            new FreeLotButton
            {
                Reward = w.Content.Rewards.LockerChest,
                TimeContainer = w.Clock.Time,
                Caption = chest.Caption,
                Countdown = countdown,
            }
        );
    }

    private static SideButton Pass(Wiring w)
    {
        // The tag differs from the name: a search by tag needs BattlepassButton, not PassButton.
        var pass = new SideButton("PassButton", Sprite.Of("ui/pass"), Terms.Hud.Pass)
            .Opening(w.BattlePass.Window)
            .PoppingIn()
            .FillingUp()
            .Tagged("BattlepassButton");
        return pass.With(new BattlePassProgressButtonProvider(), new BattlePassButtonProvider(new(pass.Animator)));
    }

    private static SideButton Decor(Wiring w) =>
        new SideButton("DecorButton", Sprite.Of("ui/decor"), Terms.Hud.Decor)
            .Tagged("DecorButton")
            .Then(w.Modifiers.DecorationsWindow.Open);
}
