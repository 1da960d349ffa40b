/*
 * Checks where the game's clock takes its time from: a time server, an estimate carried on from
 * the last known time, or the device as a last resort. Most tests move a virtual clock that has a
 * true time and a device time set off by DeviceError, and spoil or silence replies through Tamper.
 * Asking connects a game to a real UDP server on the loopback interface instead. AssertTime
 * compares the outcome.
 */
using System.Buffers.Binary;
using System.Net;
using Vantorel.Core.ECS.TimeUtils;

namespace Vantorel.Tests;

public class TrustedClockTests
{
    private static readonly TimeSpan Day = TimeSpan.FromDays(1);

    [Fact]
    public void The_clock_follows_a_real_server_and_ignores_the_devices()
    {
        var serverTime = new DateTime(2031, 7, 8, 9, 10, 11, 250, DateTimeKind.Utc);
        using var server = new LoopbackTimeServer(() => serverTime);
        using var game = Asking(server, TimeSpan.FromSeconds(10)).Launch().Frames();
        AssertTime(game, serverTime, 0.02);

        game.Clock.DeviceError = Day;
        // Game time now runs ten times as fast and the device is a day off, yet the clock must
        // move by just the 0.5 s waited.
        Time.Scale = 10;
        AssertTime(game.Wait(0.5), serverTime.AddSeconds(0.5), 0.02);
    }

    [Theory]
    [InlineData(null)]
    [InlineData(47)]
    [InlineData(48)]
    [InlineData(68)]
    public void With_a_silent_or_babbling_server_the_devices_clock_serves_after_five_seconds(int? replyLength)
    {
        using var server = new LoopbackTimeServer(() => DateTime.UnixEpoch);
        // Of the right length it has no time in it; of any other it would have a valid one.
        server.Tamper = _ =>
            replyLength is { } length ? [.. Enumerable.Repeat((byte)(length == 48 ? 0 : 0xEE), length)] : null;
        // The receive timeout is short, while these 4.9 s are the game's. The next 0.2 s make 5.1,
        // so the switch falls between the two checks.
        using var game = Asking(server, TimeSpan.FromMilliseconds(20)).Launch().Wait(4.9);
        Assert.False(game.Wiring.Clock.Time.IsInitialized);

        AssertTime(game.Wait(0.2).WaitUntilPlayable(), game.Clock.UtcNow);
    }

    [Fact]
    public void Offline_the_time_away_counts_at_once_and_the_devices_clock_does_not()
    {
        using var game = GameDriver.Start();
        game.TimeServers.IsNetworkReachable = false;
        game.Clock.DeviceError = 9 * Day;

        AssertTime(game.Minimise(400 * Day), game.Clock.TrueTime);
        Assert.True(TimeCheatPrevention.Instance.IsUsingEstimatedTime);

        game.Quit();
        game.Clock.Advance(Day);
        // The estimate outlives a quit as well, though here it need be right only to a second.
        AssertTime(game.Launch().Frames(), game.Clock.TrueTime, 1);
    }

    [Fact]
    public void Weeks_into_one_session_each_frame_still_moves_the_clock_by_its_own_length()
    {
        using var game = GameDriver.Start();
        // Weeks of frames in one go: the clock counts the time since boot, which no sum of frame times can match.
        game.Clock.Advance(40 * Day);
        AssertTime(game.Frames(), game.Clock.TrueTime);

        // A float near 40 days, or 3456000 s, moves in steps of 0.25 s, more than a frame.
        // Agreement within half a millisecond needs a finer count.
        var before = game.Wiring.Clock.Time.Now;
        AssertTime(game.Frames(6), before.AddSeconds(6 * game.FrameSeconds), 0.0005);
    }

    [Theory]
    [InlineData(0.5)]
    [InlineData(5)]
    public void After_a_reboot_the_devices_clock_serves_until_the_network_is_back(double hoursUp)
    {
        using var game = GameDriver.Start();
        game.Quit();
        game.TimeServers.IsNetworkReachable = false;
        game.Clock.Advance(Day);
        // The count since boot no longer covers the time since the last server reply, so the
        // device's clock has to serve, three minutes off as it is.
        game.Clock.Reboot();
        game.Clock.Advance(TimeSpan.FromHours(hoursUp));
        game.Clock.DeviceError = TimeSpan.FromMinutes(3);
        AssertTime(game.Launch().Wait(5.1), game.Clock.UtcNow);

        game.TimeServers.IsNetworkReachable = true;
        AssertTime(game.Frames(), game.Clock.TrueTime);
    }

