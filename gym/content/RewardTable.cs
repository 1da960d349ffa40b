/*
 * Builds the gym's rewards in the constructor and hands them out as get-only properties, so that
 * the shop, the wheel and the HUD work with the same objects. Plain rewards such as likes,
 * whistles, cards and time skips come first; chests and weighted draws follow, because they take
 * those objects as their contents. A get-only property is null until its line has run, so an entry
 * may refer only to entries assigned above it.
 */
using static Vantorel.DV.ECS.Core.RoomRewardComponent.RewardType;

namespace Vantorel.Gym;

/// <summary>Everything that the player can be given. The shop, the pass and the other features pick from here.</summary>
public sealed partial class RewardTable
{
    /// <summary>
    /// Durations in this table are in seconds: 30 * Minute is 1,800.
    /// </summary>
    private const int Minute = 60;
    private const int Hour = 60 * Minute;

    private readonly Wiring _w;
    /// <summary>
    /// Created before the constructor's body runs, so it is ready by the first helper call there.
    /// </summary>
    private readonly List<RewardItem> _all = [];

    // csharpier-ignore
    public RewardTable(Wiring w)
    {
        // Set ahead of the reward calls below, so that a helper which reads the field does not
        // meet null.
        _w = w;

        // Likes are what the gym earns in a while, so they are worth having at any level.
        //                     id                icon         earned by     in           at least
        FoundLikes    = Likes("found_likes",    "like",      SelectedRoom,  40,                50, w.Rewards.PointOfInterestLikes);
        // Four seconds of income, but no less than the last column. A room that earns 30 a second
        // would make 120, so 200 is given; at 100 a second it gives 400.
        PartyTapLikes = Likes("party_likes",    "like",      SelectedRoom,   4,               200);
        SomeLikes     = Likes("some_likes",     "like",      AllRooms,       2 * Minute,      500);
        LikePile      = Likes("like_pile",      "like_pile", AllRooms,      10 * Minute,    2_000);
        LikeHeap      = Likes("like_heap",      "like_heap", AllRooms,      30 * Minute,    6_000);
        ShopLikePile  = Likes("shop_like_pile", "like_pile", AllRooms,       3 * Minute,    1_000);
        // The floor counts until the rooms together earn more than 12,000 / 3,600, or about 3.3
        // likes a second.
        ShopLikeHeap  = Likes("shop_like_heap", "like_heap", AllRooms,       1 * Hour,     12_000);
        FixedLikes    = FixedLikesOf("fixed_likes", 100);

        //                        id                 icon               from     to
        LuckyWhistles  = Whistles("lucky_whistles",  "whistle",            1,     2);
        // Equal bounds fix the amount. Of the whistle rewards, only LuckyWhistles leaves it to
        // chance.
        FiveWhistles   = Whistles("five_whistles",   "whistle",            5,     5);
        TenWhistles    = Whistles("ten_whistles",    "whistles_small",    10,    10);
        ManyWhistles   = Whistles("many_whistles",   "whistles_medium",   25,    25);
        WhistlesSmall  = Whistles("whistles_small",  "whistles_small",    50,    50);
        WhistlesMedium = Whistles("whistles_medium", "whistles_medium",  280,   280);
        WhistlesLarge  = Whistles("whistles_large",  "whistles_large",   600,   600);
        WhistlesHuge   = Whistles("whistles_huge",   "whistles_huge",  1_400, 1_400);
        StarterWhistles = Whistles("starter_whistles", "whistles_medium", 200,  200);

        //                 id            icon    cards
        FewCards  = Cards("few_cards",  "any",      3);
        CardPack  = Cards("card_pack",  "pack",     6);
        CardStack = Cards("card_stack", "pack",    12);

        //                 id       skips        shown for (s)
        ShortTime  = Time("short",  30 * Minute, 3);
        MediumTime = Time("medium",  2 * Hour,   4);
        LongTime   = Time("long",    8 * Hour,   5);

        Vip = VipStatus();
        // ShopTable recognises this reward by its type, not by its id, and marks its lot as
        // dynamically priced.
        NextBoost = BoostOnOffer();
        NeonHeart = Decoration("neon_heart");
        MysteryDecoration = AnyDecoration();

        // A draw never gives the same entry twice.
        LockerChest = Chest("locker",
            always: [FewCards],
            draws: 1, [new(SomeLikes, 60), new(LuckyWhistles, 30), new(FiveWhistles, 10)]);
        // The weights add up to 100, so each reads as a percentage for the first draw. Later draws
        // share what is left: once FewCards (35) is out, CardPack has 25 in 65. CardPack can come
        // twice, once from each list, and the chest holds 2 + 3 = 5 rewards.
        ProChest = Chest("pro",
            always: [CardPack, LikePile],
            draws: 3, [new(FewCards, 35), new(CardPack, 25), new(CardStack, 8), new(FiveWhistles, 17), new(ShortTime, 15)]);
        // The fixed list may repeat an entry, and two CardStacks make 24 cards. The draws may not,
        // so their number has to stay within the entries listed: here 5 of 7.
        ChampionChest = Chest("champion",
            always: [CardStack, CardStack, LikeHeap, MediumTime],
            draws: 5, [new(FewCards, 20), new(CardPack, 25), new(CardStack, 15), new(TenWhistles, 15), new(ShortTime, 12), new(LongTime, 5), new(MysteryDecoration, 8)]);

        // The weights fill outOf exactly, 80 + 17 + 3, so no draw comes out empty. PartyExtras
        // lists only 34 of its 1,000, which leaves 966 for nothing. A new entry here needs a
        // higher outOf or weight taken from another entry.
        PointsOfInterest = Draw("points_of_interest",
            outOf: 100, [new(FoundLikes, 80), new(LuckyWhistles, 17), new(LockerChest, 3)]);
        // Drawn at every tap of a party, and most taps draw nothing.
        PartyExtras = Draw("party_extras",
            outOf: 1_000, [new(LuckyWhistles, 30), new(LockerChest, 4)]);
    }

