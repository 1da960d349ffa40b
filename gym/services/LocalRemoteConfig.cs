/*
 * Answers a fetch from local data: Fetch starts Answer, which waits a frame, lays the overrides
 * over the shipped defaults, publishes the result in Values and then raises FetchCompleted. The
 * attributes of the user and the app play no part. Values is empty until the first fetch is
 * through.
 */
using Quellstone.RemoteVariables.Service;
using Quellstone.RemoteVariables.Variables;

namespace Vantorel.Gym;

/// <summary>Stands in for the remote configuration: the shipped defaults, overridden by a file in the data folder.</summary>
public sealed class LocalRemoteConfig(IReadOnlyList<RemoteVariable> shipped) : IRemoteConfig
{
    public const string FileName = "remote-config.json";

    public event Action<FetchResponse>? FetchCompleted;

    public IReadOnlyDictionary<string, string> Values { get; private set; } = new Dictionary<string, string>();

    public void Fetch(RemoteConfigService.UserAttributes user, RemoteConfigService.AppAttributes app) =>
        Answer().Forget();

    private static Dictionary<string, string?> ReadOverrides()
    {
        // A missing or damaged file reads as null and counts as no overrides, just like an empty
        // one.
        var overrides = new JsonFile<Dictionary<string, string?>>(FileName).Read();
        if (overrides is not { Count: > 0 })
            Log.Info($"Nothing is set in {FileName}, so the shipped defaults are used.");
        return overrides ?? [];
    }

    private async Task Answer()
    {
        await Tasks.NextFrame();
        // Starts again from the defaults at each fetch, so an override taken out of the file stops
        // counting. Two variables of one name would make this throw.
        var values = shipped.ToDictionary(variable => variable.Name, variable => variable.DefaultText);
        foreach (var (key, text) in ReadOverrides())
        {
            if (values.ContainsKey(key))
                values[key] = text ?? "";
            else
                Log.Warning($"{FileName} sets \"{key}\", which the game does not know.");
        }
        // Replaced whole and before the event, so that a handler reads the new values.
        Values = values;
        FetchCompleted?.Invoke(new(FetchOrigin.Remote, FetchStatus.Success));
    }
}
