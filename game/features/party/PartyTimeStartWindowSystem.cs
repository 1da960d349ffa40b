/*
 * Decides when a party may start, shows that on the open buttons, and turns a click in the start
 * window into a party. WhatHoldsBack is the single test behind it all: the open buttons follow it
 * at short intervals, and the start window's buttons ask it again at the moment of the click. A
 * start closes the window and sets the play mode to Bonus for the next frame, which in turn makes
 * the test fail with NotInGeneralPlay. The window's text and its choice of button are set as it
 * opens.
 */
using Quellstone.RemoteVariables.Variables;
using Vantorel.Ads;
using Vantorel.Core.ECS.TimeUtils;
using static Vantorel.DV.ECS.Core.GlobalVariablePlayMode;
using static Vantorel.DV.ECS.UI.PartyTime.PartyTimeOpenButtonComponent;

namespace Vantorel.DV.ECS.UI.PartyTime;

/// <summary>Offers a party whenever the gym is ready for one, and starts it for an ad or, as a lesson, for free.</summary>
public sealed class PartyTimeStartWindowSystem : UpdateSystem
{
    public const double MinimalSoftCurrencyPerTap = 200;

    private const string RewardId = "party_time";
    private const float CheckInterval = 0.1f;

    /// <summary>
    /// Read here and not written, so the wait between parties depends on whoever sets it at launch.
    /// </summary>
    public required GlobalVariableDateTime LastBonusLaunchTime { get; init; }
    public required GlobalVariableAdState AdState { get; init; }
    public required GlobalVariablePlayMode PlayMode { get; init; }
    public required GlobalVariableWindowState StartWindowState { get; init; }
    public required GlobalVariableWindowsBlockedByTutorial BlockedByTutorial { get; init; }
    public required GlobalEventRequestRewardedAd RequestRewardedAd { get; init; }
    public required GlobalVariableCurrencyAmount SoftCurrencyPerTap { get; init; }
    public required TimeContainer TimeContainer { get; init; }
    public required GlobalVariable<bool> TutorialCompleted { get; init; }
    public required RemoteVariableBool DisableAdDuringTutorial { get; init; }
    /// <summary>
    /// Four machines are enough; three give TooFewMachines.
    /// </summary>
    public int MinimalGeneratorCount { get; init; } = 4;
    /// <summary>
    /// Must be exceeded: at exactly 5 minutes the answer is still TooSoon.
    /// </summary>
    public float MinimalMinutesSinceLastLaunch { get; init; } = 5;

    private Filter _openButtons;
    private Filter _windows;
    private Filter _newWindows;
    private Filter _selectedRooms;
    private Filter _generators;
    private float _secondsToCheck;

    /// <summary>What keeps a party from starting, as the conditions are tested.</summary>
    public enum HoldEnum
    {
        None,
        NotInGeneralPlay,
        NoAd,
        Lessons,
        TooFewMachines,
        TooFewLikesPerTap,
        TooSoon,
    }

    /// <summary>
    /// Worked out anew at each read. The first failing condition hides the later ones: with three
    /// machines and two minutes since the last party the answer is TooFewMachines, and TooSoon
    /// appears once the fourth machine stands.
    /// </summary>
    private bool PartyTimeAvailable => WhatHoldsBack() == HoldEnum.None;

    /// <summary>The first condition of a party that does not hold, which the grey party button tells the player.</summary>
    public HoldEnum WhatHoldsBack() =>
        PlayMode.Value != PlayModeEnum.General ? HoldEnum.NotInGeneralPlay
        : !AdState.Value.IsRewardedAdReady ? HoldEnum.NoAd
        : BlockedByTutorial.Value ? HoldEnum.Lessons
        : _generators.Count < MinimalGeneratorCount ? HoldEnum.TooFewMachines
        : SoftCurrencyPerTap.Value.Amount < MinimalSoftCurrencyPerTap ? HoldEnum.TooFewLikesPerTap
        : (TimeContainer.Now - LastBonusLaunchTime.Value).TotalMinutes <= MinimalMinutesSinceLastLaunch
            ? HoldEnum.TooSoon
        : HoldEnum.None;

