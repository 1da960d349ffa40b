using Vantorel.DV.ECS.UI.PartyTime;

namespace Vantorel.DV.ECS.Tutorial.UserActions;

/// <summary>
/// Has a party started. It waits a while for the party's button to come up; should it not, or should it go again, the
/// mission is given up rather than the player left waiting.
/// </summary>
public sealed class DoPartyTime : WindowLesson
{
    /// <summary>Seconds of waiting for the party's button, counted twice a frame as the mission asks twice.</summary>
    public float MaxWaitTime { get; init; } = 15;

    private float _firstStatusRequestedTime;

    public override bool CanBeLaunched => base.CanBeLaunched && IsPartyTimeReady();

    public override bool IsCompleted
    {
        get
        {
            if (MissionDiscarded)
                return true;
            if (IsLaunched)
            {
                Helper.SetAdsSafeMode();
                return Helper.PlayMode.IsBonusActive();
            }
            if (!Helper.PlayMode.IsGeneralActive())
                return false;

            _firstStatusRequestedTime = Math.Min(MaxWaitTime, _firstStatusRequestedTime + Time.UnscaledDelta);
            if (IsPartyTimeReady())
                _firstStatusRequestedTime = MaxWaitTime;
            else if (_firstStatusRequestedTime >= MaxWaitTime)
                MissionDiscarded = true;
            Helper.SetAdsSafeMode();
            return false;
        }
    }

    protected override void DoInitialize(int scenarioIndex) => _firstStatusRequestedTime = 0;

    protected override void DoLaunch()
    {
        PointAtPartyButton();
        HideBackButtons();

        foreach (var window in World.With<WindowComponent>().With<PartyTimeStartWindowComponent>())
        {
            OverrideShadow(window);
            Helper.Spotlight(window.Get<WindowComponent>().Canvas);
            var offer = window.Get<PartyTimeStartWindowComponent>();
            Follow(
                window,
                state =>
                {
                    if (state == WindowStateEnum.Opened)
                        Helper.PointAt(offer.FreeButton.Active ? offer.FreeButton : offer.AdButton);
                    else if (state is WindowStateEnum.Opening or WindowStateEnum.Closing)
                        Helper.Hand.Hide();
                    else if (state == WindowStateEnum.Closed && !Helper.PlayMode.IsBonusActive())
                        PointAtPartyButton();
                }
            );
        }
    }

    /// <summary>The hand on the button that offers the party, which is what a player taps first.</summary>
    private void PointAtPartyButton()
    {
        foreach (var button in ContextedTags.GetVisibleWindowElements(Tags.PartyStartButton).ToArray())
            Helper.Guide(button);
    }

    /// <summary>Lets the party's offer show its buttons, and tells whether its button takes a press.</summary>
    private bool IsPartyTimeReady()
    {
        if (Helper.WindowsBlockedByTutorial.Value)
            Helper.WindowsBlockedByTutorial.SetNextFrame(false);
        return ContextedTags.GetVisibleWindowElements(Tags.PartyStartButton).LastOrDefault() is { } tagged
            && tagged.GetAll<Button>().FirstOrDefault() is { Interactable: true };
    }
}
