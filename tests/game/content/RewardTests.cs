/*
 * Sends rewards through a running game, loaded from the save after the tutorial, and checks where
 * each one ends up: in the wallet, in a lot's stock, or as a request to another system. Events are
 * published for the next frame, so each test steps some frames before it looks at the result. Hear
 * gathers the events of one kind and has to subscribe before they are published. Draws by weight
 * are judged by the set of results over many tries.
 */
using Vantorel.Core.ECS.Storage.Components;
using Vantorel.DV.ECS.Shop.Components;
using static Vantorel.DV.ECS.Core.GlobalVariableRewardConstraint;

namespace Vantorel.Tests;

public sealed class RewardTests : IDisposable
{
    private readonly GameDriver _game = GameDriver.Start(Saves.AfterTutorial);

    private Wiring W => _game.Wiring;

    private RewardTable Rewards => W.Content.Rewards;

    private double Likes => W.Wallet.Soft.Value.Amount;

    private double Whistles => W.Wallet.Hard.Value.Amount;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Likes_are_paid_as_they_were_drawn_and_count_towards_the_reset()
    {
        Consume(Rewards.FixedLikes);
        Assert.Equal(100, Likes);

        BuyMachines("dumbbells", "treadmill");
        // Taken after the purchases, because those change the likes as well.
        var before = Likes;
        // An outcome that was already rolled is paid as it stands: 600, not the 100 that this
        // reward gave above.
        Consume(Rewards.FixedLikes, new(CurrencyAmount.Soft(600), "600"));

        Assert.Equal(before + 600, Likes);
        // Likes from a reward also count as collected by the machines, split evenly: 600 over two
        // is 300 each. The first 100 came before these machines were bought and appear in neither.
        Assert.Equal(
            [300, 300],
            World
                .Default.With<GeneratorComponent>()
                .Select(machine => machine.Get<GeneratorComponent>().LifeTimeCollectedAmount)
        );
    }

    [Fact]
    public void Each_class_of_reward_takes_its_own_road()
    {
        var rewinds = Hear(W.Rewind.Request);
        var chests = Hear(W.Rewards.OpenChest);
        var decorations = Hear(W.Modifiers.PurchaseDecoration);

        // All six go out for the same frame. The card pack and the null have no check of their
        // own; they are here to show that they do not keep the others from arriving.
        foreach (
            var reward in new RewardItem?[]
            {
                Rewards.ShortTime,
                Rewards.ProChest,
                Rewards.NeonHeart,
                Rewards.Vip,
                Rewards.CardPack,
                null,
            }
        )
            W.Rewards.Consume.PublishNextFrame(new(reward));
        _game.Frames(2);

        Assert.Equal(1800, Assert.Single(rewinds).TimeToRewind);
        Assert.Same(Rewards.ProChest, Assert.Single(chests).ChestItem);
        Assert.Equal(new("neon_heart", IsReward: true), Assert.Single(decorations));
        Assert.True(W.Profile.Vip.Value);
    }

    [Fact]
    public void A_mystery_decoration_is_a_new_one_of_an_open_room_while_there_are_any()
    {
        var decorations = Hear(W.Modifiers.PurchaseDecoration);

        // One draw more than there are decorations to give. The fourth must bring no repeat, so
        // the list below still holds three.
        for (var i = 0; i < 4; i++)
            Consume(Rewards.MysteryDecoration);

        Assert.Equal(["neon_heart", "potted_plant", "wall_clock"], decorations.Select(gift => gift.ResourceId).Order());
    }

    [Fact]
    public void A_stored_reward_goes_into_the_stock_of_its_lot_or_is_granted_if_it_has_none()
    {
        var lots = World.Default.With<ShopLotComponent>();
        // Existing lots are removed so that the one made below is the only place where a stored
        // reward can go.
        lots.RemoveEntities();
        var lot = World.Default.Create(new ShopLotComponent { ResourceId = "lot_chest_pro", StockAmount = 1 });
        var markedForSaving = false;
        // The handler runs for each of the three events and keeps its last reading, so the lot
        // must still be marked at the third.
        using var watch = W.Rewards.Store.Subscribe(_ => markedForSaving = lot.Has<DirtyStorageMarker>());

        // The chest has a lot, so its stock goes from 1 to 3. The whistles have none and are
        // granted: 3 * 5, plus 10 for the amount 0, which counts as one, make 25.
        W.Rewards.Store.PublishNextFrame(new(Rewards.ProChest, 2));
        W.Rewards.Store.PublishNextFrame(new(Rewards.FiveWhistles, 3));
        W.Rewards.Store.PublishNextFrame(new(Rewards.TenWhistles, 0));
        _game.Frames(3);

        Assert.Equal((3, true, 25), (lot.Get<ShopLotComponent>().StockAmount, markedForSaving, Whistles));
    }

