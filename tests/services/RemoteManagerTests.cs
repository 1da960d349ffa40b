/*
 * Tests how RemoteVariablesManager settles the value of a variable from the stored variant, the
 * fetched configuration and the default. Outside plays the storage, the analytics profile and the
 * remote configuration at once, and its Answer method decides when a fetch completes and with
 * what. A test creates the manager first and answers afterwards, because the answer is announced
 * by an event that only existing subscribers hear. Time passes only when the stage is told to
 * wait.
 */
using Quellstone.RemoteVariables;
using Quellstone.RemoteVariables.Abstract;
using Quellstone.RemoteVariables.Service;
using Quellstone.RemoteVariables.Variables;

namespace Vantorel.Tests;

public sealed class RemoteManagerTests
{
    private const string Key = "key";
    private const int Default = 7;

    private readonly Outside _outside = new();

    /// <summary>
    /// The stored 10 stays while it is among the variants, with its old label even if the
    /// configuration now calls it control. It also stays if the text is missing, empty or
    /// unreadable, and is replaced by 5 when only 5 is offered. A stored value of the wrong type
    /// counts as none.
    /// </summary>
    [Theory]
    [InlineData(null, null, "7")]
    [InlineData(null, "1:3:B", "3:B")]
    [InlineData(10, null, "10:low")]
    [InlineData(10, "1:10:control;99:20:test", "10:low")]
    [InlineData(10, "5", "5")]
    [InlineData(10, "nonsense", "10:low")]
    [InlineData(10, "", "10:low")]
    [InlineData(10, ";;", "10:low")]
    [InlineData("no number", "5", "5")]
    public void A_stored_variant_is_kept_unless_the_configuration_stops_offering_it(
        object? stored,
        string? text,
        string expected
    )
    {
        using var stage = new StageDriver().ExpectError("Unable to");
        if (stored is not null)
            _outside.Stored[Key] = new(stored, "low");
        var manager = CreateManager();
        _outside.Answer(FetchOrigin.Remote, text);

        var value = stage.Await(manager.GetAsync(Key, Default));

        Assert.Equal(expected.Split(':')[0], $"{value}");
        // What was settled on is stored even if it is the default, and reported once.
        Assert.Equal(expected, _outside.Stored[Key].ToString());
        Assert.Equal([expected], _outside.Reported);
    }

    [Theory]
    [InlineData(false, Default)]
    [InlineData(true, 3)]
    public void Without_a_fresh_configuration_a_read_waits_for_its_time_out(bool hasCache, int expected)
    {
        using var stage = new StageDriver();
        var variable = new RemoteVariableInt(Key, Default);
        // Setting the manager is enough to start resolving the value; the test asks for no read
        // itself.
        variable.SetManager(CreateManager());
        if (hasCache)
            _outside.Answer(FetchOrigin.Cached, "3");

        Assert.False(variable.IsInitialized);
        // Checked 0.1 seconds before and after the limit: even a cached configuration does not
        // shorten the wait, it only replaces the default at its end.
        stage.Wait(variable.DefaultTimeout - 0.1);
        Assert.False(variable.IsInitialized);
        stage.Wait(0.2);
        Assert.Equal((true, expected), (variable.IsInitialized, variable.RuntimeValue));
    }

    [Fact]
    public void Waiting_readers_share_one_resolution_from_the_fresh_configuration()
    {
        using var stage = new StageDriver();
        var manager = CreateManager();
        var reads = Task.WhenAll(manager.GetAsync(Key, 1, float.PositiveInfinity), manager.GetAsync(Key, 2));
        // The cached 3 does not end the wait, so both readers get the fresh 4, whatever their own
        // defaults and time limits are.
        _outside.Answer(FetchOrigin.Cached, "3");
        stage.Wait(5);
        _outside.Answer(FetchOrigin.Remote, "4");

        Assert.Equal([4, 4], stage.Await(reads));
        Assert.Single(_outside.Reported);
    }

    [Fact]
    public void A_store_that_cannot_start_is_left_alone()
    {
        using var stage = new StageDriver().ExpectError("[RemoteVariablesManager]");
        // Has to be set before the manager is created, in case it initializes the storage at once.
        _outside.Ready = Task.FromException(new IOException("Broken"));
        var manager = CreateManager();
        _outside.Answer(FetchOrigin.Remote, "4");

        Assert.Equal(4, stage.Await(manager.GetAsync(Key, Default)));
        // The value is still resolved, but nothing is written to a storage that failed to start.
        Assert.Empty(_outside.Stored);
        Assert.True(stage.HasLogged("Fatal Error! Unable to initialize IValueStorage! Exception message: Broken"));
    }

    /// <summary>
    /// 5 is Friday in DayOfWeek. 99 is a valid number without a member, so the default, Monday, is
    /// used.
    /// </summary>
    [Theory]
    [InlineData("5", DayOfWeek.Friday)]
    [InlineData("99", DayOfWeek.Monday)]
    public void An_enumeration_is_read_as_a_number_that_must_name_a_member(string text, DayOfWeek expected)
    {
        using var stage = new StageDriver();
        var variable = new EnumVariableConfig<DayOfWeek, RemoteVariable<DayOfWeek>.PlatformBoundValue>(Key)
        {
            Default = new() { Default = DayOfWeek.Monday },
        };
        variable.SetManager(CreateManager());
        _outside.Answer(FetchOrigin.Remote, text);

        Assert.Equal(expected, stage.Await(variable.GetValueAsync()));
    }

    private RemoteVariablesManager CreateManager() => new(_outside, _outside, _outside);

    private sealed class Outside : IValueStorage, IAnalyticsProfile, IRemoteConfig
    {
        public event Action<FetchResponse>? FetchCompleted;

        public Task Ready { get; set; } = Task.CompletedTask;
        public Dictionary<string, LabeledValue<object>> Stored { get; } = [];
        public List<string> Reported { get; } = [];
        public IReadOnlyDictionary<string, string> Values { get; private set; } = new Dictionary<string, string>();

        /// <summary>
        /// A null text files an empty entry under another key, so the tested key is missing; an
        /// empty text leaves the key present but blank. Values is replaced before the event, so
        /// that its handlers see the new ones.
        /// </summary>
        public void Answer(FetchOrigin origin, string? text)
        {
            Values = new Dictionary<string, string> { [text is null ? "other" : Key] = text ?? "" };
            FetchCompleted?.Invoke(new(origin, FetchStatus.Success));
        }

        /// <summary>
        /// Does nothing, since the tests complete a fetch through Answer.
        /// </summary>
        public void Fetch(RemoteConfigService.UserAttributes user, RemoteConfigService.AppAttributes app) { }

        public Task Initialize() => Ready;

        public bool HasValue(string valueName) => Stored.ContainsKey(valueName);

        /// <summary>
        /// The cast throws if the stored object is of another type, which is how a stored "no
        /// number" fails to be read as an int.
        /// </summary>
        public LabeledValue<T> Get<T>(string name) => new((T)Stored[name].Value, Stored[name].Label);

        /// <summary>
        /// Both interfaces have a Set of the same shape. Implementing each explicitly keeps them
        /// apart, one filling Stored and the other Reported.
        /// </summary>
        void IValueStorage.Set<T>(string name, LabeledValue<T> value) => Stored[name] = new(value.Value!, value.Label);

        void IAnalyticsProfile.Set<T>(string name, LabeledValue<T> value) => Reported.Add(value.ToString());
    }
}
