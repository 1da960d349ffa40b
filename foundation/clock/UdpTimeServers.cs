using System.Net;
using System.Net.Sockets;

namespace Vantorel.Core.ECS.TimeUtils;

/// <summary>Real time servers.</summary>
/// <param name="only">Takes the place of both the public pool and its backups.</param>
public sealed class UdpTimeServers(DnsEndPoint? only = null) : ITimeServers
{
    private const int Port = 123;

    /// <summary>More than a reply needs, so that one which is too long is seen to be.</summary>
    private const int BufferLength = 2 * Sntp.PacketLength;

    private static readonly DnsEndPoint PublicPool = new("pool.ntp.org", Port);
    private static readonly string[] PublicBackups = ["129.6.15.28", "129.6.15.29", "132.163.96.1", "132.163.97.1"];

    private readonly DnsEndPoint _pool = only ?? PublicPool;

    public TimeSpan ReceiveTimeout { get; init; } = TimeSpan.FromSeconds(3);

    /// <summary>A computer has no cheap way to tell, and a query without a network simply fails.</summary>
    public bool IsNetworkReachable => true;

    public string PoolHost => _pool.Host;

    public IReadOnlyList<EndPoint> BackupServers { get; } =
        only is null ? [.. PublicBackups.Select(address => new IPEndPoint(IPAddress.Parse(address), Port))] : [only];

    public IReadOnlyList<EndPoint> ResolvePool() =>
        [.. Dns.GetHostAddresses(_pool.Host).Select(address => new IPEndPoint(address, _pool.Port))];

    public byte[]? Exchange(EndPoint server, byte[] request)
    {
        try
        {
            using var socket = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);
            socket.ReceiveTimeout = (int)ReceiveTimeout.TotalMilliseconds;
            socket.Connect(server);
            socket.Send(request);
            var reply = new byte[BufferLength];
            return reply[..socket.Receive(reply)];
        }
        catch (Exception exception) when (exception is SocketException or NotSupportedException or ArgumentException)
        {
            return null;
        }
    }
}
