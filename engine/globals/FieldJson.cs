using System.Reflection;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Vantorel.Engine;

/// <summary>
/// The JSON of plain records: their public fields and settable properties, without any that hold a live object.
/// The serializer's process-wide defaults play no part in it.
/// </summary>
public static class FieldJson
{
    private static readonly JsonSerializer Serializer = new() { ContractResolver = new PlainDataResolver() };

    public static string Write(object value)
    {
        using var text = new StringWriter();
        Serializer.Serialize(text, value);
        return text.ToString();
    }

    public static T Read<T>(string json)
    {
        using var reader = new JsonTextReader(new StringReader(json));
        return Serializer.Deserialize<T>(reader) ?? throw new JsonSerializationException("The text holds no value.");
    }

    private sealed class PlainDataResolver : DefaultContractResolver
    {
        private static readonly Type[] LiveTypes =
        [
            typeof(Asset),
            typeof(Delegate),
            typeof(Entity),
            typeof(SceneObject),
            typeof(Singleton),
        ];

        protected override JsonProperty CreateProperty(MemberInfo member, MemberSerialization serialization)
        {
            var property = base.CreateProperty(member, serialization);
            property.Ignored |= !property.Writable || LiveTypes.Any(property.PropertyType!.IsAssignableTo);
            return property;
        }
    }
}
