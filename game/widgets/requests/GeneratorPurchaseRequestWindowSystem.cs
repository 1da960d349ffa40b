/*
 * Fills the purchase window from the newest confirmation request and opens it. The request brings
 * the generator to show and the action to run on a press; the system itself charges nothing and
 * grants nothing, it only hands that action to the purchase button.
 */
namespace Vantorel.DV.Widgets;

public struct GeneratorPurchaseRequestWindowComponent : IWindowComponent
{
    public required Image GeneratorIcon;
    public required LocalizedLabel GeneratorName;
    public required Label Price;
    public required Button PurchaseButton;
}

public sealed class GeneratorPurchaseRequestWindowProvider(GeneratorPurchaseRequestWindowComponent component)
    : Provider<GeneratorPurchaseRequestWindowComponent>(component);

/// <summary>Shows the generator that the player is about to buy.</summary>
public sealed class GeneratorPurchaseRequestWindowSystem : UpdateSystem
{
    public required GlobalEventGeneratorPurchaseConfirmation ShowRequestWindowVariable { get; init; }
    public required CurrencyFormatter Formatter { get; init; }
    public required string FreeTerm { get; init; }

    private Filter _windows;

    protected override void OnCreate() =>
        _windows = World.With<GeneratorPurchaseRequestWindowComponent>().With<WindowComponent>();

    protected override void OnUpdate(float deltaTime)
    {
        if (!ShowRequestWindowVariable.IsPublished)
            return;

        // If several requests were published together, only the newest is shown, and the actions
        // of the others are not attached to the button.
        var (item, onSuccess) = ShowRequestWindowVariable.Newest;
        foreach (var window in _windows)
        {
            var view = window.Get<GeneratorPurchaseRequestWindowComponent>();
            view.GeneratorIcon.Sprite = item.Icon;
            view.GeneratorName.Term = item.LocalizedNameTerm;
            // A price of zero or less shows the translated FreeTerm instead of a number: 0 gives
            // the free text, 5 goes through the formatter. The result is finished text, while the
            // name above is handed over as a term.
            view.Price.Text =
                item.Config.Price > 0 ? Formatter.Format(item.Config.Price) : Localization.Translate(FreeTerm);
            view.PurchaseButton.SetListener(onSuccess);
            window.WindowState.Open();
        }
    }
}
