using System.Net;

namespace Vantorel.Core.ECS.TimeUtils;

/// <summary>A server's time, and the time since boot at which its reply came in.</summary>
internal readonly record struct ServerTime(DateTime Time, TimeSpan ArrivedSinceBoot);

/// <summary>Asks one time server after another, the pool's and then the backups, until one gives a usable answer.</summary>
/// <param name="device">Tells when a reply came in: the game may be paused, and deal with it only much later.</param>
/// <param name="debug">Takes a progress message, without its prefix.</param>
internal sealed class ServerTimeQuery(
    ITimeServers servers,
    IClock device,
    Action<string> debug,
    Action<string> debugWarning
)
{
    private const int BackupAttempts = 4;

    /// <summary>A server that says it is no later than 1953 does not know the time.</summary>
    private const long EarliestMilliseconds = 1702125956387;

    /// <summary>Waits for as long as there is no network.</summary>
    /// <returns>Null when every attempt failed.</returns>
    public async Task<ServerTime?> Fetch()
    {
        if (!servers.IsNetworkReachable)
            await Tasks.Until(() => servers.IsNetworkReachable);

        var pool = await ResolvePool();
        foreach (var (index, server) in (pool ?? []).Index())
        {
            debug($"Attempting server {index + 1}: {server}");
            if (await Ask(server) is { } time)
                return time;
        }

        debug(
            pool is null
                ? "Attempting to use backup servers."
                : "Dynamic server resolution failed. Will use backup servers."
        );
        for (var attempt = 0; attempt < BackupAttempts; attempt++)
        {
            if (await Ask(Chance.Pick(servers.BackupServers)) is { } time)
                return time;
        }

        debugWarning(
            "Time could not be received from servers. None of the servers (including fallback servers) supplied a "
                + "valid response. Will try again in a few seconds."
        );
        return null;
    }

    private async Task<IReadOnlyList<EndPoint>?> ResolvePool()
    {
        try
        {
            var pool = await Tasks.InBackground(servers.ResolvePool);
            debug($"Received {pool.Count} time server addresses from pool.");
            return pool;
        }
        catch (Exception exception)
        {
            debugWarning(
                $"Exception occurred when resolving host entry for {servers.PoolHost}. "
                    + $"Will use fallback servers instead. Error message: {exception.Message}"
            );
            return null;
        }
    }

    private async Task<ServerTime?> Ask(EndPoint server)
    {
        try
        {
            var request = Sntp.Request();
            var (reply, arrived) = await Tasks.InBackground(() =>
                (servers.Exchange(server, request), device.SinceBoot)
            );
            return TimeIn(reply, request, server) is { } time ? new ServerTime(time, arrived) : null;
        }
        catch (Exception exception)
        {
            debugWarning(
                $"Error while getting time from {server}. Will try different server. Message: {exception.Message}"
            );
            return null;
        }
    }

    private DateTime? TimeIn(byte[]? reply, byte[] request, EndPoint server)
    {
        if (reply is not { Length: Sntp.PacketLength })
        {
            debug($"Server response have invalid size: {reply?.Length ?? -1}, skipping server {server}");
            return null;
        }
        debug($"Response received, {reply.Length} bytes.");
        if (!Sntp.IsAnswer(reply, request))
        {
            debug($"Response is no server's answer to this request, skipping server {server}");
            return null;
        }

        var milliseconds = Sntp.TransmitMilliseconds(reply);
        if (milliseconds <= EarliestMilliseconds)
        {
            debug($"Invalid result (ms: {milliseconds}), skipping server {server}");
            return null;
        }
        var time = Sntp.Epoch + TimeSpan.FromMilliseconds(milliseconds);
        debug($"Received server time: {time:D} {time:T} (ms: {milliseconds})");
        return time;
    }
}
