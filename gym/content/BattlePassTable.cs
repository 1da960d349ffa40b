/*
 * Builds the battle pass as one flat array in level order. Steps lists the rewards, and Level
 * turns each row into a step on reaching the level and one halfway on, with news of the rooms that
 * open at that level ahead of them. Level 20 calls Step directly, so it has one pair of rewards
 * and nothing after it. Without the rooms that makes 19 × 2 + 1 = 39 items.
 */
namespace Vantorel.Gym;

/// <summary>The battle pass: a pair of rewards at every level, and another halfway to the next.</summary>
public sealed class BattlePassTable(RewardTable r, GeneratorItemDatabase machines, RoomItemDatabase rooms)
{
    private const float Halfway = 0.5f;

    // csharpier-ignore
    public BattlePassItem[] Steps() =>
    [
        //    level  on reaching it: free      with VIP         halfway on: free              with VIP
        .. Level( 1, r.FiveWhistles,           r.ManyWhistles,  r.SomeLikes,                  r.CardPack),
        .. Level( 2, Cards("dumbbells", 5),    r.ProChest,      r.FiveWhistles,               r.ShortTime),
        .. Level( 3, r.TenWhistles,            r.ManyWhistles,  Cards("treadmill", 5),        r.CardPack),
        .. Level( 4, r.LockerChest,            r.ProChest,      Cards("jump_rope", 5),        r.ShortTime),
        .. Level( 5, r.ShortTime,              r.MediumTime,    r.FiveWhistles,               r.CardStack),
        .. Level( 6, Cards("trampoline", 8),   r.ManyWhistles,  r.LikePile,                   r.LikeHeap),
        .. Level( 7, r.ProChest,               r.ChampionChest, Cards("pull_up_bar", 5),      r.CardStack),
        .. Level( 8, r.TenWhistles,            r.ManyWhistles,  r.LockerChest,                r.MediumTime),
        .. Level( 9, Cards("battle_ropes", 8), r.ProChest,      r.LikePile,                   r.LikeHeap),
        .. Level(10, r.MediumTime,             r.LongTime,      r.FiveWhistles,               r.CardStack),
        .. Level(11, Cards("tyre_flip", 10),   r.ManyWhistles,  r.LockerChest,                r.ProChest),
        .. Level(12, r.ProChest,               r.ChampionChest, Cards("bench_press", 8),      r.CardStack),
        .. Level(13, r.TenWhistles,            r.ManyWhistles,  Cards("rings", 10),           r.MediumTime),
        .. Level(14, r.CardStack,              r.ProChest,      r.LikePile,                   r.LikeHeap),
        .. Level(15, r.MediumTime,             r.LongTime,      r.TenWhistles,                r.CardStack),
        .. Level(16, r.ProChest,               r.ChampionChest, Cards("climbing_wall", 15),   r.ManyWhistles),
        .. Level(17, r.ManyWhistles,           r.ProChest,      r.LikeHeap,                   r.LongTime),
        .. Level(18, Cards("atlas_stone", 20), r.ManyWhistles,  r.CardStack,                  r.ProChest),
        .. Level(19, r.LongTime,               r.ChampionChest, r.ManyWhistles,               r.LongTime),
        Step(20, 0,  r.ChampionChest,          r.ChampionChest),
    ];

    /// <summary>
    /// The phase also decides the id: level 4 gives pass_4 at phase 0 and pass_4_halfway at any
    /// other phase. A second phase between two levels would need a suffix of its own to keep the
    /// ids distinct.
    /// </summary>
    private static BattlePassItem Step(int level, float phase, RewardItem free, RewardItem vip) =>
        new()
        {
            ResourceId = phase == 0 ? $"pass_{level}" : $"pass_{level}_halfway",
            Level = level,
            LevelPhase = phase,
            CommonRewardAmount = new(free),
            PremiumRewardAmount = new(vip),
        };

    /// <summary>
    /// An entry that carries a room in place of rewards. Its id comes from the room, as in
    /// pass_cardio_loft, so it can't clash with the numbered steps.
    /// </summary>
    private static BattlePassItem News(RoomItem room) =>
        new()
        {
            ResourceId = $"pass_{room.ResourceId}",
            ItemType = BattlePassItem.ItemTypeEnum.Room,
            Level = room.Config.RequiredLevel,
            RoomItem = room,
        };

    /// <summary>
    /// Adds one news entry for each room whose required level matches, which may be none. Level 1
    /// is left out, so rooms open from the start are not announced.
    /// </summary>
    private BattlePassItem[] Level(
        int level,
        RewardItem free,
        RewardItem vip,
        RewardItem halfwayFree,
        RewardItem halfwayVip
    ) =>
        [
            .. rooms.Items.Where(room => level > 1 && room.Config.RequiredLevel == level).Select(News),
            Step(level, 0, free, vip),
            Step(level, Halfway, halfwayFree, halfwayVip),
        ];

    /// <summary>
    /// The id must be one that MachineTable defines, since it is looked up in the machine database.
    /// Each call makes a new item.
    /// </summary>
    private CardRewardItem Cards(string machine, int count) => r.CardsFor(machines[machine], count);
}
