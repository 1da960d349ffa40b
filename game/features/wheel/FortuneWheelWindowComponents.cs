using Vantorel.Core.Audio;

namespace Vantorel.DV.ECS.UI.FortuneWheel;

/// <summary>The wheel's window: the wheel, and a free ad spin or a spin for a price under it.</summary>
public struct FortuneWheelWindowComponent : IWindowComponent
{
    public required FortuneWheelView FortuneWheelView;

    /// <summary>Takes every press while the wheel turns.</summary>
    public required Node InputBlocker;

    public required float SpinTime;
    public GlobalEventAudioBase? SpinStartedSound;
    public GlobalEventAudioBase? SpinFinishSound;

    /// <summary>The ad spins that are left, or the countdown to more.</summary>
    public required Node FreeTimerRoot;
    public required Label AdCounterText;
    public required Button AdSpinButton;
    public required Image CurrencySpinIcon;
    public required Label CurrencySpinPrice;
    public required Button CurrencySpinButton;

    /// <summary>Asked when the price cannot be paid. Its confirmation opens the shop.</summary>
    public required LocalizedConfirmationWindowData FailedSpinWindowData;
}

public sealed class FortuneWheelWindowProvider(FortuneWheelWindowComponent component)
    : Provider<FortuneWheelWindowComponent>(component);

/// <summary>The way into the wheel, which shows from a player level on.</summary>
public record struct FortuneWheelButtonComponent(HiddenButtonAnimator Animator);

public sealed class FortuneWheelButtonProvider(FortuneWheelButtonComponent component)
    : Provider<FortuneWheelButtonComponent>(component);
