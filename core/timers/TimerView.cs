using System.Globalization;

namespace Vantorel.DV.ECS.Core;

/// <summary>Writes the time that is left into a label.</summary>
public class TimerView : Behaviour
{
    public bool ShortTimer { get; init; }
    public required Label Text { get; init; }

    /// <summary>
    /// Callers choose the form once through ShortTimer; TimerSystem adds a second before it calls,
    /// because the formats drop fractions.
    /// </summary>
    public virtual void SetEstimateTime(TimeSpan span) =>
        Text.Text = ShortTimer ? GetEstimateTextShort(span) : GetEstimateText(span);

    public virtual string GetEstimateText(TimeSpan span) =>
        Print(span, withDays: @"d\:hh\:mm", withHours: @"h\:mm\:ss");

    public virtual string GetEstimateTextShort(TimeSpan span) => Print(span, withDays: @"d\:hh", withHours: @"h\:mm");

    /// <summary>
    /// The largest unit that is not zero picks the format. One day, two hours and five minutes give
    /// "1:02:05", or "1:02" in the short form; 59 minutes and 59 seconds give "59:59" in both.
    /// </summary>
    private static string Print(TimeSpan span, string withDays, string withHours) =>
        span.ToString(
            span.Days > 0 ? withDays
                : span.Hours > 0 ? withHours
                : @"mm\:ss",
            CultureInfo.InvariantCulture
        );
}
