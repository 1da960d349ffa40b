/*
 * Prepares the whole hiring route in one launch: the placement of RoomIndex is pointed at, and a
 * callback on each trainer purchase window moves the hand as that window changes state. The
 * callbacks last until the step ends, so opening and closing the window repeatedly replays the
 * guidance. Release takes down the highlights and gives the windows their shadow colours back.
 */
using Vantorel.DV.Trainers;

namespace Vantorel.DV.ECS.Tutorial.UserActions;

/// <summary>Has the trainer of a room hired: the hand points at his placement, then at the window's first way to hire.</summary>
public sealed class BuyTrainer : WindowLesson
{
    public required int RoomIndex { get; init; }

    protected override void DoLaunch()
    {
        HideBackButtons();
        PointAtPlacement();
        // A trial or an ad hire must work although no ad is ready.
        Helper.SetAdsSafeMode();

        foreach (var window in World.With<WindowComponent>().With<TrainerPurchaseRequestWindowComponent>())
        {
            OverrideShadow(window);
            Helper.Highlighter.AddObject(window.Get<WindowComponent>().Canvas);
            var offer = window.Get<TrainerPurchaseRequestWindowComponent>();
            Node[] buttons = [offer.FreeButton.Button, offer.TrialButton.Button, offer.AdsButton.Button];
            Follow(
                window,
                state =>
                {
                    // Closed has no case, because the hand has already gone back to the placement
                    // at Closing.
                    switch (state)
                    {
                        case WindowStateEnum.Opened:
                            // The array order is the order of preference: with trial and ads both
                            // active, trial is chosen. If none is active, the ads button is still
                            // pointed at, so the hand always has a target.
                            var way = Array.Find(buttons, button => button.Active) ?? buttons[^1];
                            Helper.PointAt(way);
                            Helper.Input.AddToWhitelist(way);
                            break;
                        case WindowStateEnum.Opening:
                            Helper.Hand.Hide();
                            break;
                        case WindowStateEnum.Closing:
                            Helper.Hand.Hide();
                            PointAtPlacement();
                            break;
                    }
                }
            );
        }
    }

    protected override void DoRelease()
    {
        Helper.Highlighter.KillAll();
        RestoreShadows();
    }

    private void PointAtPlacement()
    {
        foreach (var placement in World.With<TrainerPlacementViewComponent>())
        {
            var views = placement.Get<TrainerPlacementViewComponent>();
            // Placements of other rooms stay without hand, highlight and whitelist entry.
            if (views.Id.RoomIndex != RoomIndex)
                continue;
            foreach (var view in views.Views)
            {
                Helper.PointAt(view.Node);
                Helper.Highlighter.AddObject(view.Node);
                if (view.Node.Parent is { } parent)
                    Helper.Input.AddToWhitelist(parent);
            }
            if (views.Basement is { } basement)
                Helper.Highlighter.AddObject(basement);
        }
    }
}
