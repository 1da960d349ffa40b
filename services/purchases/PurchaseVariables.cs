using Newtonsoft.Json;

namespace Vantorel.IAP;

/// <summary>The product catalogue. It is published again when the prices arrive.</summary>
public sealed class GlobalVariableInAppItemList() : GlobalVariable<GlobalVariableInAppItemList.Data>(new([], false))
{
    public record struct Data(IReadOnlyList<InAppItem> List, bool ListReady);
}

public sealed class GlobalVariableIAPSettings : GlobalVariable<GlobalVariableIAPSettings.SettingsData>
{
    /// <param name="Store">Null until the store has started and the prices are attached.</param>
    public record struct SettingsData(
        [property: JsonIgnore] IAppStore? Store,
        bool IsSettingsInitialized,
        bool IsSystemInitialized
    );
}

/// <summary>The request whose purchase was started last. It is published when one starts, and never cleared.</summary>
public sealed class GlobalVariablePendingRequestInAppBuy : TransientVariable<GlobalEventRequestInAppBuy.Payload>;
