using Quellstone.AppModules.Core;
using Quellstone.AppModules.Core.Nodes;

namespace Vantorel.Ads;

public enum AdsType
{
    Unknown,
    Rewarded,
    Interstitial,
}

/// <summary>Marks the assets that are listed under the ads settings.</summary>
public interface IAdsSettings;

public sealed class AdsSettings : SettingsRootNodeSingleton<AdsSettings>
{
    public enum AdsNetworkEnum
    {
        Mediation,
    }

    /// <summary>Seconds after any ad in which no interstitial is shown.</summary>
    public float InterestitialByAdsDelay { get; init; } = 60;

    public AdsNetworkEnum Network { get; init; }

    public required MediationPlatformSettings AndroidPlatform { get; init; }

    public MediationPlatformSettings? IosPlatform { get; init; }

    public MediationPlatformSettings CurrentPlatformSettings => AndroidPlatform;

    public override NodeIcon EditorIcon => NodeIcon.Money;

    public override IReadOnlyList<AssetNode> SubAssetNodes =>
        [new("", "/", typeof(IAdsSettings), IncludeSubDirectories: true, FlattenSubDirectories: true)];

    public sealed class MediationPlatformSettings
    {
        public required string AppKey { get; init; }

        public required string RewardedPlacement { get; init; }
    }
}
