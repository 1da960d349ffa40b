/*
 * Builds the empty places of a room, one kind for machines and one for trainers. Each place holds
 * its signs, a spawn point and a touch area, and a provider hands the id, the views and the spawn
 * point to the entity side. A machine's place carries looks for both purchase states at once, and
 * each look's view is told in which states it may be seen. The price text is filled in through the
 * view, and PriceLabel replaces a zero with a word.
 */
using static Vantorel.DV.ECS.Core.GlobalVariablePlayMode;
using static Vantorel.DV.ECS.Core.PlacementStateEnum;

namespace Vantorel.Gym;

/// <summary>The places in a room that wait for a machine or a trainer. Their origin is on the floor.</summary>
internal static class PlacementScene
{
    public static Node ForMachine(PlacementId id)
    {
        // Exactly one machine must have this placement id: Single throws when there is none or
        // more than one, so a mistake in the table stops the room from being built.
        var machine = new MachineTable().Machines().Single(item => item.PlacementId == id);
        var picture = Sprite.Of($"machines/{machine.ResourceId}");
        var spawnPoint = new Node("Spawn point");
        // The spot on the floor belongs to both states, and each offer to just one, so a change of
        // state swaps the offer while the spot stays. All three start inactive.
        Node[] looks =
        [
            new Image(Sprite.Of("world/spot"))
                .Inactive()
                .With(new SimplePlacementView { VisibleInStates = CanPurchase | CanNotPurchase }),
            Offer(CanPurchase, "buy", picture, Palette.Buy),
            Offer(CanNotPurchase, "locked", picture, Palette.CannotAfford),
        ];
        // Each look must already carry its placement view, since the views are fetched from the
        // nodes when the list below is spread out.
        var views = looks.Select(look => look.Get<PlacementViewBase>()!);
        return new Node($"Placement {id}", [.. looks, spawnPoint])
            .With(
                new GeneratorPlacementViewProvider(
                    new()
                    {
                        Id = id,
                        Views = [.. views],
                        GeneratorSpawnPoint = spawnPoint,
                    }
                )
            )
            .Touchable(new Rect(-180, -230, 360, 340));
    }

    public static Node ForTrainer(PlacementId id)
    {
        // It stands on its bottom edge, which with the parent's -90 comes to 10 above the floor.
        var sign = new Image(Sprite.Of("signs/hire")).Sized(140, 154).Pivoted(Anchor.Bottom).At(0, 80);
        var spawnPoint = new Node("Spawn point");
        // There in every mode: a room that is hidden while the mode changes would never hear that it is over.
        var view = new TrainerPlacementSignView { Sign = sign, VisibleInStates = CanPurchase | CanNotPurchase };
        return new Node($"Trainer placement {id.RoomIndex}", new Node("Hire", sign).At(0, -90).With(view), spawnPoint)
            .With(
                new TrainerPlacementViewProvider(
                    new()
                    {
                        Id = id,
                        Views = [view],
                        TrainerSpawnPoint = spawnPoint,
                    }
                )
            )
            .Touchable(new Rect(-55, -200, 110, 200));
    }

    /// <summary>A sign with the machine beside it and the price below. Its origin is where the tutorial's hand points.</summary>
    private static Node Offer(PlacementStateEnum state, string signName, Sprite machine, Color color)
    {
        // Heights count downwards from a node 90 above the floor. The sign's foot ends up at 92 -
        // 90 = 2 and the centre of the price tag at 142 - 90 = 52, both within the touch area,
        // which runs from -230 to 110.
        var sign = new Image(Sprite.Of($"signs/{signName}")).Sized(170, 187).Pivoted(Anchor.Bottom).At(-72, 92);
        var ware = Kit.Picture(machine, 170).Pivoted(Anchor.Bottom).At(86, 96);
        var price = new PriceLabel().Sized(150, 52);
        var tag = Kit.Face(color, 250, 78, Kit.Picture(Art.Like, 54).At(-80, -5), price.At(26, -6));
        // Takes a single state, not a combination: anything other than CanPurchase gets the greyed
        // machine and the name for too dear. The bounce is kept for offers that can be bought.
        if (state == CanPurchase)
            sign.With(new BounceUIElement { ScaleVector = new(0.96f, 1.05f) });
        else
            ware.Color = Palette.CannotAfford.Lighter(0.4f);

        return new Node(state == CanPurchase ? "Affordable" : "Too dear", ware, sign, tag.Named("Price").At(0, 142))
            .At(0, -90)
            .Inactive()
            .With(
                new SimplePlacementView
                {
                    VisibleInStates = state,
                    VisibleInPlayModes = PlayModeEnum.General,
                    PriceContainer = tag,
                    PriceText = price,
                }
            );
    }

    /// <summary>Says "Free" in place of a price of nothing.</summary>
    private sealed class PriceLabel() : LocalizedLabel(Kit.Loud(40))
    {
        protected override void OnLateUpdate()
        {
            // Looked at in the late update, after prices set in the normal update have arrived.
            // Only the exact text "0" counts, so a formatter that writes zero differently would
            // leave the number standing. A later price goes through the same check again.
            if (Text == "0")
                Term = Terms.World.Free;
        }
    }
}

public static partial class Terms
{
    /// <summary>
    /// Used beyond this scene too: the upgrade panel shows TopLevel, and the click purchase system
    /// is given NotEnoughLikes for its message.
    /// </summary>
    public static class World
    {
        public const string Free = "World/free";
        public const string NotEnoughLikes = "World/not_enough_likes";
        public const string TopLevel = "World/top_level";
    }
}
