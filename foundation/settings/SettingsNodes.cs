namespace Quellstone.AppModules.Core.Nodes;

/// <summary>A node of the tree that holds all settings.</summary>
public interface IAppModuleNode
{
    string NodeName { get; }
}

/// <summary>A node without settings of its own.</summary>
public abstract class SimpleModuleNode : IAppModuleNode
{
    public abstract string NodeName { get; }
}

/// <summary>Settings that hang under a root node, such as those of one platform.</summary>
public abstract class SubSettingsNode(string nodeName, NodeIcon editorIcon) : ModuleRootNode
{
    public sealed override string NodeName => nodeName;

    public sealed override NodeIcon EditorIcon => editorIcon;

    public sealed override string? EditorAssetPath => null;
}

/// <summary>Lists all assets of one type in a folder.</summary>
public sealed record AssetNode(
    string NodeName,
    string AssetFolderPath,
    Type AssetType,
    bool IncludeSubDirectories,
    bool FlattenSubDirectories
) : IAppModuleNode
{
    public static AssetNode AllOf<T>() =>
        new("", "/", typeof(T), IncludeSubDirectories: true, FlattenSubDirectories: true);
}
