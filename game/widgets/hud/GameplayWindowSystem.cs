/*
 * Turns the three mode-switch events into changes of the shared play mode, and tags new gameplay
 * windows as initialized. The requests are checked every frame, whether or not a window exists.
 */
using static Vantorel.DV.ECS.Core.GlobalVariablePlayMode;

namespace Vantorel.DV.Widgets;

/// <summary>The heads-up display.</summary>
public struct GameplayWindowComponent : IWindowComponent;

public sealed class GameplayWindowProvider : Provider<GameplayWindowComponent>;

/// <summary>Switches the play mode as the mode buttons ask.</summary>
public sealed class GameplayWindowSystem : UpdateSystem
{
    public required GlobalEvent SwitchToGeneralModeEvent { get; init; }
    public required GlobalEvent SwitchToUpgradeModeEvent { get; init; }
    public required GlobalEvent SwitchToDestroyModeEvent { get; init; }
    public required GlobalVariablePlayMode PlayMode { get; init; }

    private Filter _newWindows;

    protected override void OnCreate() =>
        _newWindows = World.With<GameplayWindowComponent>().Without<WindowViewInitializedMarker>();

    protected override void OnUpdate(float deltaTime)
    {
        // The filter excludes the marker added here, so a tagged window no longer matches it.
        foreach (var window in _newWindows)
            window.Add<WindowViewInitializedMarker>();

        Follow(SwitchToGeneralModeEvent, PlayModeEnum.General);
        Follow(SwitchToUpgradeModeEvent, PlayModeEnum.Upgrade);
        Follow(SwitchToDestroyModeEvent, PlayModeEnum.Destroy);
    }

    private void Follow(GlobalEvent request, PlayModeEnum mode)
    {
        // A request for the current mode is dropped, which spares the variable's subscribers a
        // needless change. The new mode is set for the next frame, so the checks in this update
        // compare against the present one.
        if (request.IsPublished && PlayMode.Value != mode)
            PlayMode.SetNextFrame(mode);
    }
}
