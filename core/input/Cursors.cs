namespace Vantorel.DV.ECS.Core;

/// <summary>A finger's stand-in in the world. Cursors are pooled and never destroyed.</summary>
public struct CursorComponent
{
    /// <summary>The <see cref="FingerId"/> of a cursor that waits for a finger.</summary>
    public const int Free = -1;

    public required CursorView View;
    public int FingerId;
    public TouchStateEnum State;
    public bool IsHolding;
    public double NextHoldInteractionTime;
    public int HoldInteractionCount;
    public Vector2 Position;

    public readonly record struct CursorView(Node Transform, Trail Trail);
}

/// <summary>The cursor's finger is on the screen in this frame.</summary>
public struct CursorActiveMarker;

/// <summary>What lies under a cursor.</summary>
public readonly struct CursorTriggerComponent()
{
    public Dictionary<long, Entity> Contacts { get; } = [];

    /// <summary>The contacts that are new in this frame.</summary>
    public List<Entity> TriggerEnter { get; } = [];
}

/// <summary>Cursors pass over this entity as if it were not there.</summary>
public struct InteractionIgnoreMarker;

public sealed class GlobalVariableCursorConfig(GlobalVariableCursorConfig.CursorConfig config)
    : GlobalVariable<GlobalVariableCursorConfig.CursorConfig>(config)
{
    public readonly record struct CursorConfig(Template Template);
}

/// <summary>The nodes that may be touched, with all under them. An empty list allows everything. It is never saved.</summary>
public sealed class GlobalVariableInputWhitelist() : GlobalVariable<List<Node>>([])
{
    public override DataWrapper? Wrapper
    {
        get => null;
        set { }
    }

    public override string? Save() => null;

    public override List<Node> Load(string text) => [];
}
