/*
 * Gathers the build options in one root settings node, with each platform's own options in a child
 * node. Options left out at initialisation keep the defaults given here. SubNodes exposes the
 * children to the settings tree, and the keystore properties pass on what the Android child holds.
 */
using Quellstone.AppModules.Core;
using Quellstone.AppModules.Core.Nodes;
using Quellstone.CI.Utils;

namespace Quellstone.CI.Settings;

/// <summary>How builds are made and where they go. The running game never loads it.</summary>
public sealed class ContinuousIntegrationSettings : SettingsRootNodeSingleton<ContinuousIntegrationSettings>
{
    public static IReadOnlyList<string> AvailableCompressionValues { get; } = ["None", "LZ4", "LZ4HC"];

    /// <summary>
    /// Plain text, so renaming an entry of AvailableCompressionValues means changing this default
    /// too.
    /// </summary>
    public string DefaultBuildCompression { get; init; } = "None";

    public string AssetBundleDirectory { get; init; } = "Assets/StreamingAssets";

    public bool BuildAssetbundles { get; init; }

    public bool NameManifestAfterPlatform { get; init; } = true;

    public bool BuildRemoteAssets { get; init; }

    public bool RemoveInactiveDefines { get; init; }

    /// <summary>
    /// Only the reference is fixed after initialisation; entries can still be added or removed.
    /// </summary>
    public List<DefineMappingEntry> Defines { get; init; } = [];

    public AndroidSettings Android { get; init; } = new();

    public iOSSettings iOS { get; init; } = new();

    public tvOSSettings tvOS { get; init; } = new();

    public StandaloneSettings Standalone { get; init; } = new();

    public SwitchSettings Switch { get; init; } = new();

    public string KeystorePath => Android.KeystorePath;

    public string KeystoreAlias => Android.KeystoreAlias;

    /// <summary>
    /// Built anew on each read, so its last line follows RemoveInactiveDefines: "remove define
    /// symbol" when true, "do nothing" when false.
    /// </summary>
    public string RemoveDisabledDefinesHint =>
        string.Join(
            '\n',
            "'Env variable' -> 'define' mapping",
            "If (Env == true)",
            "  set define symbol ",
            "Else",
            RemoveInactiveDefines ? "  remove define symbol" : "  do nothing"
        );

    public override string NodeName => "Continuous Integration";

    public override NodeIcon EditorIcon => NodeIcon.Clouds;

    /// <summary>
    /// Each read makes a new list and a new VersionUtil, but hands out the same platform nodes that
    /// the properties above hold.
    /// </summary>
    public override IReadOnlyList<IAppModuleNode> SubNodes =>
        [new VersionUtil(), Android, iOS, tvOS, Standalone, Switch];

    /// <summary>An environment variable that switches a compile-time symbol.</summary>
    public sealed record DefineMappingEntry(string Env, string Define);
}
