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
        foreach (var window in World.With<WindowComponent>().With<BattlePassWindowComponent>())
            Callbacks.Add(window.Get<WindowComponent>().StateVariable.Subscribe(UpdateStates));
        UpdateStates(WindowStateEnum.Closed);
    }

    private void UpdateStates(WindowStateEnum state)
    {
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
