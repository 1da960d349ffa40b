namespace Vantorel.Core.UI;

/// <summary>Fills and opens a confirmation window when its event brings a question.</summary>
public sealed class ConfirmationWindowsSystem : UpdateSystem
{
    private Filter _windows;

    protected override void OnCreate() => _windows = World.With<ConfirmationWindowComponent>();

    protected override void OnUpdate(float deltaTime)
    {
        foreach (var entity in _windows)
        {
            entity.Add<WindowInitializedMarker>();
            ref var window = ref entity.Get<ConfirmationWindowComponent>();
            if (window.Event.IsPublished)
                Ask(window, window.Event.Newest);
        }
    }

    private static void Ask(ConfirmationWindowComponent window, ConfirmationWindowData data)
    {
        window.Title.Text = data.Title;
        window.Description.Text = data.Description;
        window.ConfirmText.Text = data.ConfirmButton.Text ?? "Confirm";
        window.ConfirmButton.SetListener(() => Answer(data.ConfirmButton));
        window.DiscardText.Text = data.DiscardButton.Text ?? "Discard";
        window.DiscardButton.SetListener(() => Answer(data.DiscardButton));
        window.WindowState.Open();

        void Answer(ConfirmationWindowData.ButtonData button)
        {
            button.Action?.Invoke();
            window.WindowState.Close();
        }
    }
}
