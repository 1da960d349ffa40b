/*
 * Gives settings objects a name, an icon, an asset path and children, and keeps a static, sorted
 * list of the root nodes. Register and Unregister change that list and then raise OnNodesChanged,
 * while Cleanup drops destroyed nodes without raising it. Destroy only sets a flag, so a node
 * stays listed until Unregister or Cleanup takes it out.
 */
namespace Quellstone.AppModules.Core.Nodes;

/// <summary>The settings of one module, and its place in the settings tree.</summary>
public abstract class ModuleRootNode : IAppModuleNode
{
    public const string ResourceDir = "Settings";

    private static readonly string[] EndingsToTrim = ["settings", "Settings"];
    private static readonly List<ModuleRootNode> Registered = [];

    public static event Action? OnNodesChanged;

    /// <summary>The registered nodes, by name.</summary>
    public static IReadOnlyList<ModuleRootNode> RootNodes => Registered;

    public abstract NodeIcon EditorIcon { get; }

    public virtual string? EditorAssetPath => GetEditorAssetPath(ResourceDir, GetType());

    public virtual string NodeName => TrimNodeName(GetType().Name);

    public virtual IReadOnlyList<IAppModuleNode> SubNodes => [];

    public virtual IReadOnlyList<AssetNode> SubAssetNodes => [];

    public virtual object Asset => this;

    public bool IsDestroyed { get; private set; }

    public static string GetResourcePath(string dir, Type type) => $"{dir}/{type.Name}";

    public static string GetEditorAssetDir(string dir) => $"Assets/Resources/{dir}";

    public static string GetEditorAssetPath(string dir, Type type) => $"{GetEditorAssetDir(dir)}/{type.Name}.asset";

    /// <summary>"Vantorel.AdsSettings" becomes "Ads".</summary>
    public static string TrimNodeName(string input)
    {
        // Keeps what follows the last dot, but a text whose only dot comes first stays whole.
        var name = input.IndexOf('.') > 0 ? input[(input.LastIndexOf('.') + 1)..] : input;
        // At most one ending is cut, and "" stands for no match, so that the slice below then
        // removes nothing.
        var ending = EndingsToTrim.FirstOrDefault(ending => name.EndsWith(ending, StringComparison.Ordinal), "");
        return name[..^ending.Length];
    }

    public static void Register(ModuleRootNode node)
    {
        if (!Registered.Contains(node))
            Registered.Add(node);
        // A repeated Register adds nothing but still sorts, so a node whose name has changed moves
        // to its new place.
        Registered.Sort((a, b) => StringComparer.InvariantCulture.Compare(a.NodeName, b.NodeName));
        NotifyNodesChanged();
    }

    public static void Unregister(ModuleRootNode node)
    {
        Registered.Remove(node);
        NotifyNodesChanged();
    }

    public static void Cleanup() => Registered.RemoveAll(node => node.IsDestroyed);

    public void Destroy() => IsDestroyed = true;

    protected static void NotifyNodesChanged() => OnNodesChanged?.Invoke();
}
