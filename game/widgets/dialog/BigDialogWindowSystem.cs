/*
 * Passes each published batch of dialog requests to the TextModalMessage of every matching window,
 * which queues them and opens its own window.
 */
namespace Vantorel.DV.Widgets;

public record struct BigDialogWindowComponent(TextModalMessage View) : IWindowComponent;

public sealed class BigDialogWindowProvider(BigDialogWindowComponent component)
    : Provider<BigDialogWindowComponent>(component);

/// <summary>Hands what is to be said in the big dialog to its view.</summary>
public sealed class BigDialogWindowSystem : LateUpdateSystem
{
    public required GlobalEventBigDialogShow BigDialogShowEvent { get; init; }

    private Filter _windows;

    protected override void OnCreate() => _windows = World.With<BigDialogWindowComponent>().With<WindowComponent>();

    protected override void OnUpdate(float deltaTime)
    {
        if (!BigDialogShowEvent.IsPublished)
            return;

        // With no matching window the loop does nothing, and the batch is not kept for later.
        foreach (var window in _windows)
        {
            var view = window.Get<BigDialogWindowComponent>().View;
            foreach (var message in BigDialogShowEvent.Batch)
            {
                // The view runs this only when its whole queue has emptied, so with two messages
                // queued both closing callbacks wait for the second to hide. OnShow and OnHide
                // belong to the single message.
                view.OnStackDepleted += message.OnDialogClosed;
                view.Enqueue(
                    new TextModalMessage.Message(message.LocalizationKey, message.Params ?? [])
                    {
                        OnShow = message.OnShow,
                        OnHide = message.OnHide,
                    }
                );
            }
        }
    }
}
