/*
 * Turns the VIP status into a limit on offline hours, and sets up the window that asks the store
 * for the VIP product.
 */
using Vantorel.DV.ECS.BattlePass.Systems;
using Vantorel.DV.ECS.UI.VipWindow;

namespace Vantorel.Gym;

/// <summary>What VIP does, and the window that sells it. The status itself is in the profile.</summary>
public sealed class VipWiring(Wiring w)
{
    public GlobalVariableWindowState Window { get; } = new();

    /// <summary>
    /// Profile.Vip chooses between the two limits of OfflineWiring, and the result goes to
    /// Offline.LimitInHours, which TrainerOfflineSystem reads.
    /// </summary>
    public VipSystem VipSystem() =>
        new()
        {
            NormalOfflineHoursLimit = OfflineWiring.NormalHours,
            VipOfflineHoursLimit = OfflineWiring.VipHours,
            In_Vip = w.Profile.Vip,
            Out_OfflineLimitInHours = w.Offline.LimitInHours,
        };

    public VipWindowSystem VipWindowSystem() =>
        new()
        {
            InitializedVariable = w.Startup.Ready,
            State = Window,
            TutorialCompleted = w.Profile.TutorialCompleted,
            VipInApp = w.Purchases.Products.Vip,
            VipBoughtSound = w.Audio.BigWin,
            Out_RequestInAppBuy = w.Purchases.RequestBuy,
        };
}
