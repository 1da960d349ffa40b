/*
 * Shows each gain on a floating counter, provided the wallet has an entry with a counter template
 * for its currency. Counters are entities that stay after their time has run out and are taken
 * again, so a new one is created only when FindCounter has none to offer. Show then restarts the
 * time and records the invoker, which the next search relies on.
 */
using static Vantorel.DV.ECS.Core.GlobalEventShowCurrencyCounter;

namespace Vantorel.DV.ECS.Core;

/// <summary>Pops up the amount of each gain. A source whose counter is still up rewrites it, so counters never stack.</summary>
public sealed class CurrencyCounterSystem : LateUpdateSystem
{
    private Filter _counters;
    private Node _parent = null!;

    public required GlobalVariableWallet Wallet { get; init; }
    public required GlobalEventShowCurrencyCounter ShowCurrencyCounterEvent { get; init; }
    public float ReuseTime { get; init; } = 1.2f;

    protected override void OnCreate()
    {
        _counters = World.With<CurrencyCounterComponent>();
        _parent = SceneTree.Spawn(new Node("Currency Counters"));
    }

    protected override void OnUpdate(float deltaTime)
    {
        // Time is taken off before the gains are handled, so a counter that runs out in this frame
        // can be reused in it.
        foreach (var counter in _counters)
            counter.Get<CurrencyCounterComponent>().EstimateReuseTime -= deltaTime;

        foreach (var gain in ShowCurrencyCounterEvent.Batch)
        {
            if (Wallet.TryGet(gain.Currency, out var entry) && entry.CounterTemplate is { } template)
                Show(gain, FindCounter(gain) ?? CreateCounter(gain.Currency, template));
        }
    }

    private Entity? FindCounter(in CurrencyCounterData gain)
    {
        Entity? idle = null;
        foreach (var entity in _counters)
        {
            ref readonly var counter = ref entity.Get<CurrencyCounterComponent>();
            if (counter.Currency != gain.Currency)
                continue;
            // An idle counter is only remembered, because a later one may still be up for the same
            // invoker and takes precedence. With ReuseTime 1.2, a second gain from one source
            // after 0.5 seconds rewrites its counter and sets the time back to 1.2, while another
            // source gets an idle counter or a new one.
            if (counter.EstimateReuseTime <= 0)
                idle = entity;
            else if (counter.LastInvoker == gain.Invoker)
                return entity;
        }
        return idle;
    }

    private Entity CreateCounter(GlobalVariableCurrencyAmount currency, Template<CurrencyCounterView> template) =>
        World.Create(new CurrencyCounterComponent { Behaviour = template.Instantiate(_parent), Currency = currency });

    private void Show(in CurrencyCounterData gain, Entity entity)
    {
        ref var counter = ref entity.Get<CurrencyCounterComponent>();
        counter.EstimateReuseTime = ReuseTime;
        counter.LastInvoker = gain.Invoker;
        counter.Behaviour.Node.WorldPosition = gain.WorldPoint;
        counter.Behaviour.UpdateCounter(gain.Currency.Format(gain.Amount));
    }
}
