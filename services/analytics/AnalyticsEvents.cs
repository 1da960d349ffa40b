/*
 * Describes what happened in the game as a name with optional parameters, free of any network's
 * format. GlobalEventAnalytics creates and publishes these objects, and each ReportingSystem then
 * translates them for its network. Some types are matched by class there, so replacing one with a
 * CustomEvent of the same name changes what is sent.
 */
using Vantorel.Analytics.Parameters;

namespace Vantorel.Analytics.Events;

public interface IAnalyticsEvent
{
    string Name { get; }

    IReadOnlyList<EventParameter>? Parameters { get; }
}

public abstract class AnalyticsEventBase(string name) : IAnalyticsEvent
{
    public string Name => name;

    /// <summary>
    /// Null means no parameters, and the writers treat it like an empty list.
    /// </summary>
    public virtual IReadOnlyList<EventParameter>? Parameters => null;
}

public sealed class CustomEvent(string name, IReadOnlyList<EventParameter>? parameters) : AnalyticsEventBase(name)
{
    public override IReadOnlyList<EventParameter>? Parameters => parameters;
}

/// <summary>
/// Both reporting systems match this type and read its properties one by one, so they send neither
/// the name "payment" nor the parameter list.
/// </summary>
public sealed class PaymentEvent(
    string transactionId,
    string product,
    decimal revenue,
    string currency,
    int quantity = 1
) : AnalyticsEventBase("payment")
{
    public StringEventParameter TransactionId { get; } = new("transaction_id", transactionId);
    public StringEventParameter Product { get; } = new("product", product);
    public StringEventParameter Currency { get; } = new("currency", currency);
    public DecimalEventParameter Revenue { get; } = new("revenue", revenue);
    public IntEventParameter Quantity { get; } = new("quantity", quantity);

    public override IReadOnlyList<EventParameter> Parameters => [TransactionId, Product, Currency, Revenue, Quantity];
}

public sealed class TutorialStartedEvent() : AnalyticsEventBase("tutorial_started");

public sealed class TutorialStepCompletedEvent(int stepIndex, string stepId) : AnalyticsEventBase("tutorial_step")
{
    public IntEventParameter StepIndex { get; } = new("step_index", stepIndex);
    public StringEventParameter StepId { get; } = new("step_id", stepId);

    public override IReadOnlyList<EventParameter> Parameters => [StepIndex, StepId];
}

public sealed class TutorialCompletedEvent() : AnalyticsEventBase("tutorial_completed");

/// <summary>
/// The attribution network gets the level under its own event name and key, the product network as
/// "level_achieved" with "level".
/// </summary>
public sealed class LevelAchievedEvent(int level) : AnalyticsEventBase("level_achieved")
{
    public IntEventParameter Level { get; } = new("level", level);

    public override IReadOnlyList<EventParameter> Parameters => [Level];
}
