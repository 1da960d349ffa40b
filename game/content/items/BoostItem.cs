/*
 * Describes a boost whose configuration is completed from its target at each read. The Config
 * getter adds the item's id and passes the copy through Aimed, which fills in the target.
 * GetTranslation and other readers therefore see the final values, not the ones that were set.
 */
using System.Globalization;

namespace Vantorel.DV.Items;

/// <summary>An improvement of one machine or one room, which lasts until the next reset.</summary>
public sealed class BoostItem : ItemBase
{
    /// <summary>A <see cref="GeneratorItem"/> or a <see cref="RoomItem"/>.</summary>
    public ItemBase? Target { get; init; }

    public required BoostConfigComponent Config
    {
        // Works on a copy, so the stored value stays as set and the order of the initializers does
        // not matter.
        get => Aimed(field with { ResourceId = ResourceId });
        init;
    }

    public Sprite? TargetIcon =>
        Target switch
        {
            GeneratorItem machine => machine.SmallIconSmartRef.Sprite,
            RoomItem room => room.SmallIconSmartRef.Sprite,
            _ => null,
        };

    /// <summary>What the boost does, in the player's language.</summary>
    public string GetTranslation()
    {
        // Room with Auto has no term and ends as "None".
        var term = (Config.Target.Type, Config.Type) switch
        {
            (ModifierTargetTypeEnum.Generator, BoostTypeEnum.Auto) => "Items/boost_autocollect",
            (ModifierTargetTypeEnum.Generator, BoostTypeEnum.Speed) => "Items/boost_speed",
            (ModifierTargetTypeEnum.Generator, BoostTypeEnum.Production) => "Items/boost_production",
            (ModifierTargetTypeEnum.Room, BoostTypeEnum.Speed) => "Items/boost_room_speed",
            (ModifierTargetTypeEnum.Room, BoostTypeEnum.Production) => "Items/boost_room_production",
            _ => null,
        };
        // The invariant culture keeps the decimal point: 2.5 is passed as "x2.5" in every
        // language.
        return term is not null && Localization.Has(term)
            ? Localization.Translate(term, string.Format(CultureInfo.InvariantCulture, "x{0}", Config.Multiplier))
            : "None";
    }

    /// <summary>
    /// An Auto boost on a room becomes Production, so its text is the room production one. Without
    /// a target, the configuration keeps its own target and type.
    /// </summary>
    private BoostConfigComponent Aimed(BoostConfigComponent config) =>
        Target switch
        {
            GeneratorItem machine => config with
            {
                Target = new() { Type = ModifierTargetTypeEnum.Generator, GeneratorResourceId = machine.ResourceId },
            },
            RoomItem room => config with
            {
                Target = new() { Type = ModifierTargetTypeEnum.Room, RoomIndex = room.Config.Index },
                // Only a machine can run by itself.
                Type = config.Type == BoostTypeEnum.Auto ? BoostTypeEnum.Production : config.Type,
            },
            _ => config,
        };
}
