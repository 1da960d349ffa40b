namespace Vantorel.Analytics.DateTimeExtensions;

public static class DateTimeExtensions
{
    /// <summary>A date that is not marked as universal counts as local. All of 1970 and before is 0.</summary>
    public static long ToUnixTime(this DateTime date) =>
        date.Year <= DateTime.UnixEpoch.Year ? 0 : new DateTimeOffset(date).ToUnixTimeSeconds();
}
