/*
 * Holds the version, build number and store details as one settings root that is found by its type
 * through the inherited Instance. Making one while a stage runs turns it into that instance if no
 * live one exists yet. The platform and policy sections are nodes of their own, which SubNodes
 * hands to the settings tree.
 */
using Quellstone.AppModules.Core;
using Quellstone.AppModules.Core.Nodes;

namespace Quellstone.AppModules.Settings.Application;

/// <summary>What the game says about itself: its version, and where it is found in the stores.</summary>
public sealed class ApplicationSettings : SettingsRootNodeSingleton<ApplicationSettings>
{
    public required string Version { get; init; }

    public required int BuildNumber { get; init; }

    public AndroidSettings Android { get; init; } = new();

    public iOSSettings iOS { get; init; } = new();

    public PolicySettings Policy { get; init; } = new();

    public bool Discover { get; init; } = true;

    public bool ShowDiscoverWarning => !Discover;

    /// <summary>
    /// Read from the Android node whatever the platform; the iOS identifier is reached through the
    /// iOS node.
    /// </summary>
    public string StoreIdentifier => Android.StoreIdentifier;

    public string DeveloperPage => Android.DeveloperPage;

    public override NodeIcon EditorIcon => NodeIcon.SettingsCog;

    public override IReadOnlyList<IAppModuleNode> SubNodes => [Android, iOS, Policy];
}

public sealed class AndroidSettings() : SubSettingsNode("Android", NodeIcon.Link)
{
    public string DeveloperPage { get; init; } = "";

    /// <summary>The running application's own name.</summary>
    public string StoreIdentifier
    {
        get => AppDomain.CurrentDomain.FriendlyName;
        // Assigning throws, in an object initializer too, so the name can only be read.
        set => throw new InvalidOperationException("Can't set app identifier in runtime");
    }
}

public sealed class iOSSettings() : SubSettingsNode("iOS", NodeIcon.Link)
{
    public string StoreIdentifier { get; init; } = "123456789";

    public string DeveloperPage { get; init; } = "";
}

public sealed class PolicySettings() : SubSettingsNode("Policy", NodeIcon.List)
{
    public string PrivacyPolicyLink { get; init; } = "https://example.com/privacy";
}
