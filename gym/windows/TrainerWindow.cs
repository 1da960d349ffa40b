/*
 * Builds the window for hiring a trainer: a portrait, the bonus, the length of stay and a row with
 * a trial, a free and an ad button. Build creates the buttons first, since each is needed both in
 * the row and in the provider. Captioned then adds a line of text to each button and pairs the two
 * for the provider. A second provider runs the countdown that sits on the trial button.
 */
using Vantorel.DV.Trainers;

namespace Vantorel.Gym;

/// <summary>A trainer, what they do for the room, and the ways to hire them.</summary>
public static class TrainerWindow
{
    private const float ButtonWidth = 400;
    private const float ButtonHeight = 124;

    public static Node Build(Wiring w)
    {
        Image portrait;
        Label percent,
            stay,
            wait;
        // The figure is kept whole because the provider also needs its caption and icon, to show
        // which kind of bonus the trainer gives. The like icon is only what it starts with.
        var bonus = Kit.Figure("", percent = Kit.Number(color: Palette.Whistles).Named("Bonus"), Art.Like);
        var trial = Kit.FreeButton(ButtonWidth, ButtonHeight, Terms.Hire.Trial).Named("Trial");
        var free = Kit.FreeButton(ButtonWidth, ButtonHeight).Named("Free");
        var ad = Kit.AdButton(w, ButtonWidth, ButtonHeight, Terms.Hire.ForAd, rewardId: "trainer").Named("Hire");
        var countdown = Kit.Pill(Art.Clock, wait = Kit.Number(size: 32, width: 150), width: 220, height: 52)
            .Named("Countdown");
        // A child of the trial button, so it moves and hides with it. It starts inactive, and the
        // timer provider has it as its ViewRoot.
        trial.Add(countdown.Anchored(Anchor.Top, 0, -8).Inactive());

        // Kept in a variable because the window's own title label serves as the trainer's name.
        var window = Kit.Window(
            w,
            w.Trainers.HireWindow,
            titleTerm: "",
            Palette.Ad,
            new Column(
                gap: 20,
                Kit.Showcase(portrait = Kit.Picture(null, 320), size: 360),
                bonus,
                Kit.Figure(Terms.Hire.Stay, stay = Kit.Number(), Art.Clock),
                new Row(gap: 24, trial, free, ad) { Padding = new(0, 24, 0, 50) }
            )
        );

        return window
            .Named("Trainer")
            .With(
                new TimerViewProvider(
                    new() { ViewRoot = countdown, View = wait.Attach(new TimerView { Text = wait }) }
                ),
                new TrainerPurchaseRequestWindowProvider(
                    new()
                    {
                        TrainerPreview = portrait,
                        TrainerName = window.Title,
                        LifeTimeText = stay,
                        HireForHoursTerm = Terms.Hire.Hours,
                        HireForMinutesTerm = Terms.Hire.Minutes,
                        BonusTypeText = bonus.Caption,
                        BonusImage = bonus.Icon,
                        BonusPercentText = percent,
                        TrialButton = Captioned(trial),
                        FreeButton = Captioned(free),
                        AdsButton = Captioned(ad),
                    }
                )
            );
    }

    /// <summary>
    /// Call it once for each button, as every call adds another caption. The button is already in
    /// the row by then, so the caption must go onto that same object.
    /// </summary>
    private static TrainerPurchaseRequestWindowComponent.TrainerPurchaseButton Captioned(CommonPurchaseButton button)
    {
        // The caption hangs below the button: with its middle 32 under the edge and a height of
        // 44, it reaches from 10 to 54 below. The row's bottom padding of 50 makes room for it.
        var caption = Kit.Sentence(width: ButtonWidth, height: 44, size: 32).Anchored(Anchor.Bottom, 0, 32);
        return new(button.Containing(caption), caption);
    }
}

public static partial class Terms
{
    public static class Hire
    {
        public const string Trial = "Hire/trial",
            ForAd = "Hire/for_ad",
            Stay = "Hire/stay",
            Hours = "Hire/hours",
            Minutes = "Hire/minutes";
    }
}
