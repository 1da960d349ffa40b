namespace Vantorel.Core.Audio;

/// <summary>A request for a sound or a piece of music, which the <see cref="AudioSystem"/> plays.</summary>
public abstract class GlobalEventAudioBase : GlobalEvent<GlobalEventAudioBase.AudioData?>
{
    protected GlobalEventAudioBase()
    {
        Entity.Set(new AudioEventComponent { Event = this });
        Initialize();
    }

    /// <summary>Asks for this event's own clip.</summary>
    public abstract void Publish();

    /// <summary>Runs when the event comes into being, before its settings are assigned.</summary>
    protected abstract void Initialize();

    /// <param name="MinDelay">A sound is not played again until more than this many seconds have passed.</param>
    public sealed record AudioData(AudioClip? Clip, bool IsMusic = false, float MinDelay = 0);
}

/// <summary>An audio event that holds its clip directly.</summary>
public sealed class GlobalEventAudio : GlobalEventAudioBase
{
    public required AudioData Data { get; init; }

    public override void Publish() => Publish(Data);

    protected override void Initialize() { }
}

/// <summary>Which audio event answers which game event.</summary>
public sealed class GlobalVariableAudioConfigList(params List<GlobalVariableAudioConfigList.AudioConfigData?> entries)
    : GlobalVariable<List<GlobalVariableAudioConfigList.AudioConfigData?>>(entries)
{
    public sealed record AudioConfigData(Global GameEvent, GlobalEventAudioBase AudioEvent);
}
