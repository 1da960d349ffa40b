using Quellstone.RemoteVariables.Service;
using Vantorel.Ads;
using Vantorel.Analytics;
using Vantorel.IAP;
using Vantorel.Notifications;

namespace Vantorel.Gym;

/// <summary>The outside services that the machine brings along. A local stand-in takes the place of each that is left out.</summary>
public sealed record OutsideServices
{
    public IRemoteConfig? RemoteConfig { get; init; }
    public IProductAnalytics? ProductAnalytics { get; init; }
    public IAttribution? Attribution { get; init; }
    public IAdMediation? Ads { get; init; }
    public IAppStore? Store { get; init; }
    public INotificationCentre? NotificationCentre { get; init; }
}
