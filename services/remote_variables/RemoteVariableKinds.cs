/*
 * Closes the generic variable over bool, int, float and enumerations, each with a platform-bound
 * default that GetDefaultValue resolves. The first three inherit the plain read through the
 * manager, while the enumeration kind replaces it because its configured text is a number.
 */
namespace Quellstone.RemoteVariables.Variables;

public sealed class RemoteVariableBool(string name, bool defaultValue = false) : RemoteVariable<bool>(name)
{
    /// <summary>
    /// An object initializer that sets this replaces the whole object, so the constructor's
    /// defaultValue then has no effect.
    /// </summary>
    public BoolValue Default { get; init; } = new() { Default = defaultValue };

    public override bool GetDefaultValue() => Default.GetValue();

    public sealed class BoolValue : PlatformBoundValue;
}

public sealed class RemoteVariableInt(string name, int defaultValue = 0) : RemoteVariable<int>(name)
{
    public IntValue Default { get; init; } = new() { Default = defaultValue };

    public override int GetDefaultValue() => Default.GetValue();

    public sealed class IntValue : PlatformBoundValue;
}

public sealed class FloatVariableConfig(string name, float defaultValue = 0) : RemoteVariable<float>(name)
{
    public FloatValue Default { get; init; } = new() { Default = defaultValue };

    public override float GetDefaultValue() => Default.GetValue();

    public sealed class FloatValue : PlatformBoundValue;
}

/// <summary>A choice among the members of an enumeration, which the configuration gives as a number.</summary>
public class EnumVariableConfig<T, TVal>(string name) : RemoteVariable<T>(name)
    where T : struct, Enum
    where TVal : RemoteVariable<T>.PlatformBoundValue
{
    public required TVal Default { get; init; }

    public override string DefaultText => GetDefaultValue().ToString("D");

    public override T GetDefaultValue() => Default.GetValue();

    /// <summary>
    /// The inherited read would pass the text to Convert.ChangeType, which cannot turn a string
    /// into an enumeration. GetEnumAsync reads an integer and maps it to a member.
    /// </summary>
    protected override Task<T> GetFromManager(
        RemoteVariablesManager manager,
        float timeout,
        CancellationToken cancellationToken
    ) => manager.GetEnumAsync(Name, GetDefaultValue(), timeout, cancellationToken);
}
