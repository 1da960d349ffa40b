/*
 * Builds the window that offers a machine, with a picture, a price in likes and a buy button. The
 * blank picture and price, along with the button and the window's title label, go to
 * GeneratorPurchaseRequestWindowProvider.
 */
namespace Vantorel.Gym;

/// <summary>A machine, its price, and the button that buys it.</summary>
public static class GeneratorPurchaseWindow
{
    public static Node Build(Wiring w)
    {
        // The same state drives the window and the buy button's Closing, so a press on the button
        // closes this window.
        var state = w.Widgets.GeneratorPurchaseWindow;
        var machine = Kit.Picture(null, 340);
        var price = Kit.Number(size: 52);
        var buy = Kit.Button(
            new Row(gap: 14, Kit.Title(Terms.NewMachine.Buy, 52), Kit.Picture(Art.Like, 70), price),
            Palette.Buy,
            width: 560,
            height: 136
        );
        var window = Kit.Window(
            w,
            state,
            titleTerm: "",
            Palette.Ad,
            new Column(
                gap: 36,
                Kit.Showcase(machine, size: 400),
                Kit.Sentence(Terms.NewMachine.Pitch, width: 680),
                buy.Named("Buy").Closing(state)
            ),
            width: 860
        );
        // The title label exists only once Kit.Window has run, so the provider is attached
        // afterwards; it takes that label as GeneratorName.
        return window
            .Named("NewMachine")
            .With(
                new GeneratorPurchaseRequestWindowProvider(
                    new()
                    {
                        GeneratorIcon = machine,
                        GeneratorName = window.Title,
                        Price = price,
                        PurchaseButton = buy,
                    }
                )
            );
    }
}

public static partial class Terms
{
    public static class NewMachine
    {
        public const string Pitch = "NewMachine/pitch",
            Buy = "NewMachine/buy";
    }
}
