using System.Globalization;

namespace Quellstone.RemoteVariables;

// The text of a remote key: one value, or variants such as "1:10:low;3:20:high" (weight:value:label).
public sealed partial class RemoteVariablesManager
{
    public delegate (bool Parsed, T Value) ValueParser<T>(string s);

    /// <summary>Reads one value in the invariant culture. A text value stands in single quotes.</summary>
    public static (bool Parsed, T Value) TryParseValue<T>(string s)
    {
        if (typeof(T) == typeof(string))
            return s is ['\'', .. var inside, '\''] ? (true, (T)(object)inside) : default;
        try
        {
            return (true, (T)Convert.ChangeType(s, typeof(T), CultureInfo.InvariantCulture));
        }
        catch (Exception exception) when (IsConversionFailure(exception))
        {
            return default;
        }
    }

    /// <summary>The weighted variants of one remote value.</summary>
    public sealed class ValuesRange<T>(IReadOnlyList<(float Weight, LabeledValue<T> Value)> valueDistribution)
    {
        /// <returns>Null, with a line in the log, when any entry is malformed.</returns>
        public static ValuesRange<T>? Parse(string? s, ValueParser<T> parser)
        {
            if (string.IsNullOrEmpty(s))
                throw new ArgumentException("Unable to parse empty string!", nameof(s));
            if (parser(s) is (true, var single))
                return new([(1, new LabeledValue<T>(single))]);

            try
            {
                var entries = s.Split(';', StringSplitOptions.RemoveEmptyEntries)
                    .Select(entry => ParseDistributionEntry(entry.Trim(' '), parser))
                    .ToList();
                var sum = entries.Sum(entry => entry.Weight);
                return new(sum > 0 ? entries.ConvertAll(entry => (entry.Weight / sum, entry.Value)) : entries);
            }
            catch (FormatException exception)
            {
                Log.Error(exception.Message);
                return null;
            }
        }

        public static (float Weight, LabeledValue<T> Value) ParseDistributionEntry(string s, ValueParser<T> parser)
        {
            var unable = $"Unable to parse distribution entry '{s}'.";
            var invalidFormat = $"{unable} Invalid format!";
            var (first, last) = (s.IndexOf(':'), s.LastIndexOf(':'));
            if (
                first <= 0
                || !float.TryParse(s[..first], NumberStyles.Any, CultureInfo.InvariantCulture, out var weight)
            )
                throw new FormatException(invalidFormat);

            var (text, label) = first == last ? (s[(first + 1)..], null) : (s[(first + 1)..last], s[(last + 1)..]);
            return parser(text) is (true, var value)
                ? (weight, new LabeledValue<T>(value, label))
                : throw new FormatException($"{unable} Exception message: {invalidFormat}.");
        }

        /// <summary>Draws a variant by weight.</summary>
        public LabeledValue<T> GetValue() => ValueAt(Chance.Value);

        /// <summary>The variant that a draw from 0 to 1 lands on. A boundary belongs to the next one.</summary>
        public LabeledValue<T> ValueAt(float draw)
        {
            if (valueDistribution.Count == 0)
                throw new IndexOutOfRangeException("Unable to get value! Distribution cannot be empty!");
            foreach (var (weight, value) in valueDistribution)
            {
                draw -= weight;
                if (draw < 0)
                    return value;
            }
            return valueDistribution[^1].Value;
        }

        /// <summary>The player keeps a value, label and all, while it is still offered. Otherwise a new one is drawn.</summary>
        public LabeledValue<T> ValidateValue(LabeledValue<T> labeledValue) =>
            valueDistribution.Any(entry => EqualityComparer<T>.Default.Equals(entry.Value.Value, labeledValue.Value))
                ? labeledValue
                : GetValue();
    }
}
