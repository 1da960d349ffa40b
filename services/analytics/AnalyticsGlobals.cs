using Vantorel.Analytics.Events;
using Vantorel.Analytics.Parameters;

namespace Vantorel.Analytics.ECS.Globals;

/// <summary>The bus between the game and its analytics networks. Each operation publishes at once.</summary>
public sealed class GlobalEventAnalytics : GlobalEvent<IAnalyticsEvent>
{
    public void Custom(string eventName) => Publish(new CustomEvent(eventName, null));

    public void Custom(string eventName, params IReadOnlyList<EventParameter> parameters) =>
        Publish(new CustomEvent(eventName, parameters));

    public void Payment(string transactionId, string product, decimal revenue, string currency, int quantity = 1) =>
        Publish(new PaymentEvent(transactionId, product, revenue, currency, quantity));

    public void TutorialStarted() => Publish(new TutorialStartedEvent());

    public void TutorialStepCompleted(int stepIndex, string stepId) =>
        Publish(new TutorialStepCompletedEvent(stepIndex, stepId));

    public void TutorialCompleted() => Publish(new TutorialCompletedEvent());

    public void LevelAchieved(int level) => Publish(new LevelAchievedEvent(level));
}

/// <summary>Sets a user property.</summary>
public sealed class GlobalEventSetAnalyticsParameter : GlobalEvent<GlobalEventSetAnalyticsParameter.Data>
{
    /// <param name="Once">Leaves a property that already has a value as it is.</param>
    public readonly record struct Data(string Name, object Value, bool Once = false);
}

/// <summary>A network's credentials. They are never saved, and never shown.</summary>
public sealed class GlobalVariableNetworkConfig : GlobalVariable<GlobalVariableNetworkConfig.Config>
{
    public bool HasValue => !string.IsNullOrEmpty(Value.Id) && !string.IsNullOrEmpty(Value.Secret);

    public override string Save() => "";

    public readonly record struct Config(string Id, string Secret)
    {
        public override string ToString() => typeof(Config).FullName!;
    }
}