    [Fact]
    public void Failed_queries_are_repeated_after_ever_longer_waits_of_up_to_ten_seconds()
    {
        using var game = new GameDriver { FrameSeconds = 0.25f };
        List<TimeSpan> attempts = [];
        game.TimeServers.Tamper = _ =>
        {
            attempts.Add(game.Clock.SinceBoot);
            return null;
        };
        // The waits from 1 to 10 add up to 55 s and one more makes 65, so 66 s hold twelve
        // queries.
        game.Launch().Wait(66);

        // The five requests of one query share a clock reading, so distinct readings stand for
        // queries.
        var queries = attempts.Distinct().ToList();
        Assert.Equal(
            [1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 10],
            queries.Zip(queries.Skip(1), (from, to) => (to - from).TotalSeconds)
        );
        Assert.Equal((1 + 4) * queries.Count, attempts.Count);
    }

    /// <summary>
    /// The names must match the cases in Spoiled. One without a case would get a valid reply with a
    /// false year.
    /// </summary>
    public static TheoryData<string> Faults =>
        ["client mode", "stratum 0", "stratum 16", "alarm", "zero transmit", "wrong originate", "random bytes"];

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_reply_that_no_working_server_would_send_is_ignored(string fault)
    {
        using var game = GameDriver.Start();
        game.Quit();
        game.Clock.Advance(Day);
        game.Clock.DeviceError = 3 * Day;
        // Seeding with the name's length gives the same bytes in each run.
        var random = new Random(fault.Length);
        // Each reply says that a year has passed, which the game must not believe.
        game.TimeServers.Tamper = reply => Spoiled(reply, fault, random);

        AssertTime(game.Launch().Wait(12), game.Clock.TrueTime, 0.01);
        Assert.False(TimeCheatPrevention.Instance.HasServerTime);

        game.TimeServers.Tamper = reply => reply;
        // Eleven seconds exceed the longest wait between queries, so a good reply arrives in this
        // time.
        AssertTime(game.Wait(11), game.Clock.TrueTime, 0.01);
        Assert.True(TimeCheatPrevention.Instance.HasServerTime);
    }

    private static byte[] Spoiled(byte[] reply, string fault, Random random)
    {
        const int Mode = 0,
            Stratum = 1,
            Originate = 24;
        var transmit = BinaryPrimitives.ReadUInt64BigEndian(reply.AsSpan(Sntp.TransmitTimeOffset));
        // A timestamp has seconds in its upper 32 bits and the fraction below, so the 31536000 s
        // of a year are shifted up by 32.
        BinaryPrimitives.WriteUInt64BigEndian(
            reply.AsSpan(Sntp.TransmitTimeOffset),
            transmit + ((ulong)365 * 24 * 60 * 60 << 32)
        );
        switch (fault)
        {
            case "client mode":
                // The low three bits are the mode and the rest stays: 0x24, from a server, becomes
                // 0x23, from a client.
                reply[Mode] = (byte)(reply[Mode] & ~7 | 3);
                break;
            case "stratum 0":
                reply[Stratum] = 0;
                break;
            case "stratum 16":
                reply[Stratum] = 16;
                break;
            case "alarm":
                // Both top bits set mean that the server's own clock is not synchronised.
                reply[Mode] |= 0b1100_0000;
                break;
            case "zero transmit":
                reply.AsSpan(Sntp.TransmitTimeOffset).Clear();
                break;
            case "wrong originate":
                // A reply repeats the request's transmit time here, so one changed bit makes it
                // the answer to another request.
                reply[Originate + 7] ^= 1;
                break;
            case "random bytes":
                // Stops short of the transmit time, so the false year stays in.
                random.NextBytes(reply.AsSpan(0, Sntp.TransmitTimeOffset));
                break;
        }
        return reply;
    }

    private static GameDriver Asking(LoopbackTimeServer server, TimeSpan timeout)
    {
        var servers = new UdpTimeServers(new DnsEndPoint("127.0.0.1", server.Address.Port))
        {
            ReceiveTimeout = timeout,
        };
        return new GameDriver(adjust: platform => platform with { TimeServers = servers });
    }

    /// <summary>
    /// Arguments are evaluated from left to right, so callers that wait in the first one read the
    /// expected time after the wait. The comparison of dates ignores their kind, which is therefore
    /// checked by itself.
    /// </summary>
    private static void AssertTime(GameDriver game, DateTime expected, double withinSeconds = 0.002)
    {
        var time = game.Wiring.Clock.Time;
        Assert.Equal((true, DateTimeKind.Utc), (time.IsInitialized, time.Now.Kind));
        Assert.Equal(expected, time.Now, TimeSpan.FromSeconds(withinSeconds));
    }
}
