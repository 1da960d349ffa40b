using Vantorel.Analytics.Events;
using Vantorel.Analytics.Writers;

namespace Vantorel.Analytics;

/// <summary>
/// Sends every event to the attribution network, under the network's own name for it where there is one. Events from
/// before the network's start are not kept, and user properties are not its business.
/// </summary>
public sealed class AttributionReportingSystem : ReportingSystem
{
    public required IAttribution Client { get; init; }
    public required GlobalVariable<bool> AttributionInitialized { get; init; }

    private readonly Dictionary<string, string> _emptyParameters = [];
    private readonly StringDictionaryParametersWriter _pw = new();

    protected override void ProcessEvent(IAnalyticsEvent e)
    {
        if (!AttributionInitialized.Value)
            return;

        var names = Client.StandardNames;
        var (name, parameters) = e switch
        {
            PaymentEvent payment => (
                names.PurchaseEvent,
                new Dictionary<string, string>
                {
                    [names.CurrencyKey] = payment.Currency.StringValue,
                    [names.RevenueKey] = payment.Revenue.StringValue,
                    [names.QuantityKey] = payment.Quantity.StringValue,
                }
            ),
            LevelAchievedEvent achieved => (
                names.LevelAchievedEvent,
                new() { [names.LevelKey] = achieved.Level.StringValue }
            ),
            TutorialCompletedEvent => (names.TutorialCompletionEvent, _emptyParameters),
            _ => (e.Name, ParametersOf(e)),
        };
        Client.SendEvent(name, parameters);
    }

    private Dictionary<string, string> ParametersOf(IAnalyticsEvent e)
    {
        _pw.WriteParameters(e.Parameters);
        return _pw.BuildParams();
    }
}
