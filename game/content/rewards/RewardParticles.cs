/*
 * Turns a won reward into particle-flow requests, as extension methods on the two flow events;
 * each publishes for the next frame and differs in the space of its source and in how the count is
 * capped.
 */
namespace Vantorel.DV.Rewards;

/// <summary>The particles that fly from the place where a reward was won.</summary>
public static class RewardParticles
{
    /// <summary>
    /// Caps the burst in the world: an amount of 3 sends 3 particles, 1200 sends 5.
    /// </summary>
    private const int MostCurrencyParticles = 5;

    public static void PlayInWorld(
        this GlobalEventPlayCurrencyParticleFlow flow,
        CurrencyAmount amount,
        Vector2 source
    ) =>
        flow.PublishNextFrame(
            new(amount.Currency, SourceSpaceEnum.World, source, (int)Math.Min(amount.Amount, MostCurrencyParticles))
        );

    /// <summary>
    /// The minimum is taken before the cast, so a huge amount still fits an int.
    /// </summary>
    public static void PlayInInterface(
        this GlobalEventPlayCurrencyParticleFlow flow,
        CurrencyAmount amount,
        Vector2 source,
        int atMost = int.MaxValue
    ) => flow.PublishNextFrame(new(amount.Currency, SourceSpaceEnum.UI, source, (int)Math.Min(amount.Amount, atMost)));

    public static void Play(
        this GlobalEventPlayCustomParticleFlow flow,
        RewardItem reward,
        SourceSpaceEnum space,
        Vector2 source,
        int count = 1
    ) => flow.PublishNextFrame(new(null, reward.ParticlePrefab, reward.ParticleMaterial, space, source, count));
}
