namespace Vantorel.DV.ECS.Core;

/// <summary>How standing a new occupant on its placement went.</summary>
internal enum StandResultEnum
{
    Stood,
    NoPlacement,

    /// <summary>Something stands there already: the occupant given back is that one.</summary>
    Taken,

    /// <summary>The template's copy could not be seen on the placement, and was destroyed.</summary>
    NoView,
}

/// <summary>
/// The placements of one kind, on which a generator or a trainer is stood: a new copy of its template under the
/// placement's spawn point, which the placement then holds.
/// </summary>
/// <param name="kind">What the log calls an occupant.</param>
internal sealed class Placements<TPlacementView, TOccupantView>(
    Filter placements,
    Func<TPlacementView, PlacementId> idOf,
    Func<TPlacementView, Node> spawnPointOf,
    string kind
)
    where TPlacementView : struct
    where TOccupantView : struct
{
    public bool AnyInRoom(int roomIndex)
    {
        foreach (var placement in placements)
        {
            if (idOf(placement.Get<TPlacementView>()).RoomIndex == roomIndex)
                return true;
        }
        return false;
    }

    public StandResultEnum TryStand(PlacementId id, Template template, out Entity occupant)
    {
        occupant = default;
        var placement = placements.Find(idOf, id);
        if (!placement.IsAlive)
            return StandResultEnum.NoPlacement;
        if (placement.TryGet(out PlacementContentComponent content))
        {
            occupant = content.Content;
            return StandResultEnum.Taken;
        }

        var node = template.Instantiate(spawnPointOf(placement.Get<TPlacementView>()));
        (node.Position, node.Scale) = (Vector2.Zero, Vector2.One);
        if (!node.Entity.Has<TOccupantView>())
        {
            Log.Error($"{kind} {node.Name} has no View");
            node.Destroy();
            return StandResultEnum.NoView;
        }

        occupant = node.Entity;
        placement.Set(new PlacementContentComponent { Content = occupant });
        return StandResultEnum.Stood;
    }
}
