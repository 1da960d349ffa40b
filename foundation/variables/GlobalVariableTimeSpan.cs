/*
 * Pads hours, minutes and seconds to two digits, then picks the format by whether the duration
 * holds a whole day.
 */
namespace Vantorel.DV.ECS.Core;

/// <summary>A shared duration, which a bound label shows as "03:05:00" or "1.02:03:04".</summary>
public sealed class GlobalVariableTimeSpan : GlobalVariable<TimeSpan>
{
    public const string ShortFormat = "{0}:{1}:{2}";
    public const string LongFormat = "{0}.{1}:{2}:{3}";

    public override string LastToString()
    {
        // Hours is the 0 to 23 part, not the total: 26 hours gives "1.02:00:00".
        var (hours, minutes, seconds) = ($"{Value.Hours:00}", $"{Value.Minutes:00}", $"{Value.Seconds:00}");
        return Value.Days > 0
            ? string.Format(LongFormat, Value.Days, hours, minutes, seconds)
            : string.Format(ShortFormat, hours, minutes, seconds);
    }
}
