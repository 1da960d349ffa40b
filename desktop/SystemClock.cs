/*
 * Answers from the operating system what time it is, how long ago it booted and which boot this
 * is.
 */
using System.Runtime.InteropServices;

namespace Vantorel.Desktop;

internal sealed partial class SystemClock : IClock
{
    // Each system's clock that runs on through sleep. The one behind Stopwatch stands still there.
    private const int LinuxBootTime = 7;
    private const int MacMonotonic = 6;

    private const string LinuxBootIdFile = "/proc/sys/kernel/random/boot_id";

    public DateTime UtcNow => DateTime.UtcNow;

    /// <summary>
    /// A non-zero result from libc falls back to TickCount64, which Windows uses directly. The
    /// division drops part ticks: 250 ns gives 2.
    /// </summary>
    public TimeSpan SinceBoot =>
        !OperatingSystem.IsWindows()
        && ReadClock(OperatingSystem.IsLinux() ? LinuxBootTime : MacMonotonic, out var time) == 0
            ? TimeSpan.FromSeconds(time.Seconds) + new TimeSpan(time.Nanoseconds / TimeSpan.NanosecondsPerTick)
            : TimeSpan.FromMilliseconds(Environment.TickCount64);

    /// <summary>
    /// Read once, at construction; empty where the file does not exist.
    /// </summary>
    public string BootId { get; } = File.Exists(LinuxBootIdFile) ? File.ReadAllText(LinuxBootIdFile).Trim() : "";

    public TimeZoneInfo TimeZone => TimeZoneInfo.Local;

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int ReadClock(int clock, out ClockReading time);

    /// <summary>
    /// Native code fills this, so the order and width of its fields must match C's timespec.
    /// </summary>
    private readonly record struct ClockReading(nint Seconds, nint Nanoseconds);
}
