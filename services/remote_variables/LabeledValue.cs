using System.Globalization;

namespace Quellstone.RemoteVariables;

/// <summary>A remote value, with the label of the variant that it was drawn from.</summary>
public readonly record struct LabeledValue<T>(T Value, string? Label = null) : IFormattable
{
    public override string ToString() => ToString(null, CultureInfo.InvariantCulture);

    public string ToString(string? format, IFormatProvider? formatProvider)
    {
        var text = Value is IFormattable number ? number.ToString(format, formatProvider) : $"{Value}";
        return string.IsNullOrEmpty(Label) ? text : $"{text}:{Label}";
    }
}
