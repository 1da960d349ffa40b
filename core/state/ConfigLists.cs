/*
 * Typed lists of configuration records, each looked up through the ResourceId that its ValueToKey
 * returns. The room list can also be searched by Index, which is a field of the record and not its
 * position in the list.
 */
using Vantorel.Core.Utils.Ecs;

namespace Vantorel.DV.ECS.Core;

public sealed class GlobalVariableGeneratorConfigList : BaseGlobalVariableCachedListT<string, GeneratorConfigComponent>
{
    protected override string ValueToKey(GeneratorConfigComponent value) => value.ResourceId;
}

public sealed class GlobalVariableRoomConfigList : BaseGlobalVariableCachedListT<string, RoomConfigComponent>
{
    /// <summary>
    /// Walks the list and takes the first room with this Index, so a duplicate further on is not
    /// reached. Without a match FindIndex gives -1, config is the default struct and the result is
    /// false.
    /// </summary>
    public bool TryGet(int index, out RoomConfigComponent config)
    {
        var found = Value.FindIndex(room => room.Index == index);
        config = found >= 0 ? Value[found] : default;
        return found >= 0;
    }

    protected override string ValueToKey(RoomConfigComponent value) => value.ResourceId;
}

public sealed class GlobalVariableTrainerConfigList : BaseGlobalVariableCachedListT<string, TrainerConfigComponent>
{
    protected override string ValueToKey(TrainerConfigComponent value) => value.ResourceId;
}

public sealed class GlobalVariableBoostConfigList : BaseGlobalVariableCachedListT<string, BoostConfigComponent>
{
    protected override string ValueToKey(BoostConfigComponent value) => value.ResourceId;
}

public sealed class GlobalVariableDecorationConfigList
    : BaseGlobalVariableCachedListT<string, DecorationConfigComponent>
{
    protected override string ValueToKey(DecorationConfigComponent value) => value.ResourceId;
}
