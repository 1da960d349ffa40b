/*
 * Names the localization keys that the tutorial's steps and hints pass to their text controllers.
 * The scenario hands over a key, not the wording, so changing a value here points a step at
 * another entry in the translations.
 */
namespace Vantorel.Gym;

public static partial class Terms
{
    /// <summary>Coach's lines. A term runs on in the terms made of it with "_1", "_2" and so on.</summary>
    public static class Tutorial
    {
        /// <summary>
        /// Some keys serve several steps: LeaveShop is used wherever the player leaves the shop,
        /// and UpgradeDone in steps 3.2 and 5.2, so new wording must suit each place. Names and
        /// values can differ, as with AutomaticBoost and "auto_boost".
        /// </summary>
        public const string Welcome = "Tutorial/welcome",
            FirstMachine = "Tutorial/first_machine",
            Collect = "Tutorial/collect",
            Upgrade = "Tutorial/upgrade",
            UpgradeDone = "Tutorial/upgrade_done",
            CollectForTreadmill = "Tutorial/collect_treadmill",
            SecondMachine = "Tutorial/second_machine",
            AutomaticBoost = "Tutorial/auto_boost",
            LeaveShop = "Tutorial/leave_shop",
            RunsByItself = "Tutorial/runs_by_itself",
            Find = "Tutorial/find",
            Trainer = "Tutorial/trainer",
            CollectForBoost = "Tutorial/collect_boost",
            CollectForBarbell = "Tutorial/collect_barbell",
            CollectForPunchingBag = "Tutorial/collect_punching_bag",
            ThirdMachine = "Tutorial/third_machine",
            FourthMachine = "Tutorial/fourth_machine",
            Party = "Tutorial/party",
            Dance = "Tutorial/dance",
            Rewind = "Tutorial/rewind",
            Chest = "Tutorial/chest",
            ResetLikes = "Tutorial/reset_likes",
            Reset = "Tutorial/reset",
            TapAway = "Tutorial/tap_away",
            Pass = "Tutorial/pass",
            Goodbye = "Tutorial/goodbye",
            ShopHint = "Tutorial/shop_hint",
            ShopHintChest = "Tutorial/shop_hint_chest",
            ResetHint = "Tutorial/reset_hint";
    }
}
