using System.Buffers.Binary;
using System.Net;
using System.Net.Sockets;

namespace Vantorel.Driver;

/// <summary>A real SNTP server on this machine, which tells whatever time it is given.</summary>
public sealed class LoopbackTimeServer : IDisposable
{
    private const int PacketLength = 48;
    private const byte Version4Server = 0x24;
    private const int OriginateAt = 24;
    private const int ReceiveAt = 32;
    private const int TransmitAt = 40;

    private static readonly DateTime Epoch = new(1900, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    private readonly UdpClient _socket = new(new IPEndPoint(IPAddress.Loopback, 0));
    private readonly Func<DateTime> _now;

    public LoopbackTimeServer(Func<DateTime> now)
    {
        _now = now;
        Task.Run(Serve);
    }

    public IPEndPoint Address => (IPEndPoint)_socket.Client.LocalEndPoint!;

    public void Dispose() => _socket.Dispose();

    // Ends with an exception when the socket is closed.
    private async Task Serve()
    {
        while (true)
        {
            var query = await _socket.ReceiveAsync();
            if (query.Buffer.Length >= PacketLength)
                await _socket.SendAsync(Answer(query.Buffer), query.RemoteEndPoint);
        }
    }

    private byte[] Answer(byte[] query)
    {
        var answer = new byte[PacketLength];
        (answer[0], answer[1]) = (Version4Server, 1);
        query.AsSpan(TransmitAt, sizeof(ulong)).CopyTo(answer.AsSpan(OriginateAt));
        var stamp = (ulong)(((UInt128)(_now() - Epoch).Ticks << 32) / TimeSpan.TicksPerSecond);
        BinaryPrimitives.WriteUInt64BigEndian(answer.AsSpan(ReceiveAt), stamp);
        BinaryPrimitives.WriteUInt64BigEndian(answer.AsSpan(TransmitAt), stamp);
        return answer;
    }
}
