namespace Vantorel.Core.Audio;

/// <summary>Answers game events with audio events, so that a rule needs to know nothing of its sound.</summary>
public sealed class AudioGameEventSystem : LateUpdateSystem
{
    public required GlobalVariableAudioConfigList AudioEventDataBase { get; init; }

    protected override void OnUpdate(float deltaTime)
    {
        foreach (var entry in AudioEventDataBase.Value)
        {
            if (entry is { GameEvent.IsPublished: true })
                entry.AudioEvent.Publish();
        }
    }
}
