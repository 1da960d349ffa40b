namespace Quellstone.RemoteVariables.Variables;

/// <summary>One tunable value of the game, named by its key in the remote configuration.</summary>
public abstract class RemoteVariable(string name) : IDisposable
{
    private TaskCompletionSource<RemoteVariablesManager> _managerTcs = new();

    public string Name => name;

    /// <summary>A note for whoever tunes it.</summary>
    public string Description { get; init; } = "";

    /// <summary>How many seconds a read waits for the configuration.</summary>
    public float DefaultTimeout { get; init; } = 3;

    /// <summary>The default, written as the remote configuration would write it.</summary>
    public abstract string DefaultText { get; }

    public Task<RemoteVariablesManager> ManagerPromise => _managerTcs.Task;

    /// <summary>Every read waits for this. The first manager stays.</summary>
    public void SetManager(RemoteVariablesManager manager) => _managerTcs.TrySetResult(manager);

    public virtual void WriteRuntimeToConfig() { }

    public virtual void Dispose() => _managerTcs = new();
}

public enum RemoteVariableStateEnum
{
    None,
    Initializing,
    Initialized,
}

/// <summary>Poll <see cref="IsInitialized"/> and then read <see cref="RuntimeValue"/>, or await the value.</summary>
public abstract partial class RemoteVariable<T>(string name) : RemoteVariable(name)
{
    private Action<T>? _subscribers;

    public RemoteVariableStateEnum State { get; private set; }

    public T RuntimeValue { get; private set; } = default!;

    public override string DefaultText => new LabeledValue<T>(GetDefaultValue()).ToString();

    /// <summary>Asking for the first time starts the read.</summary>
    public bool IsInitialized
    {
        get
        {
            if (State != RemoteVariableStateEnum.None)
                return State == RemoteVariableStateEnum.Initialized;
            GetValueAsync().Forget();
            return false;
        }
    }

    public abstract T GetDefaultValue();

    /// <param name="cancellationToken">Only makes the answer come early, with the stored value or the default.</param>
    /// <param name="timeout">Seconds, or negative for the variable's own time-out.</param>
    public async Task<T> GetValueAsync(CancellationToken cancellationToken = default, float timeout = -1)
    {
        if (State == RemoteVariableStateEnum.Initialized)
            return RuntimeValue;
        State = RemoteVariableStateEnum.Initializing;
        var value = await GetFromManager(
            await ManagerPromise,
            timeout < 0 ? DefaultTimeout : timeout,
            cancellationToken
        );
        SetRuntimeValue(value);
        return value;
    }

    public void SetRuntimeValue(T value)
    {
        State = RemoteVariableStateEnum.Initialized;
        RuntimeValue = value;
        Log.Invoke(_subscribers, value);
    }

    /// <summary>Makes a value the player's stored one.</summary>
    public void SetConfigValue(T value) => WriteBackAsync(value).Forget();

    public sealed override void WriteRuntimeToConfig() => SetConfigValue(RuntimeValue);

    public IDisposable Subscribe(Action<T> callback, bool emitOnSubscribe = true)
    {
        _subscribers += callback;
        if (emitOnSubscribe && State == RemoteVariableStateEnum.Initialized)
            callback(RuntimeValue);
        return Utils.Disposable.CreateWithState(callback, subscriber => _subscribers -= subscriber);
    }

    public sealed override void Dispose()
    {
        base.Dispose();
        (_subscribers, State, RuntimeValue) = (null, RemoteVariableStateEnum.None, default!);
    }

    protected virtual Task<T> GetFromManager(
        RemoteVariablesManager manager,
        float timeout,
        CancellationToken cancellationToken
    ) => manager.GetAsync(Name, GetDefaultValue(), timeout, cancellationToken);

    private async Task WriteBackAsync(T value)
    {
        (await ManagerPromise).SetToLocalStorage(Name, value);
        if (State == RemoteVariableStateEnum.Initialized)
            SetRuntimeValue(value);
    }
}
