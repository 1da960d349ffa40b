using static Vantorel.DV.ECS.Core.GlobalVariablePlayMode;

namespace Vantorel.DV.ECS.Tutorial;

/// <summary>Tells which play mode the player is in, counting a mode only while no window that hides it is open.</summary>
public sealed class PlayModeHelper(TutorialHelper owner) : BaseHelper(owner)
{
    public bool IsGeneralActive() => Is(PlayModeEnum.General);

    public bool IsUpgradeActive() => Is(PlayModeEnum.Upgrade);

    public bool IsDestroyActive() => Is(PlayModeEnum.Destroy);

    public bool IsBonusActive() => Is(PlayModeEnum.Bonus);

    public bool IsBlacklistedWindowsClosed() =>
        Array.TrueForAll(_owner.WindowsPlayModeBlacklist, window => window.Value == WindowStateEnum.Closed);

    private bool Is(PlayModeEnum mode) => _owner.PlayModeVariable.Value == mode && IsBlacklistedWindowsClosed();
}
