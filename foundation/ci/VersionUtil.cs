/*
 * Adds a node to the settings tree that supplies only its name.
 */
using Quellstone.AppModules.Core.Nodes;

namespace Quellstone.CI.Utils;

public sealed class VersionUtil : SimpleModuleNode
{
    public override string NodeName => "Version";
}
