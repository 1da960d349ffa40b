namespace Vantorel.DV.ECS.Tutorial.UserActions;

/// <summary>Has a machine bought: its task points at the placement, and this step at the window's buy button.</summary>
public sealed class BuyGenerator : WindowLesson
{
    protected override void DoLaunch()
    {
        foreach (var window in World.With<WindowComponent>().With<GeneratorPurchaseRequestWindowComponent>())
        {
            OverrideShadow(window);
            Helper.Highlighter.AddObject(window.Get<WindowComponent>().Canvas);
            var buy = window.Get<GeneratorPurchaseRequestWindowComponent>().PurchaseButton;
            Follow(
                window,
                state =>
                {
                    if (state == WindowStateEnum.Opening)
                    {
                        Helper.PointAt(buy);
                        Helper.Input.AddToWhitelist(buy);
                    }
                    else if (state == WindowStateEnum.Closing)
                        Helper.Hand.Pop();
                }
            );
        }
    }
}
