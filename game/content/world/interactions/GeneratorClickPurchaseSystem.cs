/*
 * Turns a press on an empty generator placement into one of two messages for the next frame: a
 * refusal when soft currency is short, or a request to confirm the purchase. Nothing is bought or
 * paid here. The confirmation carries a callback, and running that callback publishes the purchase
 * request.
 */
using Vantorel.DV.ECS.RemoteVariables;
using static Vantorel.DV.ECS.Core.GlobalVariablePlayMode;
using static Vantorel.DV.ECS.Core.InteractionComponent;

namespace Vantorel.DV.Interactions;

/// <summary>Answers a press on an empty placement: asks whether to buy its generator, or says that it is too dear.</summary>
public sealed class GeneratorClickPurchaseSystem : UpdateSystem
{
    private Filter _touched;

    public required GlobalVariableCurrencyAmount SoftCurrency { get; init; }
    public required GlobalVariablePlayMode PlayMode { get; init; }
    public required GlobalEventRequestPurchaseGenerator PurchaseRequestEvent { get; init; }
    public required GeneratorItemDatabaseProvider GeneratorDatabaseProvider { get; init; }
    public required GlobalEventGeneratorPurchaseConfirmation PurchaseConfirmationEvent { get; init; }
    public required GlobalEventMessageNotification MessageNotificationEvent { get; init; }
    public required string NotEnoughLikesTerm { get; init; }

    /// <summary>
    /// The offer component is part of the filter, so a placement reacts to touches once
    /// GeneratorPurchaseSetterSystem has put an offer on it.
    /// </summary>
    protected override void OnCreate() =>
        _touched = World
            .With<InteractionComponent>()
            .With<GeneratorPlacementComponent>()
            .With<GeneratorPurchaseComponent>()
            .Without<PlacementContentComponent>();

    protected override void OnUpdate(float deltaTime)
    {
        // The readiness check comes first because GeneratorDatabaseProvider.Value is read further
        // down.
        if (!GeneratorDatabaseProvider.IsDatabaseInitialized || PlayMode.Value != PlayModeEnum.General)
            return;

        foreach (var placement in _touched)
        {
            var isPress = placement.Get<InteractionComponent>().InteractionType == InteractionTypeEnum.PointerDown;
            // The offer is looked at for presses alone. A placement without a cheapest generator
            // is passed over in silence, with neither refusal nor question.
            if (!isPress || !placement.Get<GeneratorPurchaseComponent>().TryGetCheapestGenerator(out var cheapest))
                continue;

            // A balance equal to the price is enough: with 100 in hand, a price of 100 leads to
            // the question and 101 to the refusal.
            if (SoftCurrency.Value < CurrencyAmount.Soft(cheapest.Price))
                MessageNotificationEvent.PublishNextFrame(
                    GlobalEventMessageNotification.Data.Refusal(NotEnoughLikesTerm)
                );
            else if (
                GeneratorDatabaseProvider.Value.TryGet(placement.Get<GeneratorPlacementComponent>().Id, out var item)
            )
                AskToConfirm(item, cheapest.ResourceId);
        }
    }

    /// <summary>
    /// The callback captures the placement and resource ids as they were at the press, and the
    /// request follows in the frame after it runs.
    /// </summary>
    private void AskToConfirm(GeneratorItem item, string resourceId) =>
        PurchaseConfirmationEvent.PublishNextFrame(
            new(item, () => PurchaseRequestEvent.PublishNextFrame(new(item.PlacementId, resourceId)))
        );
}
