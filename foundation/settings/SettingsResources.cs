using Quellstone.AppModules.Core.Nodes;
using Vantorel.Core.Utils;

namespace Quellstone.AppModules.Core;

/// <summary>The settings that the running game ships with, by resource path. Each is made when first asked for.</summary>
public static class SettingsResources
{
    private static readonly StageLocal<Dictionary<string, Func<ModuleRootNode>>> Recipes = new();

    public static void Add<T>(Func<T> make)
        where T : ModuleRootNode =>
        (Recipes.Value ??= [])[ModuleRootNode.GetResourcePath(ModuleRootNode.ResourceDir, typeof(T))] = make;

    internal static ModuleRootNode? Load(string path) => Recipes.Value?.GetValueOrDefault(path)?.Invoke();
}
