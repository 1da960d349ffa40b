using static Vantorel.DV.ECS.Core.GlobalVariablePlayMode;

namespace Vantorel.DV.ECS.Core;

public struct TrainerViewComponent
{
    public required TrainerViewBase[] Views;
}

/// <summary>One part of a trainer's look.</summary>
public abstract class TrainerViewBase : Behaviour
{
    public PlayModeEnum VisibleInPlayModes { get; init; } = PlayModeEnum.All;

    public abstract void SetPlayMode(PlayModeEnum playMode);

    public abstract void PlayAction();

    public abstract void SetTimer(int seconds);

    public abstract void Spawn(Sprite? bonusIcon, string bonusText);

    /// <summary>The hire is over: play the way out. The inherited <c>Destroy</c> is what removes a behaviour at once.</summary>
    public new abstract void Destroy();
}
