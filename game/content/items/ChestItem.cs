/*
 * Describes a chest's contents and adds its animator to the assets that ItemBase loads after the
 * icon.
 */
using Vantorel.DV.Utils.SmartRef;

namespace Vantorel.DV.Items;

/// <summary>Some rewards for certain, and a few more drawn by weight.</summary>
public sealed class ChestItem : RewardItem
{
    public readonly record struct Reward(RewardItem Item, float RandomWeight);

    public ChestAnimatorSmartRef ChestAnimatorSmartRef { get; init; } = new();

    public RewardItem[] GuaranteedRewards { get; init; } = [];

    public int RandomRewardsCount { get; init; } = 1;

    public Reward[] RandomRewards { get; init; } = [];

    protected override async Task<IDisposable> InternalLoadAssetsAsync(CancellationToken cancellation)
    {
        await ChestAnimatorSmartRef.LoadAsync(cancellation);
        // ItemBase keeps this and disposes it with the item, which unloads the animator. The
        // rewards' own assets are not loaded here.
        return new Subscription(ChestAnimatorSmartRef.Unload);
    }
}
