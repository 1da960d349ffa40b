using System.Diagnostics.CodeAnalysis;
using Newtonsoft.Json;
using Newtonsoft.Json.Bson;

namespace Vantorel.Storage.ObjectStorage;

/// <summary>A storage backend: reads and writes typed records by name, each as encrypted BSON.</summary>
public abstract class EncryptedObjectStorage : IDisposable
{
    private const int KeyIterations = 1;
    private const int ShortestData = 2;

    private JsonSerializer? _serializer;

    /// <summary>The save file's name.</summary>
    public string StorageName { get; init; } = "data";

    /// <summary>Null until the first read or write.</summary>
    public ObjectStorageCatalog? Catalog { get; protected set; }

    private JsonSerializer Serializer => _serializer ??= JsonSerializer.CreateDefault();

    public ReadResult<T> Read<T>(string objectName, T def = default!, string? encryptionKey = null) =>
        Read(objectName, () => def, encryptionKey);

    /// <summary>Answers at once, so that the saved state is back before any system's first frame.</summary>
    /// <param name="defGetter">Asked only when the record is new or cannot be read.</param>
    public abstract ReadResult<T> Read<T>(string objectName, Func<T> defGetter, string? encryptionKey = null);

    /// <summary>Puts a record in the catalog. The caller must not change the value afterwards.</summary>
    public abstract Task<WriteResult> Write<T>(string objectName, int version, T value, string? encryptionKey = null);

    /// <summary>Finishes the writes that are under way, and writes the file if it is behind.</summary>
    /// <returns>Whether the file now holds the whole catalog.</returns>
    public abstract bool Flush();

    /// <summary>Called once a frame, after that frame's writes.</summary>
    public abstract void Tick(float unscaledSeconds);

    /// <summary>Sets a copy of the file aside as it was found, because something in it could not be restored.</summary>
    public abstract void KeepDamagedFile();

    public virtual void Dispose() => (Catalog, _serializer) = (null, null);

    public bool TrySerialize<T>(T obj, [NotNullWhen(true)] out byte[]? serialized) =>
        Try($"serialize value. {typeof(T).FullName}", () => ToBson(obj), out serialized);

    public bool TryDeserialize<T>(byte[] serialized, int length, [NotNullWhen(true)] out T? result)
    {
        result = default;
        return serialized.Length >= ShortestData
            && Try($"deserialize storage {typeof(T).FullName}. ", () => FromBson<T>(serialized, length), out result);
    }

    public bool TrySerializeAndEncrypt<T>(T obj, string encryptionKey, [NotNullWhen(true)] out byte[]? encrypted)
    {
        encrypted = null;
        return TrySerialize(obj, out var plain)
            && Try(
                $"encrypt value. {typeof(T).FullName}",
                () => CipherUtility.EncryptByteArray(plain, encryptionKey, KeyIterations),
                out encrypted
            );
    }

    public bool TryDecryptAndDeserialize<T>(byte[]? encrypted, string encryptionKey, [NotNullWhen(true)] out T? result)
    {
        result = default;
        return encrypted?.Length >= ShortestData
            && Try(
                $"decrypt storage {typeof(T).FullName}. ",
                () => CipherUtility.DecryptByteArray(encrypted, encryptionKey, KeyIterations),
                out var plain
            )
            && TryDeserialize(plain.Buffer, plain.Count, out result);
    }

    private static bool Try<T>(string task, Func<T?> work, [NotNullWhen(true)] out T? result)
    {
        try
        {
            result = work();
            return result is not null;
        }
        catch (Exception exception)
        {
            Log.Error($"Unable to {task}\nException message: {exception.Message}");
            result = default;
            return false;
        }
    }

    private byte[] ToBson<T>(T obj)
    {
        using var bytes = new MemoryStream();
        using (var writer = new BsonDataWriter(bytes))
            Serializer.Serialize(writer, obj);
        return bytes.ToArray();
    }

    private T? FromBson<T>(byte[] bytes, int length)
    {
        using var reader = new BsonDataReader(new BoundedReader(new MemoryStream(bytes, 0, length)))
        {
            DateTimeKindHandling = DateTimeKind.Utc,
        };
        return Serializer.Deserialize<T>(reader);
    }

    /// <summary>A damaged length must neither claim gigabytes nor pass for a shorter value.</summary>
    private sealed class BoundedReader(Stream stream) : BinaryReader(stream)
    {
        public override byte[] ReadBytes(int count) =>
            count <= BaseStream.Length - BaseStream.Position
                ? base.ReadBytes(count)
                : throw new InvalidDataException("A value runs past the end of the document.");
    }
}
