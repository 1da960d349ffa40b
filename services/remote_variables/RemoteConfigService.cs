namespace Quellstone.RemoteVariables.Service;

/// <summary>Where the manager gets the text of each variable.</summary>
public interface IRemoteVariablesService : IDisposable
{
    void Initialize();

    /// <returns>Null when the configuration has no such key.</returns>
    Task<string?> FetchVariableAsync(string name, CancellationToken cancellationToken);
}

/// <summary>Fetches the configuration once, and answers from the freshest one that arrives in time.</summary>
public sealed class RemoteConfigService(IRemoteConfig remoteConfig) : IRemoteVariablesService
{
    private FetchOrigin _fetchState;
    private int _fetchedKeysCount;

    public void Initialize()
    {
        (_fetchState, _fetchedKeysCount) = (FetchOrigin.Default, 0);
        remoteConfig.FetchCompleted += ReceiveConfig;
        remoteConfig.Fetch(new UserAttributes(), new AppAttributes());
    }

    public async Task<string?> FetchVariableAsync(string name, CancellationToken cancellationToken)
    {
        if (_fetchState != FetchOrigin.Remote)
            await WaitForRemoteFetch(cancellationToken);
        return _fetchState == FetchOrigin.Default ? null : remoteConfig.Values.GetValueOrDefault(name);
    }

    public void Dispose() => remoteConfig.FetchCompleted -= ReceiveConfig;

    // Cancelling is no failure: it settles for what has arrived so far.
    private Task WaitForRemoteFetch(CancellationToken cancellationToken) =>
        Tasks.Until(() =>
            cancellationToken.IsCancellationRequested || (_fetchState == FetchOrigin.Remote && _fetchedKeysCount > 0)
        );

    private void ReceiveConfig(FetchResponse response)
    {
        if (response.Status != FetchStatus.Success)
            return;
        if (response.Origin > _fetchState)
            _fetchState = response.Origin;
        _fetchedKeysCount = remoteConfig.Values.Count;
    }

    public readonly struct UserAttributes;

    public readonly struct AppAttributes;
}

/// <summary>Has no text for any variable.</summary>
public sealed class DummyRemoteVariablesService : IRemoteVariablesService
{
    private readonly Task<string?> _resultPlaceholder = Task.FromResult<string?>(null);

    public void Initialize() { }

    public Task<string?> FetchVariableAsync(string name, CancellationToken cancellationToken) => _resultPlaceholder;

    public void Dispose() { }
}