    [Fact]
    public void A_point_of_interest_gives_the_forced_reward_once_and_then_what_is_allowed()
    {
        W.Core.RewardConstraint.Value = new(ConstraintFlags.DisabledAll);
        // The forced reward is given although the constraint forbids everything, and it is used up
        // by the first of the eleven points. The other ten fall back to the smallest amount of
        // found likes.
        W.Rewards.Next.Value = new(Rewards.FiveWhistles);

        for (var i = 0; i < 11; i++)
        {
            W.World.PointOfInterestCollected.PublishNextFrame(new(Vector2.Zero, default));
            _game.Frames(3);
        }

        Assert.Equal((5, 10 * Rewards.FoundLikes.MinimumAmount.Amount), (Whistles, Likes));
    }

    [Fact]
    public void A_party_counts_every_tap_and_pays_one_extra_of_each_class_at_its_end()
    {
        const int Taps = 2000;
        var parties = Hear(W.Party.Completed);
        var stored = Hear(W.Rewards.Store);

        // All taps land in one frame and still have to be counted singly. Nothing is paid until
        // the party reward is asked for.
        for (var tap = 0; tap < Taps; tap++)
            W.Party.CollectReward.PublishNextFrame();
        _game.Frames(3);
        Assert.Equal((0, 0), (Likes, Whistles));

        W.Rewards.GivePartyReward.PublishNextFrame();
        _game.Frames(3);

        Assert.Equal(Taps, Assert.Single(parties).Taps);
        Assert.Same(Rewards.LockerChest, Assert.Single(stored).RewardItem);
        // Despite 2000 taps only a whistle or two are paid, so the extra is given per class and
        // not per tap.
        Assert.InRange(Whistles, 1, 2);
        Assert.True(Likes > 0);
        Assert.Equal(0, W.Rewards.PartyLikes.Value.Amount);
    }

    /// <summary>
    /// DisabledAll is not the sum of the other flags: it still lets likes through, while
    /// DisabledSoft with DisabledHard leaves no currency at all.
    /// </summary>
    [Theory]
    [InlineData(ConstraintFlags.AllowedAll, "chest_pro", "five_whistles", "fixed_likes", "nothing")]
    [InlineData(ConstraintFlags.DisabledItems, "five_whistles", "fixed_likes", "nothing")]
    [InlineData(ConstraintFlags.DisabledSoft | ConstraintFlags.DisabledHard, "chest_pro", "nothing")]
    [InlineData(ConstraintFlags.DisabledAll, "fixed_likes", "nothing")]
    public void A_draw_keeps_to_the_constraint(ConstraintFlags constraint, params string[] expected)
    {
        // The weights add up to 3 against a sum of 4, so a quarter of the unconstrained draws
        // gives no reward.
        var table = new RewardDatabase
        {
            ResourceId = "table",
            RewardWeightSum = 4,
            Rewards = [new(Rewards.FiveWhistles, 1), new(Rewards.FixedLikes, 1), new(Rewards.ProChest, 1)],
        };

        var drawn = Enumerable.Range(0, 200).Select(_ => table.GetRandomReward(constraint)?.ResourceId ?? "nothing");

        Assert.Equal(expected, drawn.Distinct().Order());
    }

    /// <summary>
    /// The returned list is live and keeps filling as the game runs, so it is read only after the
    /// frames have passed.
    /// </summary>
    private static List<T> Hear<T>(GlobalEvent<T> source)
    {
        List<T> heard = [];
        source.Subscribe(heard.Add);
        return heard;
    }

    /// <summary>
    /// Without an outcome the game rolls one itself. The frames give the systems time to pay before
    /// the caller looks.
    /// </summary>
    private void Consume(RewardItem reward, RewardItemRollTheDiceData? outcome = null)
    {
        W.Rewards.Consume.PublishNextFrame(new(reward, outcome));
        _game.Frames(4);
    }

    private void BuyMachines(params string[] ids)
    {
        foreach (var id in ids)
        {
            W.Generators.RequestPurchase.PublishNextFrame(new(W.Content.StandardMachines[id].PlacementId, id));
            _game.Frames(4);
        }
    }
}
