using System.Globalization;

namespace Vantorel.DV.Views;

/// <summary>A countdown whose formats are terms, so that each language has its own units. Any of them may be left out.</summary>
public sealed class LocalizedTimerView : TimerView
{
    public string DayScaleFormat { get; init; } = "";
    public string HourScaleFormat { get; init; } = "";
    public string MinuteScaleFormat { get; init; } = "";

    public static bool IsExist(string? term) => !string.IsNullOrEmpty(term);

    public override string GetEstimateText(TimeSpan span)
    {
        var term =
            span.Days > 0 ? DayScaleFormat
            : span.Hours > 0 ? HourScaleFormat
            : MinuteScaleFormat;
        return IsExist(term)
            ? span.ToString(Localization.Translate(term), CultureInfo.InvariantCulture)
            : base.GetEstimateText(span);
    }
}
