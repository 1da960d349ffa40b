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

    /// <summary>For tools, as is the network. The game always talks to the service that it is given.</summary>
    public bool EnableSimulator { get; init; }

    public AdsNetworkEnum Network { get; init; }

    /// <summary>Seconds after any ad in which no interstitial is shown.</summary>
    public float InterestitialByAdsDelay { get; init; } = 60;

    public required MediationPlatformSettings AndroidPlatform { get; init; }

    public MediationPlatformSettings? IosPlatform { get; init; }

    public MediationPlatformSettings CurrentPlatformSettings => AndroidPlatform;

    public override NodeIcon EditorIcon => NodeIcon.Money;

    public override IReadOnlyList<AssetNode> SubAssetNodes => [AssetNode.AllOf<IAdsSettings>()];

    public sealed class MediationPlatformSettings
    {
        public required string AppKey { get; init; }

        public required string RewardedPlacement { get; init; }

        // For the build of a phone's package.
        public bool EnablePartnerNetworkPostprocess { get; init; }
        public string PartnerNetworkAppId { get; init; } = "";
    }
}
