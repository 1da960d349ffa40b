/*
 * Waits until the play mode equals TargetMode and the shop is shut, both at once. DoLaunch reads
 * the shop's present state and subscribes to its changes, which keep _isShopClosed current for
 * IsCompleted. The back buttons are pointed out once, at launch, and only if the step is not
 * already complete.
 */
using Vantorel.DV.ECS.UI.Shop.Components;
using static Vantorel.DV.ECS.Core.GlobalVariablePlayMode;

namespace Vantorel.DV.ECS.Tutorial.UserActions;

/// <summary>Has the player leave the shop, or a play mode, by its back button.</summary>
public sealed class GoBack : ScenarioUserAction
{
    public PlayModeEnum TargetMode { get; init; } = PlayModeEnum.General;

    private bool _isShopClosed;

    public override bool HaveNoMainTask => true;

    public override bool IsCompleted => Helper.PlayModeVariable.Value == TargetMode && _isShopClosed;

    protected override void DoInitialize(int scenarioIndex) => _isShopClosed = false;

    protected override void DoLaunch()
    {
        foreach (var shop in World.With<WindowComponent>().With<ShopWindowComponent>())
        {
            var state = shop.Get<WindowComponent>().StateVariable;
            // Read at once, so that the check below already knows of a shop shut before the
            // launch.
            _isShopClosed = IsShut(state.Value);
            Callbacks.Add(state.Subscribe(value => _isShopClosed = IsShut(value)));
        }
        if (IsCompleted)
            return;
        foreach (var button in ContextedTags.GetVisibleWindowElements(Tags.BackButton).ToArray())
            Helper.Guide(button);
    }

    /// <summary>
    /// Closing counts as shut, so the step does not wait for the window to finish closing.
    /// </summary>
    private static bool IsShut(WindowStateEnum state) => state is WindowStateEnum.Closed or WindowStateEnum.Closing;
}
