using System.Collections;
using Newtonsoft.Json;
using Vantorel.Core.ECS.Storage.Globals;
using Vantorel.Core.Utils.Disposables;
using Vantorel.DV.ECS.Core;

namespace Vantorel.Core.ECS.Config;

/// <summary>How far the tutorial has come. Publishing it is what gets it saved.</summary>
public sealed class GlobalVariableTutorialState() : GlobalVariable<GlobalVariableTutorialState.StateData>(new())
{
    private readonly CompositeDisposable _disposables = [];

    public enum HintEnum : uint
    {
        Shop,
        Reset,
        ENUM_COUNT,
    }

    public bool IsHintCompleted(HintEnum hint) => Value.CompletedHints[(int)hint];

    public void SetHintCompleted(HintEnum hint)
    {
        Value.CompletedHints[(int)hint] = true;
        Publish();
    }

    /// <summary>Announces a change that was made to the value in place.</summary>
    public void Publish() => Value = Value;

    public void Restore(GlobalStorageTutorial.StorageData record)
    {
        Value.CurrentAction = record.CurrentAction ?? "";
        Value.CurrentMission = record.CurrentMission ?? "";
        Value.IsCompleted.Value = record.IsCompleted || GlobalVariableDateTime.HasHappened(record.CompleteTime);
        Value.CompleteTime.Value = record.CompleteTime;
        Value.CompletedHints = new BitArray(record.CompletedHints);

        _disposables.Clear();
        _disposables.Add(Value.CompleteTime.SubscribeToChange(Publish));
        _disposables.Add(Value.IsCompleted.SubscribeToChange(Publish));
    }

    public GlobalStorageTutorial.StorageData Dump() =>
        new()
        {
            CompleteTime = Value.CompleteTime.Value,
            IsCompleted = Value.IsCompleted.Value,
            CurrentMission = Value.CurrentMission,
            CurrentAction = Value.CurrentAction,
            CompletedHints = new BitArray(Value.CompletedHints),
        };

    /// <summary>The two shared variables are no part of the text, and stay the ones that others hold.</summary>
    public override StateData Load(string text) =>
        base.Load(text) with
        {
            CompleteTime = Value.CompleteTime,
            IsCompleted = Value.IsCompleted,
        };

    public sealed record StateData
    {
        /// <summary>A bit for each hint that has been shown.</summary>
        [JsonIgnore]
        public BitArray CompletedHints = HintBits.None();

        /// <summary>The mission to resume, or empty.</summary>
        public string CurrentMission = "";

        /// <summary>The action to resume, or empty for the mission's first.</summary>
        public string CurrentAction = "";

        public GlobalVariableDateTime CompleteTime { get; init; } = new();

        public GlobalVariable<bool> IsCompleted { get; init; } = new();

        [JsonProperty]
        private string? Hints
        {
            get => HintBits.ToText(CompletedHints);
            set => CompletedHints = HintBits.FromText(value);
        }
    }
}
