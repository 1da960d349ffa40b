/*
 * Converts an event's parameter list into the dictionary that a network client accepts.
 * WriteParameters finds each typed value and passes it to Write, which stores it in the form
 * chosen by the function given to the constructor. BuildParams then ends the round, so call it
 * after each event, or its parameters run on into the next.
 */
using Vantorel.Analytics.Parameters;

namespace Vantorel.Analytics.Writers;

/// <summary>Turns an event's parameters into the form that a network takes.</summary>
public abstract class EventParametersWriter
{
    public void WriteParameters(IReadOnlyList<EventParameter>? parameters)
    {
        foreach (var parameter in parameters ?? [])
        {
            switch (parameter)
            {
                case StringEventParameter text:
                    Write(text, text.StringValue);
                    break;
                case IntEventParameter integer:
                    Write(integer, integer.IntValue);
                    break;
                case BoolEventParameter flag:
                    Write(flag, flag.BoolValue);
                    break;
                case DecimalEventParameter exact:
                    Write(exact, exact.DoubleValue);
                    break;
                case DoubleEventParameter real:
                    Write(real, real.DoubleValue);
                    break;
                // The parameter is logged and skipped, and the rest of the event still goes out.
                default:
                    Log.Error($"Unknown parameter type {parameter.GetType().FullName}");
                    break;
            }
        }
    }

    protected abstract void Write(EventParameter parameter, object typedValue);
}

/// <summary>Collects the parameters by name. Of two with one name, the later stays.</summary>
public abstract class DictionaryParametersWriter<T>(Func<EventParameter, object, T> valueOf) : EventParametersWriter
{
    private Dictionary<string, T> _params = [];

    /// <summary>Hands out what has been written, and starts afresh.</summary>
    public Dictionary<string, T> BuildParams()
    {
        (var built, _params) = (_params, []);
        // The caller owns this dictionary: the field already points to a new one, so later writes
        // cannot change it.
        return built;
    }

    protected sealed override void Write(EventParameter parameter, object typedValue) =>
        _params[parameter.Name] = valueOf(parameter, typedValue);
}

/// <summary>
/// Keeps the typed value: a decimal arrives as a double, and a flag as true or false.
/// </summary>
public sealed class ObjectDictionaryParametersWriter()
    : DictionaryParametersWriter<object>((_, typedValue) => typedValue);

/// <summary>
/// Ignores the typed value and takes the parameter's own text, so a true flag becomes "1".
/// </summary>
public sealed class StringDictionaryParametersWriter()
    : DictionaryParametersWriter<string>((parameter, _) => parameter.StringValue);
