namespace Vantorel.DV.ECS.Chest;

public struct ChestWindowComponent : IWindowComponent
{
    /// <summary>Answers as the finger comes down.</summary>
    public required Button TapArea;

    /// <summary>The first is for every chest that no other asks for.</summary>
    public required ChestViewBase[] Views;

    /// <summary>The view in use, once there has been a chest.</summary>
    public ChestViewBase? View;
}

public sealed class ChestWindowProvider(ChestWindowComponent component) : Provider<ChestWindowComponent>(component);
