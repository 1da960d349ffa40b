using System.Globalization;

namespace Vantorel.Engine;

/// <summary>A shared variable whose value type does not matter to the reader.</summary>
public interface IGlobalVariable
{
    /// <summary>The value in its text form.</summary>
    string? Save();

    /// <summary>Sets and publishes the value that a text form stands for.</summary>
    void Restore(string text);

    IDisposable SubscribeToChange(Action changed);
}

/// <summary>A shared value. Setting it publishes it, whether or not it differs.</summary>
public class GlobalVariable<T>(T initial = default!) : Global<T>, IGlobalVariable
{
    private T _value = initial;

    public T Value
    {
        get => _value;
        set => Set(value, nextFrame: false);
    }

    /// <summary>The value in a box of its own, which is what the JSON text form is made from.</summary>
    public virtual DataWrapper? Wrapper
    {
        get => new DataWrapper<T> { WrapperValue = Value };
        set => Value = ((DataWrapper<T>)value!).WrapperValue;
    }

    /// <summary>Changes the value at once, and publishes it in the next frame.</summary>
    public void SetNextFrame(T value) => Set(value, nextFrame: true);

    /// <summary>Numbers and enumerations are invariant decimal text; records and lists are their wrapper's JSON.</summary>
    public virtual string? Save() =>
        Value switch
        {
            Enum choice => choice.ToString("D"),
            IConvertible plain => plain.ToString(CultureInfo.InvariantCulture),
            _ => typeof(T) == typeof(string) ? "" : FieldJson.Write(new DataWrapper<T> { WrapperValue = Value }),
        };

    /// <summary>The value that a text form stands for. The variable keeps its own.</summary>
    public virtual T Load(string text)
    {
        if (typeof(T).IsEnum)
            return (T)Enum.Parse(typeof(T), text);
        if (typeof(T).IsAssignableTo(typeof(IConvertible)))
            return (T)Convert.ChangeType(text, typeof(T), CultureInfo.InvariantCulture);
        return FieldJson.Read<DataWrapper<T>>(text).WrapperValue;
    }

    public void Restore(string text) => Value = Load(text);

    public IDisposable SubscribeToChange(Action changed) => Subscribe(_ => changed());

    /// <summary>Takes the value stored in the preferences under a key, and stores every later one there.</summary>
    public void PersistAs(string key)
    {
        try
        {
            if (Preferences.Get(key) is { } text)
                _value = Load(text);
        }
        catch (Exception exception)
        {
            Log.Warning($"The preference \"{key}\" cannot be read and keeps its default: {exception.Message}");
        }
        Subscribe(_ => Preferences.Set(key, Save() ?? ""));
    }

    public override string LastToString() => TextOf(IsPublished ? Newest : Value);

    private protected sealed override void Deliver(List<T> batch, int from, int to) => Notify(Value);

    private void Set(T value, bool nextFrame)
    {
        _value = value;
        Enqueue(value, nextFrame);
    }
}

public abstract class DataWrapper;

public sealed class DataWrapper<T> : DataWrapper
{
    public T WrapperValue = default!;

    public override string ToString() => Convert.ToString(WrapperValue, CultureInfo.InvariantCulture) ?? "";
}

/// <summary>A variable that holds callbacks or live objects, and so has no text form and no wrapper.</summary>
public class TransientVariable<T> : GlobalVariable<T>
{
    public sealed override DataWrapper? Wrapper
    {
        get => null;
        set { }
    }

    public sealed override string Save() => "";

    public sealed override T Load(string text) => default!;
}
