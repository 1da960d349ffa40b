/*
 * Carries the tutorial's progress between its shared variable and its saved record. Initialize
 * restores the variable from the record, and CustomUpdate dumps it back when it was published or
 * the caller forces it.
 */
using System.Collections;
using System.Runtime.Serialization;
using Vantorel.Core.ECS.Config;
using Vantorel.Storage.Global;

namespace Vantorel.Core.ECS.Storage.Globals;

/// <summary>The saved record of the tutorial's progress.</summary>
public sealed class GlobalStorageTutorial : GlobalStorageT<GlobalStorageTutorial.StorageData>
{
    public required GlobalVariableTutorialState TutorialState { get; init; }

    public override void CustomUpdate(bool force)
    {
        // Waits for the restore, so that unrestored progress does not replace the record.
        if (IsInitialized && (force || TutorialState.IsPublished))
            Value = TutorialState.Dump();
    }

    protected override void Initialize() => TutorialState.Restore(Value);

    protected override StorageData GetDefault() => new();

    [DataContract]
    public sealed class StorageData
    {
        [DataMember(Name = "CompleteTime")]
        public DateTime CompleteTime;

        [DataMember(Name = "IsCompleted")]
        public bool IsCompleted;

        [DataMember(Name = "CurMission")]
        public string? CurrentMission;

        [DataMember(Name = "CurAction")]
        public string? CurrentAction;

        /// <summary>
        /// Not a data member itself: it is saved through Hints, and keeps this starting value when
        /// the record has none.
        /// </summary>
        public BitArray CompletedHints = HintBits.None();

        /// <summary>
        /// Stands in for the bits as text. It is private, yet saved because it is marked as a data
        /// member.
        /// </summary>
        [DataMember(Name = "Hints")]
        private string? Hints
        {
            get => HintBits.ToText(CompletedHints);
            set => CompletedHints = HintBits.FromText(value);
        }
    }
}
