using Vantorel.Core.Audio;

namespace Vantorel.DV.Widgets;

public enum NotificationEnum
{
    Message = 0,
    Upgrade = 1,
}

/// <summary>A toast that is on show.</summary>
public record struct NotificationComponent(NotificationEnum NotificationEnum);

public sealed class NotificationProvider(NotificationComponent component) : Provider<NotificationComponent>(component);

public struct NotificationWindowComponent : IWindowComponent
{
    public required Template<UpgradeNotificationView> UpgradeNotificationTemplate;
    public required Node UpgradeNotificationContent;
    public required MessageNotificationView MessageNotificationView;
    public required GlobalEventAudioBase MessageOpenSound;

    /// <summary>Sounds in place of <see cref="MessageOpenSound"/> when a message turns a press down.</summary>
    public GlobalEventAudioBase? MessageRefusedSound;
    public required GlobalEventAudioBase MessageCloseSound;
}

public sealed class NotificationWindowProvider(NotificationWindowComponent component)
    : Provider<NotificationWindowComponent>(component);

/// <summary>The toasts that wait for their turn.</summary>
public struct NotificationContainerComponent
{
    public required Queue<GlobalEventGeneratorUpgradeNotification.Data> Upgrades;
    public GlobalEventMessageNotification.Data LastMessage;
    public required Queue<GlobalEventMessageNotification.Data> Messages;
}
