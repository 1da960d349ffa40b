/*
 * Builds the room list once for each window and then keeps its entries up to date. CreateEntries
 * copies the template for each room in the database and leaves the copies locked or as
 * placeholders. UnlockEntries runs when the number of existing rooms changes and gives each
 * matching entry an EntryDataComponent, which moves it from the locked filter to the unlocked one.
 * Unlocked entries then get their mark refreshed in each frame and their likes counted about once
 * a second.
 */
using Vantorel.DV.ECS.Config;

namespace Vantorel.DV.Rooms;

/// <summary>Lists the rooms like the floors of a house, opens each to the player once it exists, and counts the likes waiting in it.</summary>
public sealed class RoomSelectorWindowSystem : UpdateSystem
{
    private const float SecondsBetweenCounts = 1;

    public required CurrencyFormatter CurrencyFormatter { get; init; }
    public required RoomItemDatabase RoomDatabase { get; init; }
    public required GlobalEventRequestSelectRoom Out_SelectRoomEvent { get; init; }

    private Filter _newWindows;
    private Filter _rooms;
    private Filter _selectedRooms;
    private Filter _generators;
    private Filter _lockedEntries;
    private Filter _unlockedEntries;
    /// <summary>
    /// Starts at 0, so the first frame that finds any room differs from it and runs the unlocking.
    /// </summary>
    private int _lastRoomCount;

    protected override void OnCreate()
    {
        _newWindows = World.With<RoomSelectorWindowComponent>().Without<WindowViewInitializedMarker>();
        _rooms = World.With<RoomComponent>().With<RoomConfigComponent>();
        _selectedRooms = _rooms.With<RoomSelectedMarker>();
        _generators = World.With<GeneratorComponent>().With<GeneratorConfigComponent>();
        var entries = World.With<EntryConfigComponent>().With<RoomSelectorWindowEntryViewComponent>();
        _lockedEntries = entries.Without<EntryDataComponent>();
        _unlockedEntries = entries.With<EntryDataComponent>();
    }

    protected override void OnUpdate(float deltaTime)
    {
        // Until a room exists nothing is built. A new window keeps its place in the filter and
        // gets its entries later.
        if (_rooms.IsEmpty)
            return;
        // Entries are made before the unlocking, so that a change of room count in the same frame
        // can reach them.
        foreach (var window in _newWindows)
            CreateEntries(window);
        if (_rooms.Count != _lastRoomCount)
            UnlockEntries();
        // With no room selected, room 0 counts as the one shown.
        var shown = _selectedRooms.TryFirst(out var selected) ? selected.Get<RoomConfigComponent>().Index : 0;
        foreach (var entry in _unlockedEntries)
        {
            MarkShown(entry, shown);
            CountLikes(entry, deltaTime);
        }
    }

    private static void MarkShown(Entity entry, int shownRoom)
    {
        ref var view = ref entry.Get<RoomSelectorWindowEntryViewComponent>();
        // The mark is optional. Without it the select button is left as it is, even on the room
        // that is shown.
        if (view.CurrentMark is not { } mark)
            return;
        var isShown = entry.Get<EntryDataComponent>().RoomIndex == shownRoom;
        (mark.Active, view.SelectButton.Active) = (isShown, !isShown);
    }

    private void CreateEntries(Entity window)
    {
        // Takes the window out of the filter of new windows, so its list is built once.
        window.Add<WindowViewInitializedMarker>();
        var (list, template) = window.Get<RoomSelectorWindowComponent>();
        foreach (var room in RoomDatabase.Items.OrderBy(room => room.Config.Index))
        {
            var copy = template.Instantiate(list);
            // Each copy goes to the top, above those of lower index, so rooms 0, 1 and 2 read 2,
            // 1, 0 from the top down.
            copy.SiblingIndex = 0;
            if (!copy.Entity.Has<RoomSelectorWindowEntryViewComponent>())
            {
                Log.Error("RoomSelectorWindow entry has not EntityProvider");
                continue;
            }

            copy.Name = $"Room {room.Config.Index}";
            // From here the entry is in the locked filter, placeholders included, and can be
            // unlocked later.
            copy.Entity.Set(new EntryConfigComponent(room));
            ref var view = ref copy.Entity.Get<RoomSelectorWindowEntryViewComponent>();
            view.Window = window;
            (view.DummyView.Active, view.LockedView.Active, view.UnlockedView.Active) = (
                room.IsDummy,
                !room.IsDummy,
                false
            );
            (room.IsDummy ? view.DummyName : view.LockedName).Term = room.LocalizedNameTerm;
            // A placeholder shows only its name, so it needs neither a level nor a background.
            if (room.IsDummy)
                continue;
            view.RequiredLevel.Text = $"{room.Config.RequiredLevel}";
            view.Background.Sprite = room.SelectorBackground;
        }
    }

    private void UnlockEntries()
    {
        _lastRoomCount = _rooms.Count;
        foreach (var entry in _lockedEntries)
        {
            var item = entry.Get<EntryConfigComponent>().RoomItem;
            foreach (var room in _rooms)
            {
                // Rooms are matched by ResourceId. An entry whose room does not exist yet stays
                // locked until the count next changes.
                if (room.Get<RoomConfigComponent>().ResourceId == item.ResourceId)
                    Unlock(entry, item);
            }
        }
    }

    private void Unlock(Entity entry, RoomItem room)
    {
        // A copy of the struct is enough, since it holds references to the nodes, and the click
        // handler below can capture it where a ref local could not be.
        var view = entry.Get<RoomSelectorWindowEntryViewComponent>();
        view.UnlockedName.Term = room.LocalizedNameTerm;
        (view.DummyView.Active, view.LockedView.Active, view.UnlockedView.Active) = (false, false, true);
        view.SelectButton.SetListener(() =>
        {
            Out_SelectRoomEvent.PublishNextFrame(room.Config.Index);
            view.Window.WindowState.Close();
        });
        // The timer starts at 0, so the first count comes at the entry's next turn in CountLikes
        // rather than a second later.
        entry.Set(new EntryDataComponent { RoomIndex = room.Config.Index });
    }

    private void CountLikes(Entity entry, float deltaTime)
    {
        ref var data = ref entry.Get<EntryDataComponent>();
        // At 0.25 seconds a frame, a timer of 1 reaches 0 on the fourth frame and the count runs.
        // The sum visits every generator, which is why it isn't done in each frame.
        if ((data.UpdateTimer -= deltaTime) > 0)
            return;
        // Set afresh rather than added to, so time past zero is dropped and the gap between counts
        // can be slightly over a second.
        data.UpdateTimer = SecondsBetweenCounts;

        var total = CurrencyAmount.Soft(0);
        foreach (var entity in _generators)
        {
            ref var generator = ref entity.Get<GeneratorComponent>();
            if (generator.PlacementId.RoomIndex == data.RoomIndex)
                total += generator.GeneratedCurrency;
        }
        ref var view = ref entry.Get<RoomSelectorWindowEntryViewComponent>();
        // With nothing waiting the whole counter is hidden, and its old text is left unchanged
        // underneath.
        view.TotalCurrencyObject.Active = total > 0;
        if (total > 0)
            view.TotalCurrencyText.Text = CurrencyFormatter.Format(total);
    }

    public record struct EntryConfigComponent(RoomItem RoomItem);

    /// <summary>On the entry of an unlocked room.</summary>
    public struct EntryDataComponent
    {
        public int RoomIndex;
        public float UpdateTimer;
    }
}
