using Vantorel.DV.Audio;
using Vantorel.IAP;

namespace Vantorel.DV.ECS.Configurators;

/// <summary>Gives the store its catalogue.</summary>
public sealed class InAppsListConfigurator : Initializer
{
    public required IReadOnlyList<InAppItem> InApps { get; init; }
    public required GlobalVariableInAppItemList InAppItemList { get; init; }

    protected override void OnCreate() => InAppItemList.Value = new([.. InApps], ListReady: true);

    protected override void OnDispose() => InAppItemList.Value = new([], ListReady: false);
}

/// <summary>Gives the room rewards their entities, so that their amounts are known before anybody asks.</summary>
public sealed class RoomRewardInitializer : Initializer
{
    public RoomRewardContainerItem[] Rewards { get; init; } = [];

    protected override void OnCreate()
    {
        foreach (var reward in Rewards)
            reward.CheckIsInitialized();
    }

    protected override void OnDispose() => Rewards.DisposeAll();
}

/// <summary>Loads every sound ahead of its first use.</summary>
public sealed class AudioRefInitializer : Initializer
{
    public required IReadOnlyList<GlobalEventAudioRef> AudioDatabase { get; init; }

    protected override void OnCreate() => Task.WhenAll(AudioDatabase.Select(sound => sound.LoadAsync())).Forget();
}
