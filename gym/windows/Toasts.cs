namespace Vantorel.Gym;

/// <summary>Short messages across the middle of the screen, and a column of upgrades under the level bar.</summary>
public static class Toasts
{
    public static Node Build(Wiring w)
    {
        var message = new MessageNotificationView
        {
            NotificationText = new Label(Kit.Loud(46)) { Wraps = true }.Sized(800, 0),
        };
        var upgrades = new Column(gap: 16).Docked(Anchor.Top, 0, 270);
        var content = new Node(upgrades, Message(message).At(0, -130)) { BlocksPointer = false };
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
        new Column(
            gap: 0,
            new Box { Color = Palette.Ink.WithAlpha(0.88f), Radius = 56 }.Stretched(),
            view.NotificationText
        )
        {
            Name = "Toast",
            Padding = new(40, 32),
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
