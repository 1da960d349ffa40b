namespace Vantorel.DV.ECS.UI.BattlePassWindow;

public record struct BattlePassWindowComponent(BattlePassWindowView WindowView) : IWindowComponent
{
    /// <summary>How far the bar's two fills reach. Each progress runs between the two cells that bound its fill.</summary>
    /// <param name="HasRewards">Whether a cell that the bar has reached still has something to collect.</param>
    public readonly record struct ProgressData(
        float CalculatedIncomingProgress,
        float CalculatedCurrentProgress,
        int IncomingHeight,
        int CurrentHeight,
        bool HasRewards
    );
}

public sealed class BattlePassWindowProvider(BattlePassWindowComponent component)
    : Provider<BattlePassWindowComponent>(component);

/// <summary>A button of the heads-up display that waits for the pass to be ready.</summary>
public record struct BattlePassButtonComponent(HiddenButtonAnimator ButtonAnimator);

public sealed class BattlePassButtonProvider(BattlePassButtonComponent component)
    : Provider<BattlePassButtonComponent>(component);

/// <summary>The place in a cell for a divider, which is drawn behind the bar and so cannot be the cell's own child.</summary>
public record struct BattlePassDividerAnchorComponent(Node Anchor, Template Prefab);

public record struct BattlePassDividerContentComponent(Node Divider);

public sealed class BattlePassDividerAnchorProvider(BattlePassDividerAnchorComponent component)
    : Provider<BattlePassDividerAnchorComponent>(component)
{
    protected override void OnDestroy()
    {
        if (Entity.TryGet(out BattlePassDividerContentComponent content))
            content.Divider.Destroy();
        Entity.Remove<BattlePassDividerContentComponent>();
    }
}
