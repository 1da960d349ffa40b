using System.Diagnostics.CodeAnalysis;
using System.Runtime.Serialization;

namespace Vantorel.Storage.ObjectStorage;

/// <summary>The save file: one BSON document, with an encrypted container for each record.</summary>
[DataContract]
public sealed record ObjectStorageCatalog
{
    /// <summary>Whether it has changed since it was last written to the file.</summary>
    public bool IsDirty;

    /// <summary>In seconds.</summary>
    [DataMember(Name = "timePlayed")]
    public int TimePlayed;

    [DataMember(Name = "launches")]
    public int LaunchesCount;

    /// <summary>A file may lack it, until <see cref="Validate"/> has run.</summary>
    [DataMember(Name = "storages")]
    public Dictionary<string, StorageContainer?> Storages = null!;

    public static ObjectStorageCatalog Create() => new() { Storages = [] };

    [MemberNotNull(nameof(Storages))]
    public void Validate() => Storages ??= [];
}

[DataContract]
public sealed record StorageContainer(
    [property: DataMember(Name = "version")] int Version,
    [property: DataMember(Name = "mode")] StorageEncryptionModeEnum Encryption,
    [property: DataMember(Name = "data")] byte[]? Data
);

public enum StorageEncryptionModeEnum
{
    /// <summary>The backend's own pass phrase.</summary>
    Default,

    /// <summary>Never written, and refused when read.</summary>
    Unique,

    /// <summary>A key that the caller gives.</summary>
    External,
}

/// <summary>The plaintext of a container. BSON has no bare values, so a record is a document's one member.</summary>
[DataContract]
internal sealed class DataWrapper<T>
{
    [DataMember(Name = "value")]
    public T? Value;
}

/// <summary>The catalog with its values in the clear, for tools that inspect a save.</summary>
[DataContract]
public sealed record ObjectStorageDebugCatalog(
    [property: DataMember(Name = "timePlayed")] int TimePlayed,
    [property: DataMember(Name = "launches")] int LaunchesCount,
    [property: DataMember(Name = "storages")] Dictionary<string, StorageDebugContainer<object>> Storages
);

public sealed record StorageDebugContainer<T>(int Version, StorageEncryptionModeEnum Encryption, T Data);
