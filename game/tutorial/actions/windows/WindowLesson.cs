using Vantorel.Core.Utils.Disposables;

namespace Vantorel.DV.ECS.Tutorial.UserActions;

/// <summary>
/// A step that leads the player through a window. While the tutorial dims the screen, the window's own shadow is made
/// clear, so that the screen is not dimmed twice; the step puts it back when it ends.
/// </summary>
public abstract class WindowLesson : ScenarioUserAction
{
    private readonly Dictionary<Entity, (bool Override, Color Color)> _backups = [];

    public override bool CanBeLaunched => base.CanBeLaunched && Helper.PlayMode.IsGeneralActive();

    protected override void DoRelease() => RestoreShadows();

    /// <summary>Runs an action on every publication of a window's state, until the step ends.</summary>
    protected void Follow(Entity window, Action<WindowStateEnum> onState) =>
        Callbacks.Add(window.Get<WindowComponent>().StateVariable.Subscribe(onState));

    protected void OverrideShadow(Entity window)
    {
        if (!Context.ShowDarkLayer || !window.Has<CanvasShadowComponent>())
            return;
        ref var shadow = ref window.Get<CanvasShadowComponent>();
        _backups[window] = (shadow.OverrideShadowColor, shadow.ShadowColor);
        (shadow.OverrideShadowColor, shadow.ShadowColor) = (true, Color.Clear);
    }

    protected void RestoreShadows()
    {
        foreach (var (window, (overrides, color)) in _backups)
        {
            if (!window.Has<CanvasShadowComponent>())
                continue;
            ref var shadow = ref window.Get<CanvasShadowComponent>();
            (shadow.OverrideShadowColor, shadow.ShadowColor) = (overrides, color);
        }
        _backups.Clear();
    }

    /// <summary>Takes the back buttons away until the step ends, so that the window cannot be left halfway.</summary>
    protected void HideBackButtons()
    {
        foreach (var tagged in ContextedTags.Find(Tags.BackButton).ToArray())
        {
            if (tagged.GetAll<Button>().FirstOrDefault() is not { } button)
                return;
            button.Active = false;
            Callbacks.Add(Disposable.Create(() => button.Active = true));
        }
    }
}
