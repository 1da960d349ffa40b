namespace Vantorel.DV.ECS.UI.Badges;

/// <summary>Shows while the player can pay for an upgrade of the room's best-earning generator, short of its top level.</summary>
public sealed class BadgeUpgradeGeneratorSystem : BadgeSimpleSystemBase<BadgeUpgradeGeneratorMarker>
{
    public required GlobalVariableWallet Wallet { get; init; }

    private Filter _selectedRoom;
    private Filter _generators;
    private Filter _uncachedGenerators;
    private BadgeState _cachedState;

    protected override void Initialize()
    {
        _selectedRoom = World.SelectedRooms();
        _generators = World.Generators().With<GeneratorCacheComponent>();
        _uncachedGenerators = World
            .With<GeneratorComponent>()
            .With<GeneratorConfigComponent>()
            .Without<GeneratorCacheComponent>();
    }

    protected override BadgeState CalculateBadgeState()
    {
        if (!_selectedRoom.TryFirst(out var room))
            return BadgeState.False;

        // While caches are being rebuilt the last answer stands, or the badge would flicker.
        if (_uncachedGenerators.IsEmpty)
            _cachedState = BadgeState.Bool(CanUpgradeBestOf(room.Get<RoomComponent>().Id));
        return _cachedState;
    }

    private bool CanUpgradeBestOf(int roomId)
    {
        var (bestIncome, isAffordable) = (0d, false);
        foreach (var generator in _generators)
        {
            ref var cache = ref generator.Get<GeneratorCacheComponent>();
            ref var machine = ref generator.Get<GeneratorComponent>();
            if (machine.PlacementId.RoomIndex == roomId && cache.SingleIncome.Amount > bestIncome)
                // At the top level the price of no levels is nothing, and there is nothing to buy.
                (bestIncome, isAffordable) = (
                    cache.SingleIncome.Amount,
                    machine.Level < cache.TierCap && Wallet.Enough(cache.UpgradePrice)
                );
        }
        return isAffordable;
    }
}
