/*
 * Takes the consume events of the frame one by one and picks the way to grant each by the reward's
 * class. Currency goes straight into the wallet, while time, chests, decorations and VIP are
 * passed on as events or a flag for the next frame. Named and random decorations end in the same
 * purchase event, marked as a reward, except where an owned one is paid out as currency.
 */
using Vantorel.Core.ECS.Storage.Components;
using Vantorel.DV.ECS.Chest.Globals;
using Vantorel.DV.ECS.RemoteVariables;

namespace Vantorel.DV.Rewards;

/// <summary>
/// Grants each consumed reward in the way of its class; a decoration that is owned already is paid at its price.
/// Cards and boosts take other roads.
/// </summary>
public sealed class ConsumeRewardSystem : UpdateSystem
{
    private Filter _generators;
    private Filter _decorations;
    private Filter _rooms;

    public required GlobalVariableWallet Wallet { get; init; }
    public required DecorationItemDatabaseProvider DecorationsDatabase { get; init; }
    public required GlobalEventRewindTime RewindTimeEvent { get; init; }
    public required GlobalEventConsumeReward ConsumeRewardEvent { get; init; }
    public required GlobalEventOpenChest OpenChestEvent { get; init; }
    public required GlobalEventPurchaseDecoration PurchaseDecorationEvent { get; init; }
    public required GlobalVariable<bool> VipVariable { get; init; }

    protected override void OnCreate()
    {
        _generators = World.With<GeneratorComponent>().With<GeneratorConfigComponent>();
        _decorations = World.With<DecorationComponent>();
        _rooms = World.With<RoomComponent>();
    }

    protected override void OnUpdate(float deltaTime)
    {
        foreach (var (reward, outcome) in ConsumeRewardEvent.Batch)
        {
            switch (reward)
            {
                case CurrencyRewardItem currency:
                    // The drawn outcome comes first, so that the player gets what was shown;
                    // reading the item again could give another amount.
                    Pay(outcome?.CurrencyAmountData ?? currency.CurrencyAmount);
                    break;
                case TimeRewardItem time:
                    RewindTimeEvent.PublishNextFrame(
                        new(time.PeriodInSeconds, time.RewindAnimationDuration, time.TimerIcon)
                    );
                    break;
                case ChestItem chest:
                    OpenChestEvent.PublishNextFrame(new(chest));
                    break;
                // Has to stand before the plain gift below. It matches only if the decoration is
                // owned and its price can be found; otherwise the gift itself is sent.
                case DecorationRewardItem gift
                    when gift.WorthInstead(_decorations, DecorationsDatabase.Value) is { } worth:
                    Pay(worth);
                    break;
                case DecorationRewardItem gift:
                    GiveDecoration(gift.Decoration);
                    break;
                case RandomDecorationRewardItem:
                    GiveRandomDecoration();
                    break;
                case VipRewardItem:
                    VipVariable.SetNextFrame(true);
                    break;
            }
        }
    }

    private void Pay(CurrencyAmount amount)
    {
        Wallet.Add(amount);
        if (amount.Currency != (int)CurrencyEnum.Soft)
            return;

        // Booked to the machines, so that it counts towards the next reset.
        var share = amount.Amount / _generators.Count;
        // A payment of 900 with 3 machines books 300 to each. Without machines nothing is booked,
        // but the wallet has been paid.
        foreach (var generator in _generators)
        {
            generator.Get<GeneratorComponent>().LifeTimeCollectedAmount += share;
            generator.Add<DirtyStorageMarker>();
        }
    }

    private void GiveDecoration(string id) => PurchaseDecorationEvent.PublishNextFrame(new(id, IsReward: true));

    private void GiveRandomDecoration()
    {
        var owned = _decorations.Select(entity => entity.Get<DecorationComponent>().ResourceId).ToHashSet();
        // The added 0 gives the maximum a value when there are no rooms, so that decorations of
        // room 0 can still be drawn.
        var highestRoom = _rooms.Select(entity => entity.Get<RoomComponent>().Id).Append(0).Max();
        var candidates = DecorationsDatabase
            .Value.Items.Where(item => item.Id.RoomIndex <= highestRoom && !owned.Contains(item.ResourceId))
            .ToList();
        // With no candidate left, the reward brings nothing.
        if (candidates.Count > 0)
            GiveDecoration(Chance.Pick(candidates).ResourceId);
    }
}
