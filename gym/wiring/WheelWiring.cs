using Vantorel.DV.ECS.FortuneWheel.Globals;
using Vantorel.DV.ECS.FortuneWheel.Systems;
using Vantorel.DV.ECS.UI.Badges;
using Vantorel.DV.ECS.UI.FortuneWheel;

namespace Vantorel.Gym;

/// <summary>The fortune wheel: its free ad spins, the draw, and the window that turns it.</summary>
public sealed class WheelWiring(Wiring w)
{
    public GlobalVariableWindowState Window { get; } = new();
    public GlobalVariableAdSpin AdSpin { get; } = new();
    public GlobalStorageAdSpin Record => field ??= new() { StorageName = "adSpins", AdSpin = AdSpin };

    /// <summary>The player asks for a free spin, which takes an ad.</summary>
    public GlobalEvent RequestAdSpin { get; } = new();

    /// <summary>A spin has been paid for.</summary>
    public GlobalEvent Spin { get; } = new();

    /// <summary>The slot that the last spin lands on.</summary>
    public GlobalVariable<int> SelectedSlot { get; } =
        new(Vantorel.DV.ECS.FortuneWheel.Systems.FortuneWheelSystem.NoSlot);

    /// <summary>The wheel has stopped, and shown what it gave when the spin began.</summary>
    public GlobalEvent CollectReward { get; } = new();

    /// <summary>The wheel is turning to a prize that is paid already, and which the balances keep back till then.</summary>
    public GlobalVariable<bool> IsTurning { get; } = new();

    public FortuneWheelDatabase Database => field ??= WheelTable.Wheel(w.Content.Rewards);

    public AdSpinSystem AdSpinSystem() =>
        new()
        {
            FortuneWheelDatabase = Database,
            TimeContainer = w.Clock.Time,
            AdSpinDataStorage = Record,
            AdSpinVariable = AdSpin,
            AdState = w.Ads.State,
            In_AdSpinActivateEvent = RequestAdSpin,
            Out_ShowRewardedEvent = w.Ads.RequestRewarded,
            Out_SpinWheelEvent = Spin,
        };

    public FortuneWheelSystem FortuneWheelSystem() =>
        new()
        {
            Database = Database,
            SelectedItemIndex = SelectedSlot,
            In_SpinWheelEvent = Spin,
            Out_StoreRewardEvent = w.Rewards.Store,
        };

    public FortuneWheelWindowSystem FortuneWheelWindowSystem() =>
        new()
        {
            TimeContainer = w.Clock.Time,
            Wallet = w.Wallet.Wallet,
            DefaultFormatter = w.Wallet.Formatter,
            ShopWindowState = w.Shop.Window,
            Database = Database,
            SelectedWheelIndex = SelectedSlot,
            AdSpin = AdSpin,
            AdState = w.Ads.State,
            PlayerLevel = w.Profile.Level,
            In_ConsumeReward = w.Rewards.Consume,
            Out_OpenConfirmationWindowEvent = w.Interface.AskToConfirm,
            Out_AdSpinEvent = RequestAdSpin,
            Out_SpinWheelEvent = Spin,
            Out_CollectRewardEvent = CollectReward,
            Out_IsTurning = IsTurning,
            Out_PlayCurrencyFlow = w.Wallet.PlayParticles,
            Out_PlayCustomFlow = w.Wallet.PlayCustomParticles,
        };

    public BadgeFortuneWheelSystem Badge() =>
        new()
        {
            AdSpin = AdSpin,
            AdState = w.Ads.State,
            ForceUpdateEvent = AdSpin,
            SecondaryForceUpdateEvent = w.Ads.State,
        };
}
