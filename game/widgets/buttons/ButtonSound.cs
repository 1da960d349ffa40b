using Vantorel.Core.Audio;

namespace Vantorel.DV.Widgets;

/// <summary>Plays a sound whenever the button that it is on is clicked.</summary>
public sealed class ButtonSound : Behaviour
{
    public required GlobalEventAudioBase AudioEvent { get; init; }

    protected override void OnAwake() => ((Button)Node).AfterClick += AudioEvent.Publish;
}
