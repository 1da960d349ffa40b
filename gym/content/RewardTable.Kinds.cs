/*
 * Makes the reward items, with one method for each kind that fills in the name, icon, sounds and
 * particles its rewards share. Most methods pass the new item through Add, which records it in
 * _all and hands it back. CardsFor and Draw do not, so their results stay out of that list. All
 * but Draw and Add read _w, so it must be set before they are called, and _all must exist before
 * anything is added.
 */
namespace Vantorel.Gym;

// What the rewards of each kind have in common.
public sealed partial class RewardTable
{
    /// <summary>
    /// One template serves every reward that has particles; the material set beside it is what
    /// makes them look different.
    /// </summary>
    private static readonly Template<ParticleSystem> Particles = Effects.Flow();

    /// <summary>Cards for one machine.</summary>
    public CardRewardItem CardsFor(GeneratorItem machine, int count) =>
        new()
        {
            ResourceId = $"{machine.ResourceId}_cards_{count}",
            LocalizedNameTerm = machine.LocalizedNameTerm,
            IconSmartRef = machine.IconSmartRef,
            CollectSound = _w.Audio.CardFlip,
            ParticlePrefab = Particles,
            ParticleMaterial = Sprite.Of("cards/any"),
            CardType = CardRewardItem.CardTypeEnum.Generator,
            GeneratorItem = machine,
            UnlockedEnhancementList = _w.Modifiers.UnlockedEnhancements,
            Range = new(count, count),
        };

    /// <summary>
    /// The total is stored as given and not added up from the rewards, so changing a weight leaves
    /// it as it was.
    /// </summary>
    private static RewardDatabase Draw(string id, float outOf, RewardDatabase.RewardMeta[] rewards) =>
        new()
        {
            ResourceId = id,
            RewardWeightSum = outOf,
            Rewards = rewards,
        };

    /// <summary>
    /// Sets no amount, only a period in seconds and a minimum in likes. Amounts has to be spelled
    /// out below, because a bare Likes would mean this method.
    /// </summary>
    private RoomRewardContainerItem Likes(
        string id,
        string icon,
        RoomRewardComponent.RewardType earnedBy,
        double seconds,
        double atLeast,
        Singleton? entity = null
    ) =>
        Add(
            new RoomRewardContainerItem
            {
                ResourceId = id,
                LocalizedNameTerm = "Rewards/likes",
                IconSmartRef = Sprite.Of($"currency/{icon}"),
                PurchaseSound = _w.Audio.Purchase,
                CollectSound = _w.Audio.Collect,
                Formatter = _w.Wallet.Formatter,
                RewardType = earnedBy,
                PeriodInSeconds = seconds,
                MinimumAmount = Amounts.Likes(atLeast),
                Singleton = entity,
            }
        );

    /// <summary>
    /// Both ends of the range are the same, so 500 can only give 500, in contrast to Likes with its
    /// period and minimum.
    /// </summary>
    private CurrencyRewardItem FixedLikesOf(string id, double amount) =>
        Add(
            new CurrencyRewardItem
            {
                ResourceId = id,
                LocalizedNameTerm = "Rewards/likes",
                IconSmartRef = Sprite.Of("currency/like_pile"),
                CollectSound = _w.Audio.Collect,
                Formatter = _w.Wallet.Formatter,
                Range = new(CurrencyEnum.Soft, amount, amount, step: 1),
            }
        );

    /// <summary>
    /// Equal bounds make the amount fixed; otherwise it lies between them in whole steps.
    /// </summary>
    private CurrencyRewardItem Whistles(string id, string icon, double from, double to) =>
        Add(
            new CurrencyRewardItem
            {
                ResourceId = id,
                LocalizedNameTerm = "Rewards/whistles",
                IconSmartRef = Sprite.Of($"currency/{icon}"),
                PurchaseSound = _w.Audio.BigWin,
                CollectSound = _w.Audio.Whistle,
                Range = new(CurrencyEnum.Hard, from, to, step: 1),
            }
        );

    /// <summary>
    /// A pack names no machine, unlike CardsFor, which sets both the Generator type and the
    /// machine. The count is exact in both.
    /// </summary>
    private CardRewardItem Cards(string id, string icon, int count) =>
        Add(
            new CardRewardItem
            {
                ResourceId = id,
                LocalizedNameTerm = "Rewards/cards",
                IconSmartRef = Sprite.Of($"cards/{icon}"),
                CollectSound = _w.Audio.CardFlip,
                ParticlePrefab = Particles,
                ParticleMaterial = Sprite.Of("cards/any"),
                CardType = CardRewardItem.CardTypeEnum.Pack,
                UnlockedEnhancementList = _w.Modifiers.UnlockedEnhancements,
                Range = new(count, count),
            }
        );

