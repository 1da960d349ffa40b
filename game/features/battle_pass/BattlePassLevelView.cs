/*
 * Switches between three nodes, one for each state of a step, after writing the level's number
 * into the labels of all three, so that a later change of state needs no new text. The mark starts
 * as inactive, until the cell's Unlock calls SetState.
 */
using System.Globalization;

namespace Vantorel.DV.ECS.UI.BattlePassWindow;

/// <summary>A step's mark on the bar: reached, within reach of a reset, or still ahead.</summary>
public sealed class BattlePassLevelView : Behaviour
{
    public required LevelState ActiveState { get; init; }
    public required LevelState InactiveState { get; init; }
    public required LevelState PrestigeState { get; init; }

    public void Initialize(int level, bool isRoot)
    {
        foreach (var state in new[] { ActiveState, InactiveState, PrestigeState })
        {
            state.LevelText.Active = isRoot;
            state.LevelText.SetParameter("LEVEL", level.ToString(CultureInfo.InvariantCulture));
        }
        SetState(isUnlocked: false, canUp: false);
    }

    /// <summary>
    /// isUnlocked wins over canUp, so exactly one of the three nodes is made active.
    /// </summary>
    public void SetState(bool isUnlocked, bool canUp)
    {
        ActiveState.StateObject.Active = isUnlocked;
        PrestigeState.StateObject.Active = !isUnlocked && canUp;
        InactiveState.StateObject.Active = !isUnlocked && !canUp;
    }

    public readonly record struct LevelState(Node StateObject, LocalizedLabel LevelText);
}
