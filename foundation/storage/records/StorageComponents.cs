using Vantorel.Storage.Global;

namespace Vantorel.Core.ECS.Storage.Components;

/// <summary>The entity was made from saved data.</summary>
public struct StorageEntityMarker;

/// <summary>A restoring system has dealt with this saved entity.</summary>
public struct StorageEntityProcessedMarker;

/// <summary>A saved component of the entity changed in this frame.</summary>
public struct DirtyStorageMarker;

/// <summary>A changed record that waits to be written.</summary>
public struct StorageWriteScheduleComponent
{
    public GlobalStorageBase Storage;

    /// <summary>Seconds left. Every further change starts them again.</summary>
    public float Delay;
}
