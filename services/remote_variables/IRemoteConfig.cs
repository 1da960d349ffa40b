namespace Quellstone.RemoteVariables.Service;

/// <summary>The outside service that holds the remote configuration: a text for each key.</summary>
public interface IRemoteConfig
{
    /// <summary>May be raised more than once for a fetch: with an earlier run's values, then with fresh ones.</summary>
    event Action<FetchResponse>? FetchCompleted;

    /// <summary>The configuration that was received last.</summary>
    IReadOnlyDictionary<string, string> Values { get; }

    void Fetch(RemoteConfigService.UserAttributes user, RemoteConfigService.AppAttributes app);
}

public readonly record struct FetchResponse(FetchOrigin Origin, FetchStatus Status);

/// <summary>In rising order of freshness.</summary>
public enum FetchOrigin
{
    Default,
    Cached,
    Remote,
}

public enum FetchStatus
{
    None,
    Failed,
    Success,
    Pending,
}
