using System.Buffers.Binary;
using System.Security.Cryptography;

namespace Vantorel.Core.ECS.TimeUtils;

/// <summary>The packets of the Simple Network Time Protocol.</summary>
public static class Sntp
{
    public const int PacketLength = 48;
    public const int TransmitTimeOffset = 40;

    public static readonly DateTime Epoch = new(1900, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    private const byte Version3Client = 0x1B;
    private const int FractionBits = 32;
    private const int OriginateTimeOffset = 24;
    private const int ServerMode = 4;
    private const int AlarmLeap = 3;
    private const int LeastStratum = 1;
    private const int GreatestStratum = 15;

    /// <summary>A question whose transmit time is a number drawn afresh, which only a reply to it can repeat.</summary>
    public static byte[] Request()
    {
        var request = new byte[PacketLength];
        request[0] = Version3Client;
        do RandomNumberGenerator.Fill(request.AsSpan(TransmitTimeOffset));
        while (TransmitOf(request) == 0);
        return request;
    }

    /// <summary>
    /// Whether a reply comes from a server that knows the time, in answer to this request: a server's mode, a
    /// stratum of a synchronised server, no alarm, a transmit time, and the request's own transmit time sent back.
    /// </summary>
    public static bool IsAnswer(ReadOnlySpan<byte> reply, ReadOnlySpan<byte> request) =>
        reply.Length == PacketLength
        && (reply[0] & 0b111) == ServerMode
        && reply[0] >> 6 != AlarmLeap
        && reply[1] is >= LeastStratum and <= GreatestStratum
        && TransmitOf(reply) != 0
        && reply
            .Slice(OriginateTimeOffset, sizeof(ulong))
            .SequenceEqual(request.Slice(TransmitTimeOffset, sizeof(ulong)));

    /// <summary>When a reply left its server, in milliseconds since the <see cref="Epoch"/>.</summary>
    public static long TransmitMilliseconds(ReadOnlySpan<byte> reply)
    {
        UInt128 fixedPointSeconds = TransmitOf(reply);
        return (long)((fixedPointSeconds * (uint)TimeSpan.MillisecondsPerSecond) >> FractionBits);
    }

    private static ulong TransmitOf(ReadOnlySpan<byte> packet) =>
        BinaryPrimitives.ReadUInt64BigEndian(packet[TransmitTimeOffset..]);
}
