/*
 * Turns dates, integer vectors and big integers into JSON and back. The serializer picks a
 * converter through CanConvert, then calls its WriteJson or ReadJson. The converters share no
 * state, and saved records depend on each one reading what it writes.
 */
using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Converters;
using Newtonsoft.Json.Linq;
using Vantorel.Core.Utils;

namespace Vantorel.DV.Utils.Converters;

/// <summary>A date-time as ISO text that keeps its kind, whatever the player's calendar is.</summary>
public sealed class InvariantDateTimeConverter : IsoDateTimeConverter
{
    /// <summary>
    /// Without a culture of its own the base converter uses the current one, and a Thai calendar
    /// would write the year 2024 as 2567.
    /// </summary>
    public InvariantDateTimeConverter() => Culture = CultureInfo.InvariantCulture;
}

/// <summary>An integer vector as {"x":3,"y":-1}. Null reads as the zero vector.</summary>
public sealed class VectorIntConverter : JsonConverter
{
    public bool EnableVector2Int { get; set; } = true;

    public bool EnableVector3Int { get; set; } = true;

    public override bool CanConvert(Type objectType) =>
        (EnableVector2Int && objectType == typeof(Vector2Int))
        || (EnableVector3Int && objectType == typeof(Vector3Int));

    /// <summary>
    /// CanConvert refuses the anonymous type, so serializing it does not come back here. Its
    /// lower-case member names become the JSON keys.
    /// </summary>
    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) =>
        serializer.Serialize(
            writer,
            value switch
            {
                Vector2Int(var x, var y) => new { x, y },
                Vector3Int(var x, var y, var z) => new
                {
                    x,
                    y,
                    z,
                },
                _ => null,
            }
        );

    public override object ReadJson(
        JsonReader reader,
        Type objectType,
        object? existingValue,
        JsonSerializer serializer
    )
    {
        var members = reader.TokenType == JsonToken.Null ? [] : JObject.Load(reader);
        // A missing member reads as 0, so {"y":4} gives (0, 4).
        var (x, y, z) = (members.Value<int>("x"), members.Value<int>("y"), members.Value<int>("z"));
        return objectType == typeof(Vector2Int) ? new Vector2Int(x, y) : new Vector3Int(x, y, z);
    }
}

/// <summary>An integer of any size as a floating-point number, the only token that it is read from.</summary>
public sealed class BigNumberConverter : JsonConverter
{
    public override bool CanConvert(Type objectType) => objectType == typeof(BigInteger);

    /// <summary>
    /// Digits beyond a double's precision are lost: 9007199254740993 comes back as
    /// 9007199254740992.
    /// </summary>
    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) =>
        writer.WriteValue(value is BigInteger number ? (double)number : (double?)null);

    /// <summary>
    /// A fraction is cut off, so 2.9 reads as 2. A bare 5 is an integer token and throws, but the
    /// writer puts 5.0.
    /// </summary>
    public override object ReadJson(
        JsonReader reader,
        Type objectType,
        object? existingValue,
        JsonSerializer serializer
    ) =>
        reader is { TokenType: JsonToken.Float, Value: double number }
            ? new BigInteger(number)
            : throw new JsonSerializationException($"A big number cannot be read from the token {reader.TokenType}.");
}
