using Quellstone.AppModules.Core.Nodes;
using Vantorel.Core.Utils;

namespace Quellstone.AppModules.Core;

/// <summary>
/// Settings that are found by their type. The first that a game makes become the instance; until then they are
/// looked for among the <see cref="SettingsResources"/>.
/// </summary>
public abstract class SettingsRootNodeSingleton<T> : ModuleRootNode
    where T : SettingsRootNodeSingleton<T>
{
    private static readonly StageLocal<T> Cache = new();

    protected SettingsRootNodeSingleton()
    {
        if (Stage.IsRunning && Live is null)
            SetInstance((T)this);
    }

    /// <summary>Null when the game has no such settings, which is the caller's to report.</summary>
    public static T? Instance
    {
        get => GetInstance(ResourceDir);
        set => SetInstance(value);
    }

    private static T? Live => Cache.Value is { IsDestroyed: false } ? Cache.Value : null;

    public static T? GetInstance(string resourcesRelativeDir) =>
        Live ?? (Cache.Value = SettingsResources.Load(GetResourcePath(resourcesRelativeDir, typeof(T))) as T);

    public static void SetInstance(T? value) => Cache.Value = value;
}
