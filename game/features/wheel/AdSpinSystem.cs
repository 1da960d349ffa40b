using Vantorel.Ads;
using Vantorel.Core.ECS.TimeUtils;
using Vantorel.DV.ECS.FortuneWheel.Globals;

namespace Vantorel.DV.ECS.FortuneWheel.Systems;

/// <summary>
/// Keeps the allowance of free ad spins, which refills completely a while after the last one, and asks for the ad of
/// each. A spin is counted when its ad is asked for, whatever becomes of the ad.
/// </summary>
public sealed class AdSpinSystem : UpdateSystem
{
    public const string RewardId = "fortune_wheel";

    public required FortuneWheelDatabase FortuneWheelDatabase { get; init; }
    public required TimeContainer TimeContainer { get; init; }
    public required GlobalStorageAdSpin AdSpinDataStorage { get; init; }
    public required GlobalVariableAdSpin AdSpinVariable { get; init; }
    public required GlobalVariableAdState AdState { get; init; }
    public required GlobalEvent In_AdSpinActivateEvent { get; init; }
    public required GlobalEventRequestRewardedAd Out_ShowRewardedEvent { get; init; }
    public required GlobalEvent Out_SpinWheelEvent { get; init; }

    private GlobalVariableAdSpin.AdSpinData Full => new(FortuneWheelDatabase.AdSpin.MaxCount, DateTime.MaxValue);

    protected override void OnUpdate(float deltaTime)
    {
        if (AdSpinDataStorage.IsInitialized && !AdSpinVariable.IsInitialized)
            AdSpinVariable.Value = Full;
        if (!AdSpinVariable.IsInitialized)
            return;

        if (TimeContainer.Now >= AdSpinVariable.Value.NextResetTime)
            AdSpinVariable.SetNextFrame(Full);
        else if (AdSpinVariable.Value is { NextResetTime: var refill } spins && refill != DateTime.MaxValue)
        {
            // Spun while the device's clock ran ahead, before a time server set it back: the wait is no longer.
            var latest = TimeContainer.Now + FortuneWheelDatabase.AdSpin.ResetSpan;
            if (refill > latest && TimeContainer.IsInitialized)
                AdSpinVariable.SetNextFrame(spins with { NextResetTime = latest });
        }

        if (
            In_AdSpinActivateEvent.IsPublished
            && AdState.Value.IsRewardedAdReady
            && AdSpinVariable.Value.SpinCount >= 1
        )
            UseAdSpin();
    }

    private void UseAdSpin()
    {
        var left = AdSpinVariable.Value.SpinCount - 1;
        AdSpinVariable.SetNextFrame(new(left, TimeContainer.Now + FortuneWheelDatabase.AdSpin.ResetSpan));
        Out_ShowRewardedEvent.PublishNextFrame(new(RewardId, Out_SpinWheelEvent.PublishNextFrame));
    }
}
