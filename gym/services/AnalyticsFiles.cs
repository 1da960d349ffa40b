using Newtonsoft.Json;
using Vantorel.Analytics;

namespace Vantorel.Gym;

/// <summary>Stands in for an analytics network: a JSON line for each call, in a file that never leaves the machine.</summary>
public abstract class AnalyticsFile(string fileName)
{
    private BoundedFile? _file;

    /// <summary>The key is not needed here, and is written nowhere.</summary>
    public void Initialize(string key)
    {
        if (_file is not null)
            return;
        _file = new BoundedFile(Path.Combine(Stage.Current.Platform.Files.Folder, fileName));
        Stage.Current.Disposed += _file.Dispose;
    }

    // A game that gives up leaves the folder as it found it.
    protected void Write(string type, string name, object? data) =>
        (Stage.Current.FatalError is null ? _file : null)?.WriteLine(
            JsonConvert.SerializeObject(
                new
                {
                    time = Stage.Current.Platform.Clock.UtcNow,
                    type,
                    name,
                    data,
                },
                Formatting.None
            )
        );
}

public sealed class ProductAnalyticsFile() : AnalyticsFile(FileName), IProductAnalytics
{
    public const string FileName = "analytics.jsonl";

    public bool Logging { get; set; }

    public void LogEvent(string name, IReadOnlyDictionary<string, object> parameters) =>
        Write("event", name, parameters);

    public void LogRevenue(string productId, int quantity, double price) =>
        Write("revenue", productId, new { quantity, price });

    public void SetUserProperty(string name, object value, bool once) =>
        Write(once ? "property_once" : "property", name, value);
}

public sealed class AttributionFile() : AnalyticsFile(FileName), IAttribution
{
    public const string FileName = "attribution.jsonl";

    public bool Debug { get; set; }

    public AttributionNames StandardNames { get; } =
        new("purchase", "level_achieved", "tutorial_completion", "currency", "revenue", "quantity", "level");

    public void Start() => Write("session", "start", null);

    public void SendEvent(string name, IReadOnlyDictionary<string, string> parameters) =>
        Write("event", name, parameters);
}
