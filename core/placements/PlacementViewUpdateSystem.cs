/*
 * Works out in each frame what every placement should show, compares it with what the placement
 * component says was last shown, and calls the views only on a difference. Generator placements
 * compare state and price text, trainer placements only the state. A published play mode forces a
 * new showing, because views depend on the mode as well. The components must exist first, which
 * PlacementSpawnSystem sees to.
 */
namespace Vantorel.DV.ECS.Core;

/// <summary>Tells each placement's views whether it is taken, and what it costs, whenever that changes.</summary>
public sealed class PlacementViewUpdateSystem : UpdateSystem
{
    private Filter _generatorPlacements;
    private Filter _trainerPlacements;

    public required CurrencyFormatter CurrencyFormatter { get; init; }
    public required GlobalVariablePlayMode PlayModeEvent { get; init; }
    public required GlobalEventRoomSelected RoomSelectedEvent { get; init; }

    protected override void OnCreate()
    {
        _generatorPlacements = World.With<GeneratorPlacementComponent>();
        _trainerPlacements = World.With<TrainerPlacementComponent>().With<TrainerPlacementViewComponent>();
    }

    protected override void OnUpdate(float deltaTime)
    {
        foreach (var placement in _generatorPlacements)
        {
            // Those of hidden rooms too: they catch up when their views are back.
            if (PlayModeEvent.IsPublished || RoomSelectedEvent.IsPublished)
                placement.Get<GeneratorPlacementComponent>().LastState = PlacementStateEnum.None;
            if (placement.Has<GeneratorPlacementViewComponent>())
                ShowGeneratorPlacement(placement);
        }

        foreach (var placement in _trainerPlacements)
            ShowTrainerPlacement(placement);
    }

    /// <summary>
    /// The state worked out here is never None, so a LastState that was reset to None differs from
    /// it and the views are told again.
    /// </summary>
    private void ShowGeneratorPlacement(Entity entity)
    {
        var hasOffer = entity.TryGet(out GeneratorPurchaseComponent offer);
        // Content is checked first, so a placement that still has an offer but is already filled
        // counts as purchased.
        var state =
            entity.Has<PlacementContentComponent>() ? PlacementStateEnum.Purchased
            : offer.EnoughCurrency ? PlacementStateEnum.CanPurchase
            : PlacementStateEnum.CanNotPurchase;
        // Without an offer, or with one that lists no generators, the price is 0.
        var price = CurrencyAmount.Soft(
            hasOffer && offer.TryGetCheapestGenerator(out var cheapest) ? cheapest.Price : 0
        );

        ref var placement = ref entity.Get<GeneratorPlacementComponent>();
        // Formatted every frame, so that a price takes the form of a newly chosen language.
        var priceText = CurrencyFormatter.Format(price.Amount, placement.LastPriceText);
        if (state == placement.LastState && priceText == placement.LastPriceText)
            return;

        (placement.LastState, placement.LastPriceText) = (state, priceText);
        Show(entity.Get<GeneratorPlacementViewComponent>().Views, state, priceText);
    }

    /// <summary>
    /// Selecting a room does not force a new showing here, unlike for generator placements; only a
    /// changed state or a published play mode does.
    /// </summary>
    private void ShowTrainerPlacement(Entity entity)
    {
        var state = entity.Has<PlacementContentComponent>()
            ? PlacementStateEnum.Purchased
            : PlacementStateEnum.CanNotPurchase;
        ref var placement = ref entity.Get<TrainerPlacementComponent>();
        if (state == placement.PlacementState && !PlayModeEvent.IsPublished)
            return;

        placement.PlacementState = state;
        Show(entity.Get<TrainerPlacementViewComponent>().Views, state, price: "");
    }

    private void Show(IEnumerable<PlacementViewBase> views, PlacementStateEnum state, string price)
    {
        foreach (var view in views)
            view.SetState(state, PlayModeEvent.Value, price);
    }
}