    protected override void OnCreate()
    {
        _openButtons = World.With<PartyTimeOpenButtonComponent>();
        _windows = World.With<PartyTimeStartWindowComponent>();
        _newWindows = _windows.Without<WindowViewInitializedMarker>();
        _selectedRooms = World.SelectedRooms();
        _generators = World.Generators();
        ShowOpenButtons(false);
    }

    protected override void OnUpdate(float deltaTime)
    {
        // RefreshOffers needs the remote value to choose between the free and the ad button, so
        // windows are not even bound before it is there.
        if (!DisableAdDuringTutorial.IsInitialized)
            return;

        foreach (var window in _newWindows)
            Bind(window);

        if (StartWindowState.IsPublishedOpening() && !_selectedRooms.IsEmpty)
            RefreshOffers();

        // Counts down in unscaled time. With frames of 0.03 seconds, 0.1 falls to 0.07, 0.04, 0.01
        // and then below zero, so the test runs on the fourth frame. The countdown starts at 0, so
        // the first update tests at once.
        if ((_secondsToCheck -= Time.UnscaledDelta) > 0)
            return;
        _secondsToCheck = CheckInterval;
        ShowOpenButtons(PartyTimeAvailable);
    }

    private void Bind(Entity window)
    {
        var view = window.Get<PartyTimeStartWindowComponent>();
        view.AdButton.Clicked += IfAvailable(RequestAd);
        view.FreeButton.Clicked += IfAvailable(StartPartyTime);
        // Without the marker the handlers would be added again on the next update, and one click
        // would act several times.
        window.Add<WindowViewInitializedMarker>();
    }

    /// <summary>
    /// Conditions can lapse while the window is open, so the test belongs inside the returned
    /// action and not around the binding.
    /// </summary>
    private Action IfAvailable(Action action) =>
        () =>
        {
            if (PartyTimeAvailable)
                action();
        };

    private void RefreshOffers()
    {
        // Free only while the tutorial is unfinished and the remote switch is on; in the other
        // three cases the ad button shows.
        var isFree = !TutorialCompleted.Value && DisableAdDuringTutorial.RuntimeValue;
        foreach (var window in _windows)
        {
            var view = window.Get<PartyTimeStartWindowComponent>();
            view.TextParamsManager.SetParameter("VALUE", SoftCurrencyPerTap.LastToString());
            (view.FreeButton.Active, view.AdButton.Active) = (isFree, !isFree);
        }
    }

    private void ShowOpenButtons(bool shown)
    {
        foreach (var entity in _openButtons)
        {
            // Taken by reference, because IsActive is written below and a copy would forget it.
            ref var button = ref entity.Get<PartyTimeOpenButtonComponent>();
            // Skipping unchanged buttons keeps the animation from being triggered again at each
            // check.
            if (button.IsActive == shown)
                continue;

            button.IsActive = button.Button.Interactable = shown;
            // A trigger stays set until a transition uses it, so a leftover opposite one could
            // undo the new state.
            button.Animator.ResetTrigger(shown ? HideTrigger : ShowTrigger);
            button.Animator.SetTrigger(shown ? ShowTrigger : HideTrigger);
        }
    }

    /// <summary>
    /// A watched ad calls StartPartyTime directly, with no second test, so the player gets the
    /// party even if a condition lapsed during the ad. A failed ad just closes the window.
    /// </summary>
    private void RequestAd() => RequestRewardedAd.PublishNextFrame(new(RewardId, StartPartyTime, CloseWindow));

    private void StartPartyTime()
    {
        CloseWindow();
        PlayMode.SetNextFrame(PlayModeEnum.Bonus);
    }

    private void CloseWindow() => StartWindowState.Close();
}
