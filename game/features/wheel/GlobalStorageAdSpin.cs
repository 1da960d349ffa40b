using System.Runtime.Serialization;
using Vantorel.Core.Utils;
using Vantorel.Storage.Global;

namespace Vantorel.DV.ECS.FortuneWheel.Globals;

/// <summary>Saves the free ad spins, so that a restart neither gives them back early nor keeps them away.</summary>
public sealed class GlobalStorageAdSpin : GlobalStorageT<GlobalStorageAdSpin.StorageData>
{
    private static readonly DateTime NoRefill = DateTime.MaxValue.AddDays(-1);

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

    private static GlobalVariableAdSpin.AdSpinData Restore(StorageData stored)
    {
        var refill = DateTime.SpecifyKind(stored.NextResetTime, DateTimeKind.Utc);
        return new(
            LoadedValues.Count(stored.SpinCount, "wheel: free spins"),
            // The latest date, less what the save does not keep of it, stands for no refill while no spin is used.
            refill > NoRefill
                ? DateTime.MaxValue
                : LoadedValues.Date(refill, "wheel: refill")
        );
    }

    [DataContract]
    public sealed class StorageData
    {
        [DataMember(Name = "spinCount")]
        public int SpinCount { get; set; }

        [DataMember(Name = "nextResetTime")]
        public DateTime NextResetTime { get; set; }
    }
}
