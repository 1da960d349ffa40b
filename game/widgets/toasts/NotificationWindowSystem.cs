/*
 * Moves toasts from two events through queues to the screen. Each update first enqueues what was
 * published, then starts at most one message and one upgrade. Whether there is room is not tracked
 * here but counted from the entities that carry NotificationComponent, so a toast gives up its
 * place when its entity leaves that filter.
 */
namespace Vantorel.DV.Widgets;

/// <summary>Queues toasts, and shows the messages one at a time and the upgrades a few at once.</summary>
public sealed class NotificationWindowSystem : UpdateSystem
{
    public required GlobalEventGeneratorUpgradeNotification UpgradeNotificationEvent { get; init; }
    public required GlobalEventMessageNotification MessageNotificationEvent { get; init; }
    public int MaxUpgradeNotifications { get; init; } = 5;

    private Filter _windows;
    private Filter _toasts;
    private Entity _container;

    /// <summary>
    /// Returned by reference, so that setting LastMessage changes the stored component and not a
    /// copy.
    /// </summary>
    private ref NotificationContainerComponent Waiting => ref _container.Get<NotificationContainerComponent>();

    private bool IsMessageLive => LiveToasts(NotificationEnum.Message) > 0;

    protected override void OnCreate()
    {
        _windows = World.With<NotificationWindowComponent>().With<WindowComponent>();
        _toasts = World.With<NotificationComponent>();
        _container = World.Create();
        _container.Set(new NotificationContainerComponent { Upgrades = [], Messages = [] });
    }

    protected override void OnUpdate(float deltaTime)
    {
        foreach (var upgrade in UpgradeNotificationEvent.Batch)
            Waiting.Upgrades.Enqueue(upgrade);

        foreach (var message in MessageNotificationEvent.Batch)
        {
            // Drops a message that already waits or is on show now. Three equal messages in one
            // batch leave one in the queue, since the first is enqueued before the second is
            // checked. Once the toast has gone, the same text may be shown again.
            if (!Waiting.Messages.Contains(message) && !(IsMessageLive && message == Waiting.LastMessage))
                Waiting.Messages.Enqueue(message);
        }

        if (Waiting.Messages.Count > 0 && !IsMessageLive)
            ShowNextMessage();
        // With the default limit of 5, a fifth upgrade starts while four are live, and a sixth
        // waits in the queue.
        if (Waiting.Upgrades.Count > 0 && LiveToasts(NotificationEnum.Upgrade) < MaxUpgradeNotifications)
            ShowNextUpgrade();
    }

    private void ShowNextMessage()
    {
        var message = Waiting.LastMessage = Waiting.Messages.Dequeue();
        foreach (var entity in _windows)
        {
            var window = entity.Get<NotificationWindowComponent>();
            var openSound = message.IsRefusal
                ? window.MessageRefusedSound ?? window.MessageOpenSound
                : window.MessageOpenSound;
            // The count is taken after the dequeue, so it excludes this message. With three
            // queued, the first gets 2, which halves the view's transition, by default from 0.2 to
            // 0.1 seconds.
            window.MessageNotificationView.Play(
                message,
                Waiting.Messages.Count,
                openSound.Publish,
                window.MessageCloseSound.Publish
            );
        }
    }

    private void ShowNextUpgrade()
    {
        // Checked before the dequeue, so an upgrade stays queued until there is a window to show
        // it.
        if (!_windows.TryFirst(out var entity))
            return;

        var window = entity.Get<NotificationWindowComponent>();
        window
            .UpgradeNotificationTemplate.Instantiate(window.UpgradeNotificationContent)
            .Play(Waiting.Upgrades.Dequeue());
    }

    private int LiveToasts(NotificationEnum kind)
    {
        var count = 0;
        foreach (var toast in _toasts)
            count += toast.Get<NotificationComponent>().NotificationEnum == kind ? 1 : 0;
        return count;
    }
}
