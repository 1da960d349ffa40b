using System.Globalization;
using System.Runtime.Serialization;
using Quellstone.RemoteVariables;
using Quellstone.RemoteVariables.Abstract;
using Vantorel.Storage.Global;

namespace Vantorel.DV.ECS.RemoteVariables;

/// <summary>The saved record of the player's remote values, so that a variant is drawn once and then kept.</summary>
public sealed class GlobalStorageRemoteVariables
    : GlobalStorageT<GlobalStorageRemoteVariables.StorageData>,
        IValueStorage
{
    private TaskCompletionSource _initializeTcs = new();

    public GlobalStorageRemoteVariables() => InternalValue = GetDefault();

    Task IValueStorage.Initialize() => _initializeTcs.Task;

    public bool HasValue(string valueName) => Value.Values.ContainsKey(valueName);

    public LabeledValue<T> Get<T>(string name) =>
        new(
            (T)Convert.ChangeType(Value.Values[name], typeof(T), CultureInfo.InvariantCulture),
            Value.Labels.GetValueOrDefault(name)
        );

    public void Set<T>(string name, LabeledValue<T> value)
    {
        if (!_initializeTcs.Task.IsCompleted)
            Log.Error($"{StorageName} is not initialized");

        // A worker may be writing the present data, so it is never changed in place.
        var data = new StorageData
        {
            Values = new(Value.Values) { [name] = value.Value! },
            Labels = new(Value.Labels),
        };
        if (string.IsNullOrEmpty(value.Label))
            data.Labels.Remove(name);
        else
            data.Labels[name] = value.Label;
        Value = data;
    }

    public override void CustomUpdate(bool force) { }

    public override void Dispose()
    {
        base.Dispose();
        _initializeTcs = new();
    }

    protected override void Initialize()
    {
        Value.Validate();
        _initializeTcs.TrySetResult();
    }

    protected override StorageData GetDefault() => new();

    [DataContract]
    public sealed class StorageData
    {
        [DataMember(Name = "values")]
        public Dictionary<string, object> Values { get; set; } = [];

        [DataMember(Name = "labels")]
        public Dictionary<string, string> Labels { get; set; } = [];

        /// <summary>Makes sure that both maps exist, and that every label has its value.</summary>
        public void Validate()
        {
            Values ??= [];
            Labels = Labels?.Where(label => Values.ContainsKey(label.Key)).ToDictionary() ?? [];
        }
    }
}
