/*
 * Answers the purchase requests of the batch: it looks up the config, takes the price unless it is
 * a reward, then creates an entity with a DecorationComponent, which DecorationSpawnSystem puts in
 * its place.
 */
namespace Vantorel.DV.ECS.Core;

/// <summary>Sells a decoration that is not owned yet, or gives it as a reward.</summary>
public sealed class DecorationPurchaseSystem : UpdateSystem
{
    public required GlobalVariableWallet Wallet { get; init; }
    public required GlobalEventPurchaseDecoration In_PurchaseDecoration { get; init; }
    public required GlobalEventDecorationPurchased Out_DecorationPurchased { get; init; }
    public required GlobalVariableDecorationConfigList DecorationDatabase { get; init; }

    private Filter _owned;

    protected override void OnCreate() => _owned = World.With<DecorationComponent>();

    protected override void OnUpdate(float deltaTime)
    {
        foreach (var (id, isReward) in In_PurchaseDecoration.Batch)
        {
            // A decoration already owned or an unknown id is dropped without a message, rewards
            // included.
            var isOwned = _owned.Find((DecorationComponent decoration) => decoration.ResourceId, id).IsAlive;
            if (isOwned || !DecorationDatabase.TryGet(id, out var config))
                continue;
            // Last of the checks, since Withdraw takes the money when it succeeds; nothing after
            // it may refuse.
            if (!isReward && !Wallet.Withdraw(config.Price))
                continue;

            World.Create(new DecorationComponent { ResourceId = id, PlacementId = config.PlacementId });
            Out_DecorationPurchased.PublishNextFrame(config);
        }
    }
}
