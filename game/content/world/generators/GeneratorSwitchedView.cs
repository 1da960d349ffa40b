using static Vantorel.DV.ECS.Core.GlobalVariablePlayMode;

namespace Vantorel.DV.Views;

/// <summary>A part of a generator that is simply there in its play modes, and gone in the others.</summary>
public abstract class GeneratorSwitchedView : GeneratorViewBase
{
    public sealed override void SetPlayMode(PlayModeEnum playMode) =>
        Node.Active = playMode.IsAmong(VisibleInPlayModes);

    public sealed override void Disappear(float duration) { }
}
