/*
 * Builds the systems that decide on the badges and the one that animates them. Each rule written
 * out here takes two triggers from other wirings, such as a purchase or a window's state, and the
 * wheel supplies its own rule ready-made.
 */
using Vantorel.DV.ECS.UI.Badges;

namespace Vantorel.Gym;

/// <summary>The red dots, and what makes each rule look again before its second is up.</summary>
public sealed class BadgeWiring(Wiring w)
{
    public GameSystem[] Rules() =>
        [
            new BadgeAvailableBoostSystem
            {
                // The wallet is shared with the shop button and the machine upgrades, so these
                // three rules judge by the same balances.
                Wallet = w.Wallet.Wallet,
                ForceUpdateEvent = w.Shop.Purchased,
                SecondaryForceUpdateEvent = w.Shop.Window,
            },
            new BadgeShopButtonSystem
            {
                Wallet = w.Wallet.Wallet,
                ForceUpdateEvent = w.Shop.Purchased,
                SecondaryForceUpdateEvent = w.Rewards.Store,
            },
            w.Wheel.Badge(),
            new BadgeUpgradeGeneratorSystem
            {
                Wallet = w.Wallet.Wallet,
                ForceUpdateEvent = w.Core.PlayMode,
                SecondaryForceUpdateEvent = w.Rooms.Selected,
            },
            new BadgeAvailablePlacementSystem
            {
                RoomDatabase = w.Content.Rooms,
                ForceUpdateEvent = w.Rooms.Selected,
                SecondaryForceUpdateEvent = w.Rooms.SelectorWindow,
            },
        ];

    /// <summary>
    /// Both curves end on the value they start from, 1 for the scale and 0 for the overlay, so a
    /// repeated run joins without a jump.
    /// </summary>
    public static BadgeAnimationSystem BadgeAnimationSystem() =>
        new()
        {
            YScaleCurve = new((0, 1), (0.25f, 0.75f), (0.6f, 1.25f), (1, 1)),
            OverlayAlphaCurve = new((0, 0), (0.5f, 0.6f), (1, 0)),
        };
}