    /// <summary>
    /// The length is a key for the id, name and sprites: "short" gives time_short and time/short.
    /// The time granted and the length of its animation are separate, so changing seconds does not
    /// change how long the rewind is shown.
    /// </summary>
    private TimeRewardItem Time(string length, double seconds, float shownFor) =>
        Add(
            new TimeRewardItem
            {
                ResourceId = $"time_{length}",
                LocalizedNameTerm = $"Rewards/time_{length}",
                IconSmartRef = Sprite.Of($"time/{length}"),
                CloseUiOnConsume = true,
                PurchaseSound = _w.Audio.Purchase,
                CollectSound = _w.Audio.Reward,
                ParticlePrefab = Particles,
                ParticleMaterial = Sprite.Of($"time/{length}"),
                PeriodInSeconds = seconds,
                TimerIcon = Sprite.Of($"time/{length}"),
                RewindAnimationDuration = shownFor,
            }
        );

    /// <summary>
    /// Everything in always is guaranteed, and draws says how many more come from chances. The kind
    /// must have a sprite under chests, which the icon and the particles both use.
    /// </summary>
    private ChestItem Chest(string kind, RewardItem[] always, int draws, ChestItem.Reward[] chances) =>
        Add(
            new ChestItem
            {
                ResourceId = $"chest_{kind}",
                LocalizedNameTerm = $"Rewards/chest_{kind}",
                IconSmartRef = Sprite.Of($"chests/{kind}"),
                PurchaseSound = _w.Audio.Purchase,
                CollectSound = _w.Audio.Reward,
                ParticlePrefab = Particles,
                ParticleMaterial = Sprite.Of($"chests/{kind}"),
                ChestAnimatorSmartRef = new() { Direct = ChestLooks.Animator(_w, kind) },
                GuaranteedRewards = always,
                RandomRewardsCount = draws,
                RandomRewards = chances,
            }
        );

    /// <summary>
    /// The id is fixed, so a second call would record another item under the same one.
    /// </summary>
    private VipRewardItem VipStatus() =>
        Add(
            new VipRewardItem
            {
                ResourceId = "vip",
                LocalizedNameTerm = "Rewards/vip",
                IconSmartRef = Sprite.Of("offers/vip"),
                PurchaseSound = _w.Audio.BigWin,
            }
        );

    /// <summary>
    /// Does not say which boost it gives, so the icon is a general one and not that of a particular
    /// boost.
    /// </summary>
    private BoostRewardItem BoostOnOffer() =>
        Add(
            new BoostRewardItem
            {
                ResourceId = "boost",
                LocalizedNameTerm = "Rewards/boost",
                IconSmartRef = Sprite.Of("boosts/production"),
                PurchaseSound = _w.Audio.Purchase,
            }
        );

    /// <summary>
    /// Refers to the decoration by id and not by item, so the id must match a row of
    /// DecorationTable; a misspelt one is not noticed here. The prefix keeps gift_neon_heart apart
    /// from the decoration neon_heart itself.
    /// </summary>
    private DecorationRewardItem Decoration(string id) =>
        Add(
            new DecorationRewardItem
            {
                ResourceId = $"gift_{id}",
                LocalizedNameTerm = $"Decorations/{id}",
                IconSmartRef = Sprite.Of($"decorations/{id}"),
                CollectSound = _w.Audio.Reward,
                ParticlePrefab = Particles,
                ParticleMaterial = Sprite.Of($"decorations/{id}"),
                Decoration = id,
            }
        );

    /// <summary>
    /// Unlike Decoration it names no id, so the name and icon give nothing away.
    /// </summary>
    private RandomDecorationRewardItem AnyDecoration() =>
        Add(
            new RandomDecorationRewardItem
            {
                ResourceId = "mystery_decoration",
                LocalizedNameTerm = "Rewards/mystery_decoration",
                IconSmartRef = Sprite.Of("offers/mystery_decoration"),
                CollectSound = _w.Audio.Reward,
                ParticlePrefab = Particles,
                ParticleMaterial = Sprite.Of("offers/mystery_decoration"),
            }
        );

    /// <summary>
    /// Returns the same instance under its own type, so a reward can be recorded and assigned in
    /// one expression. Items stand in _all in the order they were made, with no check for repeated
    /// ids.
    /// </summary>
    private T Add<T>(T reward)
        where T : RewardItem
    {
        _all.Add(reward);
        return reward;
    }
}
