namespace Vantorel.DV.Rooms;

public record struct RoomSelectorWindowComponent(Node ScrollContent, Template RoomTemplate) : IWindowComponent;

public sealed class RoomSelectorWindowProvider(RoomSelectorWindowComponent component)
    : Provider<RoomSelectorWindowComponent>(component);

/// <summary>One room in the list. It has three looks: a placeholder, locked and unlocked.</summary>
public struct RoomSelectorWindowEntryViewComponent
{
    public Entity Window;
    public required Image Background;
    public required LocalizedLabel LockedName;
    public required LocalizedLabel UnlockedName;
    public required LocalizedLabel DummyName;
    public required Label RequiredLevel;
    public required Node DummyView;
    public required Node LockedView;
    public required Node UnlockedView;
    public required Node TotalCurrencyObject;
    public required Label TotalCurrencyText;
    public required Button SelectButton;

    /// <summary>Stands in the place of the select button on the room that is shown.</summary>
    public Node? CurrentMark;
}

public sealed class RoomSelectorWindowEntryViewProvider(RoomSelectorWindowEntryViewComponent component)
    : Provider<RoomSelectorWindowEntryViewComponent>(component);
