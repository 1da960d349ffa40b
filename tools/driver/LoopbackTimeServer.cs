using System.Net;
using System.Net.Sockets;
using Vantorel.Core.ECS.TimeUtils;

namespace Vantorel.Driver;

/// <summary>A real SNTP server on this machine, which tells whatever time it is given.</summary>
public sealed class LoopbackTimeServer : IDisposable
{
    private readonly UdpClient _socket = new(new IPEndPoint(IPAddress.Loopback, 0));
    private readonly Func<DateTime> _now;

    public LoopbackTimeServer(Func<DateTime> now)
    {
        _now = now;
        Task.Run(Serve);
    }

    public IPEndPoint Address => (IPEndPoint)_socket.Client.LocalEndPoint!;

    /// <inheritdoc cref="FakeTimeServers.Tamper"/>
    public Func<byte[], byte[]?> Tamper { get; set; } = reply => reply;

    public void Dispose() => _socket.Dispose();

    // Ends with an exception when the socket is closed.
    private async Task Serve()
    {
        while (true)
        {
            var query = await _socket.ReceiveAsync();
            if (
                query.Buffer.Length >= Sntp.PacketLength
                && Tamper(FakeTimeServers.Answer(query.Buffer, _now())) is { } reply
            )
                await _socket.SendAsync(reply, query.RemoteEndPoint);
        }
    }
}
