using System.Runtime.Serialization;
using Vantorel.Storage.Global;

namespace Vantorel.DV.ECS.FortuneWheel.Globals;

/// <summary>Saves the free ad spins, so that a restart neither gives them back early nor keeps them away.</summary>
public sealed class GlobalStorageAdSpin : GlobalStorageT<GlobalStorageAdSpin.StorageData>
{
    public required GlobalVariableAdSpin AdSpin { get; init; }

    public override void CustomUpdate(bool force)
    {
        if (IsInitialized && (force || AdSpin.IsPublished))
            Value = Dump(AdSpin.Value);
    }

    protected override void Initialize() => AdSpin.Value = Restore(Value);

    protected override StorageData GetDefault() => new();

    private static StorageData Dump(GlobalVariableAdSpin.AdSpinData spins) =>
        new() { SpinCount = spins.SpinCount, NextResetTime = spins.NextResetTime };

    private static GlobalVariableAdSpin.AdSpinData Restore(StorageData stored) =>
        new(stored.SpinCount, DateTime.SpecifyKind(stored.NextResetTime, DateTimeKind.Utc));

    [DataContract]
    public sealed class StorageData
    {
        [DataMember(Name = "spinCount")]
        public int SpinCount { get; set; }

        [DataMember(Name = "nextResetTime")]
        public DateTime NextResetTime { get; set; }
    }
}
