/*
 * Shows the trainer named by the newest purchase confirmation and sends the player's choice on as
 * a purchase event. Describe fills in the portrait and bonus, and Offer decides which buttons
 * appear and when the trial can be pressed, asking WaitForTrial for the time still to wait. Only
 * then is the window opened. A press closes it and publishes the trainer's place, its id and
 * whether it is a trial.
 */
using System.Globalization;
using Quellstone.RemoteVariables.Variables;
using Vantorel.Core.ECS.TimeUtils;
using Vantorel.DV.Interactions;

namespace Vantorel.DV.Trainers;

/// <summary>Offers a trainer: for an ad or as a trial, and for nothing while the tutorial wants it so.</summary>
public sealed class TrainerPurchaseRequestWindowSystem : UpdateSystem
{
    public required TimeContainer TimeContainer { get; init; }
    public required GlobalEventTrainerPurchaseConfirmation In_PurchaseConfirmation { get; init; }
    public required GlobalEventPurchaseTrainer Out_PurchaseTrigger { get; init; }
    public required GlobalVariable<bool> TutorialCompleted { get; init; }
    public required RemoteVariableBool DisableAdDuringTutorial { get; init; }

    /// <summary>Writes the trainer's bonus.</summary>
    public CurrencyFormatter? Formatter { get; init; }

    private Filter _windows;
    /// <summary>
    /// Trainers without the active marker. They hold what is known of earlier hires, from which
    /// WaitForTrial works out the cooldown.
    /// </summary>
    private Filter _formerTrainers;

    protected override void OnCreate()
    {
        _windows = World.With<TrainerPurchaseRequestWindowComponent>().With<WindowComponent>();
        _formerTrainers = World.With<TrainerComponent>().Without<TrainerActiveMarker>();
    }

    protected override void OnUpdate(float deltaTime)
    {
        // Offer reads the remote value to choose between free and ad, so nothing is shown before
        // it is initialized.
        if (!DisableAdDuringTutorial.IsInitialized || !In_PurchaseConfirmation.IsPublished)
            return;
        foreach (var window in _windows)
        {
            Describe(window.Get<TrainerPurchaseRequestWindowComponent>(), In_PurchaseConfirmation.Newest);
            Offer(window, In_PurchaseConfirmation.Newest);
            window.WindowState.Open();
        }
    }

    private void Describe(in TrainerPurchaseRequestWindowComponent view, TrainerItem trainer)
    {
        view.TrainerPreview.Sprite = trainer.Icon;
        view.TrainerName.Term = trainer.LocalizedNameTerm;
        view.LifeTimeText.Text = trainer.Config.LifeTime.ToString(@"hh\:mm", CultureInfo.InvariantCulture);
        view.BonusImage.Sprite = trainer.Config.BonusIcon;
        view.BonusTypeText.Term = trainer.BonusTerm;
        view.BonusPercentText.Text = trainer.Config.BonusText(Formatter);
    }

    private void Offer(Entity window, TrainerItem trainer)
    {
        var view = window.Get<TrainerPurchaseRequestWindowComponent>();
        var isFree = !TutorialCompleted.Value && DisableAdDuringTutorial.RuntimeValue;
        // Null hides the trial button, so a free offer stands alone.
        var waitForTrial = isFree ? null : WaitForTrial(trainer);
        Set(view.FreeButton, isShown: isFree, isTrial: false);
        Set(view.AdsButton, isShown: !isFree, isTrial: false);
        Set(view.TrialButton, isShown: waitForTrial is not null, isTrial: true);

        var trial = view.TrialButton.Button;
        // Comparing null with > gives false, so only a positive wait locks the button. A wait of
        // zero or less leaves it open.
        trial.Interactable = !(waitForTrial > TimeSpan.Zero);
        // Set even when there is nothing to wait for, so that a countdown from an earlier offer is
        // replaced along with its callback. The wait is read only when the button is locked, and
        // then it has a value.
        window.Set(
            trial.Interactable
                ? TimerComponent.Completed
                : new TimerComponent(waitForTrial!.Value) { Callback = () => trial.Interactable = true }
        );

        void Set(TrainerPurchaseRequestWindowComponent.TrainerPurchaseButton offer, bool isShown, bool isTrial)
        {
            var span = isTrial ? trainer.Config.TrialLifeTime : trainer.Config.LifeTime;
            // Both parameters are set whichever term is used. A span of 90 minutes has an hours
            // part of 1 and reads "1.5" hours, while 45 minutes has 0 and reads "45" minutes.
            offer.Localize.SetParameter("HOURS", span.TotalHours.ToString("0.#", CultureInfo.InvariantCulture));
            offer.Localize.SetParameter("MINUTES", span.TotalMinutes.ToString("F0", CultureInfo.InvariantCulture));
            offer.Localize.Term = span.Hours > 0 ? view.HireForHoursTerm : view.HireForMinutesTerm;
            offer.Button.Active = isShown;
            // Hidden buttons are set up as well. The handler captures this trainer, so it must be
            // set anew for each offer.
            offer.Button.Setup(() =>
            {
                window.WindowState.Close();
                Out_PurchaseTrigger.PublishNextFrame(new(trainer.PlacementId, trainer.ResourceId, isTrial));
            });
        }
    }

    /// <returns>Null when there will be no trial. With a negative cooldown there is only ever one.</returns>
    private TimeSpan? WaitForTrial(TrainerItem trainer)
    {
        if (trainer.Config.TrialLifeTimeInMinutes <= 0)
            return null;
        var lastHire = _formerTrainers
            .Select(entity => entity.Get<TrainerComponent>())
            .FirstOrDefault(hire => hire.ResourceId == trainer.ResourceId);
        if (lastHire.TrialIsNotUsed)
            return TimeSpan.Zero;
        // For a next trial at 12:00 this gives ten minutes at 11:50 and minus five at 12:05, which
        // Offer treats as ready.
        return trainer.Config.TrialCooldownInMinutes >= 0 ? lastHire.NextTrialTime - TimeContainer.Now : null;
    }
}
