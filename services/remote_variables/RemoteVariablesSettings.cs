/*
 * Lists the remote variables as child nodes in the settings tree. UpdateSubAssetNodes builds the
 * listing, and the getters return the last one built without refreshing it.
 */
using Quellstone.AppModules.Core;
using Quellstone.AppModules.Core.Nodes;
using Quellstone.RemoteVariables.Variables;

namespace Quellstone.RemoteVariables;

/// <summary>The remote variables' node of the settings tree.</summary>
public sealed class RemoteVariablesSettings : SettingsRootNodeSingleton<RemoteVariablesSettings>
{
    private AssetNode[] _subAssetNodes = [];

    public bool DebugLog { get; init; }

    public override NodeIcon EditorIcon => NodeIcon.FileCabinet;

    public override IReadOnlyList<AssetNode> SubAssetNodes => GetSubAssetNodes();

    /// <summary>Empty until <see cref="UpdateSubAssetNodes"/> has made the listing.</summary>
    public IReadOnlyList<AssetNode> GetSubAssetNodes() => _subAssetNodes;

    public void UpdateSubAssetNodes(bool refreshWindow = true)
    {
        // Replaced before the notification, so a listener that reads the nodes in response gets
        // the new listing.
        _subAssetNodes = [AssetNode.AllOf<RemoteVariable>()];
        if (refreshWindow)
            NotifyNodesChanged();
    }
}
