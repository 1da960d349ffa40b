/*
 * Prepares the VIP window each time it starts to open, once the game is initialized and the
 * tutorial done. Fill resets the perks panel, writes the price and sets the button handlers. A
 * press on the buy button asks the store for the product, and OnBought plays a sound and closes
 * the window.
 */
using Vantorel.Core.Audio;
using Vantorel.IAP;

namespace Vantorel.DV.ECS.UI.VipWindow;

public record struct VipWindowComponent(
    VipPanelView VipPanel,
    Button CloseButton,
    Button BuyVipButton,
    Label BuyVipButtonText
) : IWindowComponent;

public sealed class VipWindowProvider(VipWindowComponent component) : Provider<VipWindowComponent>(component);

/// <summary>Offers VIP. The status itself comes with the store's delivery.</summary>
public sealed class VipWindowSystem : UpdateSystem
{
    /// <summary>
    /// As long as the shake of the panel's button, so the panel starts to slide when the shake
    /// ends.
    /// </summary>
    private const float PanelDelay = 1;

    public required GlobalVariable<bool> InitializedVariable { get; init; }
    public required GlobalVariableWindowState State { get; init; }
    public required GlobalVariable<bool> TutorialCompleted { get; init; }
    public required InAppItem VipInApp { get; init; }
    public required GlobalEventAudioBase VipBoughtSound { get; init; }
    public required GlobalEventRequestInAppBuy Out_RequestInAppBuy { get; init; }

    private Filter _windows;

    protected override void OnCreate() => _windows = World.With<VipWindowComponent>();

    protected override void OnUpdate(float deltaTime)
    {
        if (!InitializedVariable.Value || !TutorialCompleted.Value || !State.IsPublishedOpening())
            return;

        foreach (var window in _windows)
            Fill(window.Get<VipWindowComponent>());
    }

    private void Fill(VipWindowComponent window)
    {
        // Has to come first: OpenWithDelay does nothing for a panel that is still sliding or open
        // from the last time.
        window.VipPanel.SetClosed();
        window.VipPanel.ShakeOpenButton();
        window.VipPanel.OpenWithDelay(PanelDelay);
        window.BuyVipButtonText.Text = VipInApp.LocalizedPriceString;
        window.CloseButton.SetListener(State.Close);
        // OnBought goes along as the success callback, so the window stays open until the purchase
        // succeeds or the player closes it.
        window.BuyVipButton.SetListener(() =>
            Out_RequestInAppBuy.Publish(new(VipInApp.InAppStringId, window.BuyVipButton, OnBought))
        );
    }

    private void OnBought()
    {
        VipBoughtSound.Publish();
        State.Close();
    }
}
