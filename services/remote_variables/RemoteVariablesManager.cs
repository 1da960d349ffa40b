/*
 * Resolves a name and a default into one value, held as a task per name. GetAsync starts
 * GetVariableInternal, which waits for the storage, looks up the stored value, fetches and parses
 * the remote text under a time-out, then saves and reports the outcome. The remote answer comes
 * first, then the stored value, then the default. Cached tasks are never removed, so
 * SetToLocalStorage does not alter an answer that GetAsync already holds.
 */
using Quellstone.RemoteVariables.Abstract;
using Quellstone.RemoteVariables.Service;

namespace Quellstone.RemoteVariables;

/// <summary>
/// Resolves each remote value once a run. The player keeps a stored variant while the configuration still offers it,
/// and whatever goes wrong, every read ends with a value.
/// </summary>
public sealed partial class RemoteVariablesManager : IDisposable
{
    public const float DefaultFetchTimeout = 1;

    /// <summary>
    /// Holds unfinished reads as well as finished ones. A later caller of the same name and type
    /// gets the first read's task, and its own default, time-out and token are ignored.
    /// </summary>
    private readonly Dictionary<string, Task> _cachedPromises = [];
    private readonly IAnalyticsProfile _analyticsProfile;
    private readonly IRemoteVariablesService _service;
    private readonly IValueStorage _localStorage;
    private readonly Task _storageInitialization;
    /// <summary>
    /// Turns true only after the storage has initialized without an exception. While it is false, a
    /// read neither looks up nor saves a stored value.
    /// </summary>
    private bool _storageReady;

    public RemoteVariablesManager(IValueStorage storage, IAnalyticsProfile analyticsProfile, IRemoteConfig remoteConfig)
    {
        _localStorage = storage;
        _analyticsProfile = analyticsProfile;
        _service = new RemoteConfigService(remoteConfig);
        _storageInitialization = Task.WhenAll(storage.Initialize(), SkipFirstFrameAsync());
        _service.Initialize();
    }

    /// <summary>All reads of a name share the first one's result.</summary>
    /// <param name="timeout">Seconds to wait for the configuration. Negative for the default, infinite for no limit.</param>
    public Task<T> GetAsync<T>(string name, T def, float timeout = -1, CancellationToken userToken = default)
    {
        if (TryGetCachedPromise<T>(name) is { } cached)
            return cached;
        var promise = new TaskCompletionSource<T>();
        // Cached before the read begins, so a request for the same name made while it runs joins
        // it instead of starting a second one.
        _cachedPromises[name] = promise.Task;
        GetVariableInternal(name, def, promise, timeout < 0 ? DefaultFetchTimeout : timeout, userToken).Forget();
        return promise.Task;
    }

    /// <summary>Reads the name as an integer. One that is no member of the enumeration gives the default.</summary>
    public async Task<T> GetEnumAsync<T>(string name, T def, float timeout = -1, CancellationToken userToken = default)
        where T : struct, Enum
    {
        // The name is read, cached and stored as an int, so a number that is no member is still
        // saved although the caller gets the default. A default beyond the range of int throws
        // here, before any read.
        var choice = (T)Enum.ToObject(typeof(T), await GetAsync(name, Convert.ToInt32(def), timeout, userToken));
        return Enum.IsDefined(choice) ? choice : def;
    }

    public void SetToLocalStorage<T>(string name, T value) => SetToLocalStorage(name, new LabeledValue<T>(value));

    public void SetToLocalStorage<T>(string name, LabeledValue<T> value)
    {
        // Enumerations are stored as integers because GetEnumAsync reads them back as integers.
        if (value.Value is Enum choice)
            _localStorage.Set(name, new LabeledValue<int>(Convert.ToInt32(choice), value.Label));
        else
            _localStorage.Set(name, value);
    }

    public void Dispose() => _service.Dispose();

    private static Task SkipFirstFrameAsync() => Time.UnscaledElapsed > 0 ? Task.CompletedTask : Tasks.NextFrame();

    private static (CancellationToken Token, IDisposable Release) ComposeCancellationToken(
        CancellationToken userToken,
        float timeout
    )
    {
        if (float.IsPositiveInfinity(timeout))
            return (userToken, Utils.Disposable.Empty);

        // Linked, so either the user's token or the time-out ends the fetch, whichever comes
        // first.
        var source = CancellationTokenSource.CreateLinkedTokenSource(userToken);
        CancelAfterTimeout().Forget();
        return (source.Token, Utils.Disposable.Create(Release));

        async Task CancelAfterTimeout()
        {
            await Tasks.DelayUnscaled(timeout, source.Token);
            source.Cancel();
        }

        void Release()
        {
            // Signals the delay still pending in CancelAfterTimeout, which would otherwise run its
            // full time and then cancel a disposed source.
            source.Cancel();
            source.Dispose();
        }
    }

