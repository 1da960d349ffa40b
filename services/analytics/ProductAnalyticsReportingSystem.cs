/*
 * Reports to the product network in two phases, divided by _isSending. Until the network is
 * initialized, events and user properties collect in two bounded queues. The first update that
 * finds it initialized empties both queues, and from then on everything goes straight to the
 * client. The switch is never turned back.
 */
using System.Globalization;
using Vantorel.Analytics.DateTimeExtensions;
using Vantorel.Analytics.Events;
using Vantorel.Analytics.Writers;
using UserProperty = Vantorel.Analytics.ECS.Globals.GlobalEventSetAnalyticsParameter.Data;

namespace Vantorel.Analytics;

/// <summary>Sends every event and user property to the product network, holding them back until it has started.</summary>
public sealed class ProductAnalyticsReportingSystem : ReportingSystem
{
    /// <summary>How many events, and how many properties, wait for a network that has not started.</summary>
    public const int MaxPending = 1000;

    public required IProductAnalytics Client { get; init; }
    public required GlobalVariable<bool> ProductAnalyticsInitialized { get; init; }

    private readonly ObjectDictionaryParametersWriter _pw = new();
    private readonly Queue<UserProperty> _pendingParameters = [];
    private readonly Queue<IAnalyticsEvent> _pendingEvents = [];
    private bool _isSending;
    private bool _hasOverflowed;

    protected override void OnUpdate(float deltaTime)
    {
        // Runs before the base update, so that held entries leave ahead of this frame's.
        if (!_isSending && ProductAnalyticsInitialized.Value)
            CommitQueues();
        base.OnUpdate(deltaTime);
    }

    protected override void ProcessEvent(IAnalyticsEvent e)
    {
        if (!_isSending)
        {
            HoldBack(_pendingEvents, e);
        }
        else if (e is PaymentEvent payment)
        {
            // A payment is logged as revenue and not also as a named event.
            Client.LogRevenue(payment.Product.StringValue, payment.Quantity.IntValue, payment.Revenue.DoubleValue);
        }
        else
        {
            _pw.WriteParameters(e.Parameters);
            Client.LogEvent(e.Name, _pw.BuildParams());
        }
    }

    protected override void Set(string name, object value) => Send(new(name, value));

    protected override void SetOnce(string name, object value) => Send(new(name, value, Once: true));

    /// <summary>
    /// Reduces a value to a type that the client accepts. A decimal becomes a double, a date
    /// becomes Unix seconds, null becomes an empty text, and other types become culture-independent
    /// text.
    /// </summary>
    private static object InSendableForm(object? value) =>
        value switch
        {
            string or int or bool or float or double => value,
            decimal exact => (double)exact,
            DateTime date => date.ToUnixTime(),
            _ => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "",
        };

    // The properties go first, so that the events are credited to the player that they describe.
    private void CommitQueues()
    {
        // Must come before the loops: while it is false, Send and ProcessEvent put each entry back
        // into the queue being emptied, and the loop would not end.
        _isSending = true;
        while (_pendingParameters.TryDequeue(out var property))
            Send(property);
        while (_pendingEvents.TryDequeue(out var e))
            ProcessEvent(e);
    }

    private void Send(UserProperty property)
    {
        if (_isSending)
            Client.SetUserProperty(property.Name, InSendableForm(property.Value), property.Once);
        else
            HoldBack(_pendingParameters, property);
    }

    private void HoldBack<T>(Queue<T> queue, T entry)
    {
        queue.Enqueue(entry);
        if (queue.Count <= MaxPending)
            return;
        // Each queue has its own limit: the 1001st entry pushes out the first, leaving 1000.
        queue.Dequeue();
        if (!_hasOverflowed)
            Log.Warning("[Analytics] The product network has not started, so the oldest entries are dropped.");
        // Shared by both queues, so the warning is logged once in all.
        _hasOverflowed = true;
    }
}
