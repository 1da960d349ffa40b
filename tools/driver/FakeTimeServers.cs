using System.Buffers.Binary;
using System.Net;
using Vantorel.Core.ECS.TimeUtils;

namespace Vantorel.Driver;

/// <summary>Time servers that tell a virtual clock's true time, without a network.</summary>
public sealed class FakeTimeServers(VirtualClock clock) : ITimeServers
{
    private const byte Version4Server = 0x24;
    private const int OriginateAt = 24;
    private const int ReceiveAt = 32;

    public bool IsNetworkReachable { get; set; } = true;

    /// <summary>Changes an honest reply into the one that arrives, or into none.</summary>
    public Func<byte[], byte[]?> Tamper { get; set; } = reply => reply;

    public string PoolHost => "localhost";

    public IReadOnlyList<EndPoint> BackupServers { get; } = [new IPEndPoint(IPAddress.Loopback, 0)];

    public static byte[] Answer(byte[] query, DateTime now)
    {
        var answer = new byte[Sntp.PacketLength];
        (answer[0], answer[1]) = (Version4Server, 1);
        query.AsSpan(Sntp.TransmitTimeOffset, sizeof(ulong)).CopyTo(answer.AsSpan(OriginateAt));
        // Rounded up, so that a whole millisecond is read back as itself.
        var stamp = (ulong)(((UInt128)(now - Sntp.Epoch).Ticks << 32) / TimeSpan.TicksPerSecond) + 1;
        BinaryPrimitives.WriteUInt64BigEndian(answer.AsSpan(ReceiveAt), stamp);
        BinaryPrimitives.WriteUInt64BigEndian(answer.AsSpan(Sntp.TransmitTimeOffset), stamp);
        return answer;
    }

    public IReadOnlyList<EndPoint> ResolvePool() => BackupServers;

    public byte[]? Exchange(EndPoint server, byte[] request) => Tamper(Answer(request, clock.TrueTime));
}
