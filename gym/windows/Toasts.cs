namespace Vantorel.Gym;

/// <summary>
/// Short messages on a panel, where they cover nothing that matters (under the level bar, over the balances while a
/// tall window shades them, over the bar of buttons while a window shades it, above it, or in the middle), and a
/// column of upgrades under the level bar.
/// </summary>
public static class Toasts
{
    /// <summary>Where a message may stand, from the middle of the screen, best first.</summary>
    private static readonly Vector2[] Places = [new(0, -690), new(0, -880), new(0, 850), new(0, 640), new(0, -130)];

    public static Node Build(Wiring w)
    {
        var message = new MessageNotificationView
        {
            NotificationText = new Label(Kit.Plain(40, Palette.Ink)) { Wraps = true }.Sized(640, 0),
            Places = Places,
            ModalStack = w.Interface.ModalStack,
        };
        var upgrades = new Column(gap: 16).Docked(Anchor.Top, 0, 270);
        var content = new Node(upgrades, Message(message).At(Places[0])) { BlocksPointer = false };
        return new Canvas { Name = "Toasts" }
            .Overlay(w.Widgets.Toasts, content.Stretched(), WindowComponent.CanvasLayer.Layer4)
            .With(
                new NotificationWindowProvider(
                    new()
                    {
                        UpgradeNotificationTemplate = new("UpgradeToast", Upgrade),
                        UpgradeNotificationContent = upgrades,
                        MessageNotificationView = message,
                        MessageOpenSound = w.Audio.Toast,
                        MessageRefusedSound = w.Audio.Denied,
                        MessageCloseSound = w.Audio.ToastClose,
                    }
                )
            );
    }

    private static Column Message(MessageNotificationView view) =>
        new Column(gap: 0, Kit.Panel().Stretched(), view.NotificationText)
        {
            Name = "Toast",
            Padding = new(44, 30),
        }.With(view, new NotificationProvider(new(NotificationEnum.Message)));

    private static Node Upgrade()
    {
        const float Width = 560,
            Height = 100;
        var icon = Kit.Picture(null, 116).Anchored(Anchor.Left, 62, -6);
        var text = Kit.Number(size: 42, width: 400).At(52, -6);
        var view = new UpgradeNotificationView
        {
            Icon = icon,
            NotificationText = text,
            Content = Kit.Face(Palette.Whistles, Width, Height, icon, text).At(0, 80).Scaled(0),
            SpeedUpgradeTerm = Terms.Toast.Speed,
            ProductionUpgradeTerm = Terms.Toast.Production,
            AutoUpgradeTerm = Terms.Toast.Auto,
        };
        return new Node(view.Content)
            .Sized(Width, Height)
            .With(view, new NotificationProvider(new(NotificationEnum.Upgrade)));
    }
}

public static partial class Terms
{
    public static class Toast
    {
        public const string Speed = "Toast/speed",
            Production = "Toast/production",
            Auto = "Toast/auto";
    }
}
