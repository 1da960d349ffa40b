using System.Globalization;

namespace Vantorel.DV.ECS.Core;

/// <summary>A shared moment. Its text form keeps every tick, and whether it is UTC.</summary>
public sealed class GlobalVariableDateTime : GlobalVariable<DateTime>
{
    public const string DefaultDateTimeFormat = "yyyy'-'MM'-'dd'T'HH':'mm':'ss.FFFFFFFK";
    public const DateTimeStyles DateTimeStyles = DateTimeStyles.RoundtripKind;

    private const int LastYearOfNever = 2000;

    /// <summary>Whether a stored moment was ever set: the zero date may have been shifted by a time zone.</summary>
    public static bool HasHappened(DateTime moment) => moment.Year > LastYearOfNever;

    public override string Save() => Value.ToString(DefaultDateTimeFormat, CultureInfo.InvariantCulture);

    public override DateTime Load(string text) =>
        DateTime.ParseExact(text, DefaultDateTimeFormat, CultureInfo.InvariantCulture, DateTimeStyles);
}
