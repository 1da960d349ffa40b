namespace Vantorel.Gym;

/// <summary>The likes and whistles. They lie over the windows, where they are spent.</summary>
public static class Purse
{
    public static Node Build(Wiring w) =>
        new Canvas { Name = "Purse" }.Overlay(
            w.Widgets.Purse,
            new Row(
                gap: 56,
                Balance(Art.Like, w.Wallet.SoftSmoothed, width: 370, textWidth: 250).Named("Likes").Tagged("Likes"),
                Balance(Art.Whistle, w.Wallet.HardSmoothed, width: 330, textWidth: 130)
                    .Named("Whistles")
                    .Containing(Plus(w))
            ).Docked(Anchor.TopLeft, 44, 38),
            WindowComponent.CanvasLayer.Layer3
        );

    /// <summary>Makes the particles of some currencies fly to a node; with none, those that have nowhere else to go.</summary>
    public static T Catching<T>(this T node, params CurrencyEnum[] currencies)
        where T : Node =>
        node.With(
            new CurrencyParticleFlowTargetProvider(new() { Target = node, Currencies = [.. currencies.Cast<int>()] })
        );

    private static Box Balance(Sprite icon, GlobalVariableCurrencyAmount shown, float width, float textWidth)
    {
        var amount = Kit.Number(size: 46, width: textWidth).With(new Binder(shown));
        var pill = Kit.Pill(icon, amount, width);
        // A light rim keeps the dark pill apart from a dark wall, as room 4's is.
        (pill.Outline, pill.OutlineWidth) = (Color.White.WithAlpha(0.7f), 5);
        amount.Docked(Anchor.Left, 96);
        pill.Children[^1].Catching((CurrencyEnum)shown.Value.Currency);
        return pill;
    }

    private static Node Plus(Wiring w) =>
        new Node(Hud.GetWhistles(w).With(new HiddenByWindows(w.Interface.ModalStack)))
            .Anchored(Anchor.Right, -46)
            .ShownIn(w, GlobalVariablePlayMode.PlayModeEnum.General, folded: Vector2.Zero);

    /// <summary>What lies over the windows must not take clicks while one is open.</summary>
    private sealed class HiddenByWindows(GlobalVariableWindowList modalStack) : Behaviour
    {
        protected override void OnLateUpdate() => Node.Visible = modalStack.Value.Count == 0;
    }
}
