/*
 * Holds the nodes and text terms of the window that offers a trainer, with one button for each way
 * to hire: trial, free and ad.
 */
namespace Vantorel.DV.Trainers;

public struct TrainerPurchaseRequestWindowComponent : IWindowComponent
{
    public required Image TrainerPreview;
    public required LocalizedLabel TrainerName;
    public required Label LifeTimeText;
    /// <summary>
    /// Used for a hire with an hours part above zero. Shorter ones take the minutes term.
    /// </summary>
    public required string HireForHoursTerm;
    public required string HireForMinutesTerm;
    public required LocalizedLabel BonusTypeText;
    public required Image BonusImage;
    public required Label BonusPercentText;
    /// <summary>
    /// Can be shown beside the ad button. A free offer hides them both.
    /// </summary>
    public required TrainerPurchaseButton TrialButton;
    public required TrainerPurchaseButton FreeButton;
    public required TrainerPurchaseButton AdsButton;

    /// <param name="Localize">Says for how long the button hires.</param>
    public readonly record struct TrainerPurchaseButton(CommonPurchaseButton Button, LocalizedLabel Localize);
}

public sealed class TrainerPurchaseRequestWindowProvider(TrainerPurchaseRequestWindowComponent component)
    : Provider<TrainerPurchaseRequestWindowComponent>(component);
