/*
 * Answers a purchase request by charging the soft balance and creating an entity that carries only
 * the new generator's state. GeneratorSpawnSystem then stands the generator on its placement and
 * removes that entity. A request that fails a check is passed over without an event.
 */
using Vantorel.Core.ECS.TimeUtils;

namespace Vantorel.DV.ECS.Core;

/// <summary>Sells a generator for a free placement. Only the newest request of a frame is served.</summary>
public sealed class GeneratorPurchaseSystem : UpdateSystem
{
    public required TimeContainer TimeContainer { get; init; }
    public required GlobalVariableCurrencyAmount SoftCurrency { get; init; }
    public required GlobalVariableGeneratorConfigList GeneratorDatabase { get; init; }
    public required GlobalEventRequestPurchaseGenerator In_PurchaseGenerator { get; init; }
    public required GlobalEventGeneratorPurchased Out_GeneratorPurchased { get; init; }

    private Filter _freePlacements;

    // Nothing can be spawned in a hidden room, so nothing is sold for a placement without its view.
    protected override void OnCreate() =>
        _freePlacements = World
            .With<GeneratorPlacementComponent>()
            .With<GeneratorPlacementViewComponent>()
            .Without<PlacementContentComponent>();

    protected override void OnUpdate(float deltaTime)
    {
        if (!In_PurchaseGenerator.IsPublished)
            return;

        var (placementId, resourceId) = In_PurchaseGenerator.Newest;
        // A placement that is filled, has no view or does not exist is not in the filter, so the
        // search yields no living entity.
        var isFree = _freePlacements.Find((GeneratorPlacementComponent placement) => placement.Id, placementId).IsAlive;
        if (!isFree || !GeneratorDatabase.TryGet(resourceId, out var config))
            return;
        var price = CurrencyAmount.Soft(config.Price);
        // A balance equal to the price is enough.
        if (SoftCurrency.Value < price)
            return;

        SoftCurrency.Value -= price;
        // Both times are set to now so that the first cycle starts with the purchase. Left at
        // their default, they would make the generator overdue at once.
        World.Create(
            new GeneratorComponent
            {
                ResourceId = resourceId,
                PlacementId = placementId,
                Level = 1,
                LastCollectTime = TimeContainer.Now,
                LastGenerateTime = TimeContainer.Now,
            }
        );
        Out_GeneratorPurchased.PublishNextFrame(new(placementId));
    }
}
