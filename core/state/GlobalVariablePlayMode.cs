namespace Vantorel.DV.ECS.Core;

/// <summary>What a touch on the gym does right now.</summary>
public sealed class GlobalVariablePlayMode() : GlobalVariable<GlobalVariablePlayMode.PlayModeEnum>(PlayModeEnum.General)
{
    [Flags]
    public enum PlayModeEnum
    {
        None = 0,
        General = 1,
        Upgrade = 2,

        /// <summary>The reset: generators are tapped away for prestige.</summary>
        Destroy = 4,

        /// <summary>Party time.</summary>
        Bonus = 8,
        All = -1,
    }

    public bool IsPublishedGeneral => IsPublishedAs(PlayModeEnum.General);

    public bool IsPublishedUpgrade => IsPublishedAs(PlayModeEnum.Upgrade);

    public bool IsPublishedDestroy => IsPublishedAs(PlayModeEnum.Destroy);

    public bool IsPublishedBonus => IsPublishedAs(PlayModeEnum.Bonus);

    private bool IsPublishedAs(PlayModeEnum mode) => IsPublished && Newest == mode;
}

public static class PlayModeExtensions
{
    /// <summary>Whether a view that lists some modes shows in this one.</summary>
    public static bool IsAmong(
        this GlobalVariablePlayMode.PlayModeEnum mode,
        GlobalVariablePlayMode.PlayModeEnum modes
    ) => (mode & modes) == mode;
}
