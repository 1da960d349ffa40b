using System.Net;

namespace Vantorel.Core.ECS.TimeUtils;

/// <summary>The network, as far as the trusted clock needs it. The methods block, so they run on worker threads.</summary>
public interface ITimeServers
{
    bool IsNetworkReachable { get; }

    string PoolHost { get; }

    /// <summary>Asked when nobody in the pool answers.</summary>
    IReadOnlyList<EndPoint> BackupServers { get; }

    /// <summary>The addresses behind <see cref="PoolHost"/>. Throws when it cannot be resolved.</summary>
    IReadOnlyList<EndPoint> ResolvePool();

    /// <summary>Sends one datagram and waits for one.</summary>
    /// <returns>Null when nothing came back.</returns>
    byte[]? Exchange(EndPoint server, byte[] request);
}

/// <summary>A platform that can ask for the time. On any other, the trusted clock is always offline.</summary>
public interface ITimeServerPlatform
{
    ITimeServers? TimeServers { get; }
}
