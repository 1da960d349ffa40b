namespace Vantorel.DV.ECS.Core;

public sealed class GeneratorViewProvider(GeneratorViewComponent view) : Provider<GeneratorViewComponent>(view);

public sealed class TrainerViewProvider(TrainerViewComponent view) : Provider<TrainerViewComponent>(view);

public sealed class TrainerPlacementViewProvider(TrainerPlacementViewComponent view)
    : Provider<TrainerPlacementViewComponent>(view);

public sealed class RoomViewProvider(RoomViewComponent view) : Provider<RoomViewComponent>(view);

public sealed class ShutterProvider(ShutterComponent shutter) : Provider<ShutterComponent>(shutter);

public sealed class TimerViewProvider(TimerViewComponent view) : Provider<TimerViewComponent>(view)
{
    // The timer may run out while its view is out of reach. If not, the view is back on show with the next count.
    protected override void OnDeinitialize() => Component.ViewRoot.Active = false;
}

public sealed class PointOfInterestProvider(PointOfInterestComponent point) : Provider<PointOfInterestComponent>(point);

/// <summary>A decoration's place in its room. It stays empty until the decoration is bought.</summary>
public sealed class DecorationViewProvider(DecorationViewComponent view) : Provider<DecorationViewComponent>(view)
{
    protected override void OnAwake()
    {
        Component.ViewRoot.Active = false;
        Component.Collider?.Node.Active = false;
    }
}

/// <summary>A generator's place in its room, which may have several looks.</summary>
public sealed class GeneratorPlacementViewProvider(GeneratorPlacementViewComponent view)
    : Provider<GeneratorPlacementViewComponent>(view)
{
    private int _currentSkinIndex;

    public IReadOnlyList<Skin> Skins { get; init; } = [];

    /// <summary>Shows the next look, for whoever lays out a room.</summary>
    public void SwitchSkin()
    {
        if (Skins.Count == 0)
            return;

        _currentSkinIndex = (_currentSkinIndex + 1) % Skins.Count;
        foreach (var (node, isActive) in Skins[_currentSkinIndex].Datas)
            node.Active = isActive;
    }

    public sealed record Skin(params SkinParts[] Datas);

    public readonly record struct SkinParts(Node SceneObject, bool IsActive);
}