    public RoomRewardContainerItem FoundLikes { get; }
    public RoomRewardContainerItem PartyTapLikes { get; }
    public RoomRewardContainerItem SomeLikes { get; }
    public RoomRewardContainerItem LikePile { get; }
    public RoomRewardContainerItem LikeHeap { get; }
    public RoomRewardContainerItem ShopLikePile { get; }
    public RoomRewardContainerItem ShopLikeHeap { get; }

    /// <summary>For whoever names the amount: see <see cref="CurrencyRewardItem.WithRange"/>.</summary>
    public CurrencyRewardItem FixedLikes { get; }

    public CurrencyRewardItem LuckyWhistles { get; }
    public CurrencyRewardItem FiveWhistles { get; }
    public CurrencyRewardItem TenWhistles { get; }
    public CurrencyRewardItem ManyWhistles { get; }
    public CurrencyRewardItem WhistlesSmall { get; }
    public CurrencyRewardItem WhistlesMedium { get; }
    public CurrencyRewardItem WhistlesLarge { get; }
    public CurrencyRewardItem WhistlesHuge { get; }
    public CurrencyRewardItem StarterWhistles { get; }

    public CardRewardItem FewCards { get; }
    public CardRewardItem CardPack { get; }
    public CardRewardItem CardStack { get; }

    public TimeRewardItem ShortTime { get; }
    public TimeRewardItem MediumTime { get; }
    public TimeRewardItem LongTime { get; }

    public VipRewardItem Vip { get; }
    public BoostRewardItem NextBoost { get; }
    public DecorationRewardItem NeonHeart { get; }
    public RandomDecorationRewardItem MysteryDecoration { get; }

    public ChestItem LockerChest { get; }
    public ChestItem ProChest { get; }
    public ChestItem ChampionChest { get; }

    public RewardDatabase PointsOfInterest { get; }
    public RewardDatabase PartyExtras { get; }

    /// <summary>
    /// Hands out the list itself and not a copy, so entries added later show up for whoever already
    /// holds it.
    /// </summary>
    public IReadOnlyList<RewardItem> All => _all;
}