    /// <summary>
    /// A name cached under another type is logged and gives null, so GetAsync starts a new read
    /// that takes over the entry.
    /// </summary>
    private Task<T>? TryGetCachedPromise<T>(string name)
    {
        var cached = _cachedPromises.GetValueOrDefault(name);
        if (cached is not (null or Task<T>))
            Log.Error($"Unable to reuse cached promise for variable {name} of type {typeof(T).Name}.");
        return cached as Task<T>;
    }

    private async Task GetVariableInternal<T>(
        string name,
        T def,
        TaskCompletionSource<T> promise,
        float timeout,
        CancellationToken userToken
    )
    {
        // Starts as the default so that the finally block has an answer whichever step throws.
        var result = new LabeledValue<T>(def);
        try
        {
            await WaitForStorageAsync();
            var stored = TryGetStorageValue<T>(name);
            result = await FetchAsync(name, stored, timeout, userToken) ?? stored ?? result;
            Utils.Log.DevLog($"{name} is {result}.");
            // The default is saved too, and counts as the stored value later. If 10 was saved this
            // way and the text then offers "1:10:low;3:20:high", the player keeps 10 and no draw
            // is made.
            SetStorageValue(name, result);
            _analyticsProfile.Set(name, result);
        }
        finally
        {
            promise.SetResult(result.Value);
        }
    }

    /// <returns>Null when the configuration has nothing usable for the name.</returns>
    private async Task<LabeledValue<T>?> FetchAsync<T>(
        string name,
        LabeledValue<T>? stored,
        float timeout,
        CancellationToken userToken
    )
    {
        // The time-out is counted from here, so waiting for the storage does not use it up.
        var (token, release) = ComposeCancellationToken(userToken, timeout);
        try
        {
            if (await _service.FetchVariableAsync(name, token) is not { } text)
            {
                Utils.Log.DevWarn($"The configuration has no {name}.");
                return null;
            }
            // With "1:10:low;3:20:high", a stored 20 stays, while a stored 15 leads to a new draw
            // that gives 10 one time in four. Empty text makes Parse throw, which the catch below
            // turns into null.
            if (ValuesRange<T>.Parse(text, TryParseValue<T>) is { } offered)
                return stored is { } held ? offered.ValidateValue(held) : offered.GetValue();
            Utils.Log.Warning($"The remote text of {name} is malformed and is ignored.");
        }
        catch (Exception exception)
        {
            // A cancellation that surfaces as an exception ends here as well, so the caller falls
            // back to the stored value or the default.
            Utils.Log.Error($"Unable to fetch variable {name}! Exception message: {exception.Message}");
        }
        finally
        {
            release.Dispose();
        }
        return null;
    }

    private async Task WaitForStorageAsync()
    {
        try
        {
            await _storageInitialization;
            // Skipped when the await throws, so the read goes on without a stored value.
            _storageReady = true;
        }
        catch (Exception exception)
        {
            Utils.Log.Error(
                $"Fatal Error! Unable to initialize IValueStorage! Exception message: {exception.Message}",
                exception
            );
        }
    }

    private LabeledValue<T>? TryGetStorageValue<T>(string name)
    {
        if (!_storageReady)
        {
            Utils.Log.Error("Trying to get value from non-initialized storage!");
            return null;
        }

        // Only conversion failures count as absent. Another exception leaves GetVariableInternal
        // through its finally block, which answers with the default.
        try
        {
            return _localStorage.HasValue(name) ? _localStorage.Get<T>(name) : null;
        }
        catch (Exception exception) when (IsConversionFailure(exception))
        {
            Utils.Log.Warning($"The stored value of {name} is no {typeof(T).Name} and counts as absent.");
            return null;
        }
    }

    private void SetStorageValue<T>(string name, LabeledValue<T> value)
    {
        if (_storageReady)
            _localStorage.Set(name, value);
    }

    /// <summary>
    /// Shared with TryParseValue. For an int, "abc" raises the format exception and "99999999999"
    /// the overflow one.
    /// </summary>
    private static bool IsConversionFailure(Exception exception) =>
        exception is FormatException or OverflowException or InvalidCastException;
}
