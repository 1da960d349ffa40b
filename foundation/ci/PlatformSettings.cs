/*
 * Describes for each platform where its build is written and, where needed, what signs it. Android
 * combines a stored keystore path and alias with passwords from the environment. iOS and tvOS
 * share a base class that looks up a signing pack by profile type, and the remaining platforms
 * carry paths alone.
 */
using Quellstone.AppModules.Core.Nodes;

namespace Quellstone.CI.Settings;

/// <summary>The passwords are asked of the environment each time, so these settings never hold one.</summary>
public sealed class AndroidSettings() : SubSettingsNode("Android", NodeIcon.Minus)
{
    public const string KeystorePasswordVariable = "VANTOREL_KEYSTORE_PASSWORD";
    public const string KeyaliasPasswordVariable = "VANTOREL_KEYALIAS_PASSWORD";

    private const string PlaceholderAlias = "<KeyStoreAlias>";

    /// <summary>
    /// An unset variable gives empty text instead of null, which IsSigningValid counts as missing.
    /// </summary>
    public static string KeystorePassword => Environment.GetEnvironmentVariable(KeystorePasswordVariable) ?? "";

    public static string KeyaliasPassword => Environment.GetEnvironmentVariable(KeyaliasPasswordVariable) ?? "";

    public string BuildPath { get; init; } = "Builds/Android.apk";

    public string KeystorePath { get; init; } = "StoreUpload.keystore";

    public string KeystoreAlias { get; init; } = PlaceholderAlias;

    /// <summary>
    /// Needs both passwords and an alias that is neither empty nor the placeholder, so untouched
    /// settings give false even when both variables are set.
    /// </summary>
    public bool IsSigningValid =>
        KeystorePassword != "" && KeyaliasPassword != "" && KeystoreAlias is not ("" or PlaceholderAlias);
}

/// <summary>A platform whose builds are signed with provision profiles.</summary>
public abstract class ProvisionedSettings(string platform) : SubSettingsNode(platform, NodeIcon.Minus)
{
    /// <summary>
    /// Follows the name given to the constructor: "tvOS" gives Builds/tvOS.
    /// </summary>
    public string BuildPath { get; init; } = $"Builds/{platform}";

    public List<iOSSigningPack> Signing { get; init; } = [];

    /// <summary>
    /// The first match in list order wins, so a second pack of the same type is never returned.
    /// Null when none matches, as with the empty default list.
    /// </summary>
    public iOSSigningPack? GetSigningPack(ProfileTypeEnum provisionProfileType) =>
        Signing.Find(pack => pack.ProfileType == provisionProfileType);
}

public sealed class iOSSettings() : ProvisionedSettings("iOS");

public sealed class tvOSSettings() : ProvisionedSettings("tvOS");

public sealed class StandaloneSettings() : SubSettingsNode("Standalone", NodeIcon.Minus)
{
    public string Win64BuildPath { get; init; } = "Builds/Windows64/Windows64.exe";

    public string Win86BuildPath { get; init; } = "Builds/Windows86/Windows86.exe";

    public string MacOSXBuildPath { get; init; } = "Builds/MacOSX";
}

public sealed class SwitchSettings() : SubSettingsNode("Switch", NodeIcon.Minus)
{
    public string BuildPath { get; init; } = "Builds/Build.nsp";
}

/// <summary>
/// Numbering starts at 1, so the default value 0 is none of the named types.
/// </summary>
public enum ProfileTypeEnum
{
    Develop = 1,
    AdHoc = 2,
    AppStore = 3,
}

/// <summary>
/// Either profile may be null, even in a pack that GetSigningPack has found.
/// </summary>
public sealed record iOSSigningPack(
    ProfileTypeEnum ProfileType,
    ProvisionProfile? Main = null,
    ProvisionProfile? Stickers = null
);

/// <summary>
/// Record equality compares Data by reference: two profiles with the same bytes in separate arrays
/// are unequal.
/// </summary>
public sealed record ProvisionProfile(
    string Uuid,
    string AppId,
    string ProfileName,
    string ExpirationDate,
    byte[] Data
);
