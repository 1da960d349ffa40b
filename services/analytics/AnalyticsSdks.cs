namespace Vantorel.Analytics;

/// <summary>The outside network that studies how the game is played.</summary>
public interface IProductAnalytics
{
    bool Logging { set; }

    void Initialize(string apiKey);

    void LogEvent(string name, IReadOnlyDictionary<string, object> parameters);

    void LogRevenue(string productId, int quantity, double price);

    /// <param name="value">A text, a bool, an int, a long, a float or a double.</param>
    /// <param name="once">Leaves a property that already has a value as it is.</param>
    void SetUserProperty(string name, object value, bool once);
}

/// <summary>The outside network that credits installs and payments to campaigns.</summary>
public interface IAttribution
{
    bool Debug { set; }

    AttributionNames StandardNames { get; }

    void Initialize(string developerKey);

    void Start();

    void SendEvent(string name, IReadOnlyDictionary<string, string> parameters);
}

/// <summary>What an attribution network calls the events and keys that it understands by itself.</summary>
public sealed record AttributionNames(
    string PurchaseEvent,
    string LevelAchievedEvent,
    string TutorialCompletionEvent,
    string CurrencyKey,
    string RevenueKey,
    string QuantityKey,
    string LevelKey
);
