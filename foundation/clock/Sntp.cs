using System.Buffers.Binary;

namespace Vantorel.Core.ECS.TimeUtils;

/// <summary>The packets of the Simple Network Time Protocol.</summary>
public static class Sntp
{
    public const int PacketLength = 48;
    public const int TransmitTimeOffset = 40;

    public static readonly DateTime Epoch = new(1900, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    private const byte Version3Client = 0x1B;
    private const int FractionBits = 32;

    public static byte[] Request() => [Version3Client, .. new byte[PacketLength - 1]];

    /// <summary>When a reply left its server, in milliseconds since the <see cref="Epoch"/>.</summary>
    public static long TransmitMilliseconds(ReadOnlySpan<byte> reply)
    {
        UInt128 fixedPointSeconds = BinaryPrimitives.ReadUInt64BigEndian(reply[TransmitTimeOffset..]);
        return (long)((fixedPointSeconds * (uint)TimeSpan.MillisecondsPerSecond) >> FractionBits);
    }
}
