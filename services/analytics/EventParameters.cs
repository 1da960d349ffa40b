/*
 * Pairs a parameter's name with a typed value and a text form of it. EventParametersWriter picks
 * the typed value by class, so a new subclass also needs a case there, or it is logged as an error
 * and left out.
 */
using System.Globalization;

namespace Vantorel.Analytics.Parameters;

/// <summary>A named value of an analytics event. Names are distinct within one event.</summary>
public abstract class EventParameter(string name)
{
    public string Name => name;

    public abstract string StringValue { get; }
}

public sealed class StringEventParameter(string name, string value) : EventParameter(name)
{
    public override string StringValue => value;
}

public sealed class IntEventParameter(string name, int value) : EventParameter(name)
{
    public int IntValue => value;

    public override string StringValue => value.ToString(CultureInfo.CurrentCulture);
}

public sealed class BoolEventParameter(string name, bool value) : EventParameter(name)
{
    public bool BoolValue => value;

    /// <summary>
    /// True is 1 and false is 0, matching the text form.
    /// </summary>
    public int IntValue => value ? 1 : 0;

    public override string StringValue => value ? "1" : "0";
}

public sealed class DecimalEventParameter(string name, decimal value) : EventParameter(name)
{
    public decimal DecimalValue => value;

    /// <summary>
    /// May round, since a double cannot hold every decimal exactly; StringValue keeps all the
    /// digits.
    /// </summary>
    public double DoubleValue => (double)value;

    public float FloatValue => (float)DoubleValue;

    /// <summary>
    /// Keeps a decimal point and trailing zeros: 4.50 gives "4.50".
    /// </summary>
    public override string StringValue => value.ToString(CultureInfo.InvariantCulture);
}

public sealed class DoubleEventParameter(string name, double value) : EventParameter(name)
{
    public double DoubleValue => value;

    public override string StringValue => value.ToString("G15", CultureInfo.CurrentCulture);
}
