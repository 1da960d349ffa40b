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
            Callbacks.Add(
                Helper.PointWhileOpen(
                    window.Get<WindowComponent>().StateVariable,
                    window.Get<GeneratorPurchaseRequestWindowComponent>().PurchaseButton
                )
            );
        }
    }
}
