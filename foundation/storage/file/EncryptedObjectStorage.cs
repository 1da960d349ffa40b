using System.Diagnostics.CodeAnalysis;
using Newtonsoft.Json;
using Newtonsoft.Json.Bson;

namespace Vantorel.Storage.ObjectStorage;

/// <summary>A storage backend: reads and writes typed records by name, each as encrypted BSON.</summary>
public abstract class EncryptedObjectStorage : IDisposable
{
    private const int KeyIterations = 1;
    private const int ShortestData = 2;

    /// <summary>Guards <see cref="_bson"/>, and the serializer while it writes.</summary>
    private readonly Lock _serializing = new();
    private readonly BsonBuffer _bson = new();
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

    /// <summary>Whether the last attempt to write the file failed. It outlives <see cref="Dispose"/>.</summary>
    public virtual bool IsFailing => false;

    /// <summary>
    /// Loads the save before any record is read, and refuses to start on one that this game must not change: one
    /// that cannot be opened, one from a newer game, or one of which no record can be read. Only the first call acts.
    /// </summary>
    /// <param name="versions">The name of each record that is kept here, and the version that this game writes.</param>
    public abstract void Open(IReadOnlyDictionary<string, int> versions);

    /// <summary>Keeps a copy of the save once every record has been read, if it could not be wholly restored.</summary>
    /// <param name="inEverySave">The records that every save of this game has held.</param>
    /// <returns>Where the copy was kept, when one was.</returns>
    public abstract string? FinishReading(IReadOnlyDictionary<string, int> versions, IReadOnlySet<string> inEverySave);

    /// <summary>Whether the data decrypts to a record of some kind. Says nothing in the log.</summary>
    protected static bool IsReadable(byte[]? encrypted, string encryptionKey)
    {
        try
        {
            var plain = CipherUtility.DecryptByteArray(encrypted!, encryptionKey, KeyIterations);
            using var reader = new BsonDataReader(new BoundedReader(new MemoryStream(plain.Buffer, 0, plain.Count)));
            return Newtonsoft.Json.Linq.JToken.ReadFrom(reader) is Newtonsoft.Json.Linq.JObject { } wrapper
                && wrapper.ContainsKey("value");
        }
        catch (Exception)
        {
            return false;
        }
    }

    public virtual void Dispose() => (Catalog, _serializer) = (null, null);

    public bool TrySerialize<T>(T obj, [NotNullWhen(true)] out byte[]? serialized)
    {
        lock (_serializing)
        {
            serialized = TryWriteBson(obj) ? _bson.Written.ToArray() : null;
            return serialized is not null;
        }
    }

    public bool TryDeserialize<T>(byte[] serialized, int length, [NotNullWhen(true)] out T? result)
    {
        result = default;
        return serialized.Length >= ShortestData
            && Try(
                static () => $"deserialize storage {typeof(T).FullName}. ",
                () => FromBson<T>(serialized, length),
                out result
            );
    }

    public bool TrySerializeAndEncrypt<T>(T obj, string encryptionKey, [NotNullWhen(true)] out byte[]? encrypted) =>
        TrySerializeAndEncrypt(obj, encryptionKey, new SealedRecord(), out encrypted);

    /// <summary>
    /// Gives back the ciphertext that <paramref name="last"/> holds when the plaintext and the key are the same as
    /// then. Most records are unchanged from one save to the next, and encrypting them again would only cost garbage.
    /// </summary>
    public bool TrySerializeAndEncrypt<T>(
        T obj,
        string encryptionKey,
        SealedRecord last,
        [NotNullWhen(true)] out byte[]? encrypted
    )
    {
        lock (_serializing)
        {
            encrypted = null;
            if (!TryWriteBson(obj))
                return false;
            if (last.TryGet(_bson.Written, encryptionKey) is { } unchanged)
            {
                encrypted = unchanged;
                return true;
            }
            if (
                !Try(
                    static () => $"encrypt value. {typeof(T).FullName}",
                    () => CipherUtility.Encrypt(_bson.Written, encryptionKey, KeyIterations),
                    out encrypted
                )
            )
                return false;
            last.Keep(_bson.Written, encryptionKey, encrypted);
            return true;
        }
    }

    public bool TryDecryptAndDeserialize<T>(byte[]? encrypted, string encryptionKey, [NotNullWhen(true)] out T? result)
    {
        result = default;
        return encrypted?.Length >= ShortestData
            && Try(
                static () => $"decrypt storage {typeof(T).FullName}. ",
                () => CipherUtility.DecryptByteArray(encrypted, encryptionKey, KeyIterations),
                out var plain
            )
            && TryDeserialize(plain.Buffer, plain.Count, out result);
    }

    /// <param name="task">What failed, for the log: it is only put into words when something does.</param>
    private static bool Try<T>(Func<string> task, Func<T?> work, [NotNullWhen(true)] out T? result) =>
        Try(task, work, static work => work(), out result);

    /// <inheritdoc cref="Try{T}(Func{string}, Func{T}, out T)"/>
    /// <param name="state">What the work needs, so that a step of every save need not allocate a closure.</param>
    private static bool Try<TState, T>(
        Func<string> task,
        TState state,
        Func<TState, T?> work,
        [NotNullWhen(true)] out T? result
    )
    {
        try
        {
            result = work(state);
            return result is not null;
        }
        catch (Exception exception)
        {
            Log.Error($"Unable to {task()}\nException message: {exception.Message}");
            result = default;
            return false;
        }
    }

    /// <summary>Leaves the document in <see cref="_bson"/>. The caller holds <see cref="_serializing"/>.</summary>
    private bool TryWriteBson<T>(T obj) =>
        Try(
            static () => $"serialize value. {typeof(T).FullName}",
            (Storage: this, Value: obj),
            static state =>
            {
                using (var writer = state.Storage._bson.Begin())
                    state.Storage.Serializer.Serialize(writer, state.Value);
                return state.Storage._bson;
            },
            out _
        );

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
