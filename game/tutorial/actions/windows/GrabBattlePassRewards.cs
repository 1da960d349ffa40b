/*
 * Follows the state of the battle pass window and redraws the guidance from scratch at each
 * change. Launch subscribes UpdateStates and then calls it by hand; from there each published
 * state clears the screen, and Closed brings the guidance back while Opened completes the step.
 */
using Vantorel.DV.ECS.UI.BattlePassWindow;

namespace Vantorel.DV.ECS.Tutorial.UserActions;

/// <summary>Has the battle pass opened, by its button.</summary>
public sealed class GrabBattlePassRewards : ScenarioUserAction
{
    private bool _battlepassOpened;

    public override bool HaveNoMainTask => true;

    public override bool IsCompleted => _battlepassOpened;

    public override bool CanBeLaunched => base.CanBeLaunched && Helper.PlayMode.IsGeneralActive();

    protected override void DoInitialize(int scenarioIndex) => _battlepassOpened = false;

    protected override void DoLaunch()
    {
        // A pass that is open already counts at once.
        var state = WindowStateEnum.Closed;
        foreach (var window in World.With<WindowComponent>().With<BattlePassWindowComponent>())
        {
            var pass = window.Get<WindowComponent>().StateVariable;
            Callbacks.Add(pass.Subscribe(UpdateStates));
            state = pass.Value;
        }
        // Called directly so that the first guidance does not depend on the subscription
        // publishing a value. With no such window, the state is still Closed and the button is
        // guided to.
        UpdateStates(state);
    }

    private void UpdateStates(WindowStateEnum state)
    {
        // Completion holds only while the latest state is Opened; Closing has no case, so it
        // leaves the flag false and the screen cleared.
        _battlepassOpened = false;
        HideAll();
        switch (state)
        {
            case WindowStateEnum.Closed:
                foreach (var button in ContextedTags.GetVisibleWindowElements(Tags.BattlepassButton).ToArray())
                    Helper.Guide(button);
                break;
            case WindowStateEnum.Opening:
                HideAll();
                break;
            case WindowStateEnum.Opened:
                _battlepassOpened = true;
                break;
        }
    }

    private void HideAll()
    {
        Helper.ClearScreen();
        Text.Hide();
    }
}
