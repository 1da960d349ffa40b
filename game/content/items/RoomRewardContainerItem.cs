using System.Globalization;

namespace Vantorel.DV.Items;

/// <summary>
/// What the gym earns in a period, so that the reward grows with the player. The room reward system keeps the amount
/// up to date on the item's entity.
/// </summary>
public sealed class RoomRewardContainerItem : CurrencyRewardItem
{
    private Entity _entity;

    public required RoomRewardComponent.RewardType RewardType { get; init; }

    public required double PeriodInSeconds { get; init; }

    public required CurrencyAmount MinimumAmount { get; init; }

    /// <summary>Lends its entity. Without it the item makes one of its own.</summary>
    public Singleton? Singleton { get; init; }

    public Entity Entity
    {
        get
        {
            CheckIsInitialized();
            return _entity;
        }
    }

    public override CurrencyAmount CurrencyAmount => Entity.Get<RoomRewardComponent>().CalculatedAmount;

    public override int Currency => CurrencyAmount.Currency;

    /// <returns>Whether the entity had to be set up.</returns>
    public bool CheckIsInitialized()
    {
        if (_entity.IsAlive)
            return false;
        _entity = Singleton?.Entity ?? World.Default.Create();
        _entity.Set(
            new RoomRewardComponent
            {
                Type = RewardType,
                Period = PeriodInSeconds,
                MinimumAmount = MinimumAmount,
            }
        );
        return true;
    }

    public override string GetCounterString() =>
        Formatter?.Format(CurrencyAmount) ?? CurrencyAmount.Amount.ToString("G", CultureInfo.InvariantCulture);

    public override void Dispose()
    {
        base.Dispose();
        if (Singleton is null)
            _entity.Remove();
        _entity = default;
    }
}
