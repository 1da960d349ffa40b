using Quellstone.AppModules.Core;
using Quellstone.AppModules.Core.Nodes;
using Quellstone.RemoteVariables.Variables;

namespace Quellstone.RemoteVariables;

/// <summary>The remote variables' node of the settings tree.</summary>
public sealed class RemoteVariablesSettings : SettingsRootNodeSingleton<RemoteVariablesSettings>
{
    public bool DebugLog { get; init; }

    public override NodeIcon EditorIcon => NodeIcon.FileCabinet;

    public override IReadOnlyList<AssetNode> SubAssetNodes =>
        [new("", "/", typeof(RemoteVariable), IncludeSubDirectories: true, FlattenSubDirectories: true)];
}
