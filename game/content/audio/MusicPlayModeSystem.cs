/*
 * Publishes the general music once at creation, then on each update the event that matches the
 * current play mode. It keeps no record of the last mode, so the same event is published again
 * while a mode lasts.
 */
using Vantorel.Core.Audio;
using static Vantorel.DV.ECS.Core.GlobalVariablePlayMode;

namespace Vantorel.DV.Audio;

/// <summary>Plays the party music during party time, and the normal music otherwise.</summary>
public sealed class MusicPlayModeSystem : UpdateSystem
{
    public required GlobalVariablePlayMode PlayModeVariable { get; init; }
    public required GlobalEventAudioBase MusicGeneralEvent { get; init; }
    public required GlobalEventAudioBase MusicDopeEvent { get; init; }

    protected override void OnCreate() => MusicGeneralEvent.Publish();

    protected override void OnUpdate(float deltaTime)
    {
        if (!PlayModeVariable.IsPublished)
            return;

        // A mode in neither branch publishes nothing.
        if (PlayModeVariable.Value is PlayModeEnum.General or PlayModeEnum.Upgrade or PlayModeEnum.Destroy)
            MusicGeneralEvent.Publish();
        else if (PlayModeVariable.Value is PlayModeEnum.Bonus)
            MusicDopeEvent.Publish();
    }
}
