using Vantorel.DV.Rewards;

namespace Vantorel.DV.ECS.FortuneWheel.Systems;

/// <summary>
/// Draws the slot that a paid spin lands on, by weight, and stores its reward in the same breath: the spin is paid
/// for already, so a game that ends while the wheel still turns must not take the prize with it, and the turning
/// only shows what was won. The draw avoids the slots that won last and, right after likes, the likes; but a paid
/// spin always lands, so when that would leave nothing it draws from every slot.
/// </summary>
public sealed class FortuneWheelSystem : UpdateSystem
{
    public const int NoSlot = -1;

    /// <summary>How many of the latest winners the draw avoids.</summary>
    public int UsedIndexesLength { get; init; } = 1;
    public required FortuneWheelDatabase Database { get; init; }
    public required GlobalVariable<int> SelectedItemIndex { get; init; }
    public required GlobalEvent In_SpinWheelEvent { get; init; }
    public required GlobalEventStoreReward Out_StoreRewardEvent { get; init; }

    private readonly Queue<int> _usedIndexes = [];
    private bool _lastRewardIsSoft;

    private FortuneWheelDatabase.FortuneWheelRewardItem[] Slots => Database.RewardItems;

    protected override void OnUpdate(float deltaTime)
    {
        if (!In_SpinWheelEvent.IsPublished)
            return;

        var slot = SpinTheWheel();
        SelectedItemIndex.SetNextFrame(slot);
        if (slot != NoSlot)
            Out_StoreRewardEvent.PublishNextFrame(new(Slots[slot].Item));
    }

    public int SpinTheWheel()
    {
        switch (Slots.Length)
        {
            case 0:
                return NoSlot;
            case 1:
                return 0;
        }

        var winner = Draw(IsValid);
        if (winner == NoSlot)
            winner = Draw(_ => true);
        if (winner == NoSlot)
            return NoSlot;

        _usedIndexes.Enqueue(winner);
        while (_usedIndexes.Count > Math.Max(1, UsedIndexesLength))
            _usedIndexes.Dequeue();
        _lastRewardIsSoft = IsSoft(Slots[winner].Item);
        return winner;
    }

    private static bool IsSoft(RewardItem item) => item is CurrencyRewardItem { Currency: (int)CurrencyEnum.Soft };

    private bool IsValid(int slot) => !_usedIndexes.Contains(slot) && !(_lastRewardIsSoft && IsSoft(Slots[slot].Item));

    /// <summary>The first slot at which the running total of weights reaches a point drawn along all of them.</summary>
    private int Draw(Func<int, bool> isAllowed)
    {
        var sum = 0f;
        var any = false;
        for (var slot = 0; slot < Slots.Length; slot++)
        {
            if (!isAllowed(slot))
                continue;
            sum += Slots[slot].RandomWeight;
            any = true;
        }
        if (!any)
            return NoSlot;

        var point = Chance.Between(0, sum);
        var total = 0f;
        for (var slot = 0; slot < Slots.Length; slot++)
        {
            if (!isAllowed(slot))
                continue;
            total += Slots[slot].RandomWeight;
            if (point <= total)
                return slot;
        }
        // Only weights below zero can leave the point past every total.
        return Enumerable.Range(0, Slots.Length).Last(isAllowed);
    }
}
