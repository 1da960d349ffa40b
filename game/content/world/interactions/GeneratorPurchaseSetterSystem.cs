/*
 * Puts a GeneratorPurchaseComponent on empty placements, refreshes its EnoughCurrency flag in each
 * update, and takes it off again once the placement has content. GeneratorClickPurchaseSystem
 * reads these offers when a placement is pressed. Making offers waits for the generator database;
 * the upkeep of existing ones does not.
 */
using Vantorel.DV.ECS.RemoteVariables;

namespace Vantorel.DV.Interactions;

/// <summary>Keeps an offer on every empty generator placement, with whether the player can afford it.</summary>
public sealed class GeneratorPurchaseSetterSystem : UpdateSystem
{
    private Filter _withoutOffer;
    private Filter _offers;

    public required GlobalVariableCurrencyAmount SoftCurrencyVariable { get; init; }
    public required GeneratorItemDatabaseProvider GeneratorsDatabaseProvider { get; init; }

    protected override void OnCreate()
    {
        _withoutOffer = World
            .With<GeneratorPlacementComponent>()
            .Without<PlacementContentComponent>()
            .Without<GeneratorPurchaseComponent>();
        _offers = World.With<GeneratorPurchaseComponent>();
    }

    protected override void OnUpdate(float deltaTime)
    {
        if (GeneratorsDatabaseProvider.IsDatabaseInitialized)
            MakeOffers();

        foreach (var placement in _offers)
        {
            // Taken by ref so that EnoughCurrency is written into the stored component and not
            // into a copy. It is not touched again after the component is removed.
            ref var offer = ref placement.Get<GeneratorPurchaseComponent>();
            if (placement.Has<PlacementContentComponent>())
                placement.Remove<GeneratorPurchaseComponent>();
            else if (offer.TryGetCheapestGenerator(out var cheapest))
                offer.EnoughCurrency = SoftCurrencyVariable.Value >= CurrencyAmount.Soft(cheapest.Price);
        }
    }

    private void MakeOffers()
    {
        foreach (var placement in _withoutOffer)
        {
            var isSold = GeneratorsDatabaseProvider.Value.TryGet(
                placement.Get<GeneratorPlacementComponent>().Id,
                out var item
            );
            // A placement that the database does not know still gets an offer, with an empty list.
            // That takes it out of _withoutOffer, so it is not looked up again in the next update.
            placement.Set(new GeneratorPurchaseComponent { Generators = isSold ? [item!.Config] : [] });
        }
    }
}
