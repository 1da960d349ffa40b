using System.Globalization;

// The trusted time as text, for a caller that keeps a moment of its own.
public sealed partial class TimeCheatPrevention
{
    private const string StampFormat = "M/d/yyyy h:mm:ss tt";

    public string GetTimeStamp()
    {
        if (IsUsingLocalDeviceTime && IsOnline)
            DebugWarning("Time Stamp is using device time. It might not be cheat-free.");
        var text = GetDateTimeUTC().ToString(StampFormat, CultureInfo.InvariantCulture);
        Debug($"Creating timestamp: {text}");
        return text;
    }

    /// <returns>The present, when the text is no time.</returns>
    public DateTime ParseTimeStamp(string text)
    {
        if (DateTime.TryParse(text, CultureInfo.InvariantCulture, out var time))
            return DateTime.SpecifyKind(time, DateTimeKind.Utc);
        var problem =
            text == "" ? "Invalid TimeStamp provided (length = 0)" : $"Provided TimeStamp '{text}' cannot be parsed";
        Log.Error($"{Prefix} {problem}. Returning current date/time");
        return GetDateTimeUTC();
    }

    /// <param name="capToMaxTime">In seconds. There is no cap unless it is positive.</param>
    public double GetSecondsSinceTimeStamp(string text, double capToMaxTime = 0)
    {
        var seconds = (GetDateTimeUTC() - ParseTimeStamp(text)).TotalSeconds;
        return capToMaxTime > 0 ? Math.Min(seconds, capToMaxTime) : seconds;
    }
}
