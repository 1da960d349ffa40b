/*
 * Carries the player's profile between its live variables and its saved record. Initialize pours
 * the record into the profile, and CustomUpdate replaces the record with a fresh dump when the
 * profile was published or the caller forces it. StorageData holds both the current layout, a text
 * per key, and the older one with a member per value.
 */
using System.Runtime.Serialization;
using Vantorel.Core.ECS.Config;
using Vantorel.Core.Utils;
using Vantorel.Storage.Global;

namespace Vantorel.Core.ECS.Storage.Globals;

/// <summary>The saved record of the player's profile.</summary>
public sealed class GlobalStoragePlayerProfile : GlobalStorageT<GlobalStoragePlayerProfile.StorageData>
{
    public required GlobalVariablePlayerProfile PlayerProfile { get; init; }

    public override void CustomUpdate(bool force)
    {
        // Before the record has been restored, a dump would overwrite it with values that never
        // came from it.
        if (IsInitialized && (force || PlayerProfile.IsPublished))
            Value = PlayerProfile.Dump();
    }

    protected override void Initialize()
    {
        // A child that could not be read keeps its value, and the next dump writes that over the
        // unread text, so the file is kept first.
        if (!PlayerProfile.Restore(Value))
            EncryptedObjectStorage?.KeepDamagedFile();
    }

    protected override StorageData GetDefault() => new();

    [DataContract]
    public sealed class StorageData
    {
        private const string Migrated = "Migrated to 'Parameters'";

        [DataMember(Name = "params")]
        public SerializedStringDictionary Parameters
        {
            get;
            // A null in the record becomes empty, so Restore can search and walk it unchecked.
            set => field = value ?? [];
        } = [];

        /// <summary>
        /// This and the members below are read only by the profile's migration; Dump leaves them at
        /// their defaults.
        /// </summary>
        [DataMember(Name = "firstLaunch"), Obsolete(Migrated)]
        public DateTime FirstLaunchTime { get; set; }

        [DataMember(Name = "lastBonusLaunchTime"), Obsolete(Migrated)]
        public DateTime LastBonusLaunchTime { get; set; }

        [DataMember(Name = "tutorialCompleteTime"), Obsolete(Migrated)]
        public DateTime TutorialCompleteTime { get; set; }

        [DataMember(Name = "tutorialCompleted"), Obsolete(Migrated)]
        public bool TutorialCompleted { get; set; }

        [DataMember(Name = "payment"), Obsolete(Migrated)]
        public bool PaymentDetected { get; set; }

        [DataMember(Name = "starterPack"), Obsolete(Migrated)]
        public bool StarterPackBought { get; set; }

        [DataMember(Name = "tutorial"), Obsolete(Migrated)]
        public List<string> CompletedTutorialStages
        {
            get;
            set => field = value ?? [];
        } = [];

        [DataMember(Name = "level"), Obsolete(Migrated)]
        public int Level { get; set; }
    }
}
