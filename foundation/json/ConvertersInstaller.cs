using Newtonsoft.Json;
using Newtonsoft.Json.Converters;

namespace Vantorel.DV.Utils.Converters;

/// <summary>The serializer's process-wide defaults, which fix how saved records hold dates, vectors and the like.</summary>
public static class ConvertersInstaller
{
    public static readonly JsonSerializerSettings DefaultSettings = new()
    {
        Converters =
        [
            new VectorIntConverter(),
            new KeyValuePairConverter(),
            new InvariantDateTimeConverter(),
            new BigNumberConverter(),
        ],
    };

    /// <summary>Must run before the first record is read: a backend keeps the serializer that it first makes.</summary>
    public static void Initialize() => Install();

    public static void Install() => JsonConvert.DefaultSettings = () => DefaultSettings;
}
