using Vantorel.Core.Utils;

namespace Vantorel.Core.UI;

/// <summary>While anything is whitelisted, only that and what is under it takes the pointer.</summary>
public sealed class WhitelistRaycaster : HitTester
{
    // Each game has its own list.
    private static readonly StageLocal<HashSet<Node>> Listed = new();

    private static HashSet<Node> Whitelist => Listed.Value ??= [];

    /// <returns>Whether the node was not listed yet.</returns>
    public static bool WhitelistAdd(Node node) => Whitelist.Add(node);

    public static void WhitelistRemove(Node node) => Listed.Value?.Remove(node);

    public static void WhitelistClear() => Listed.Value?.Clear();

    public static bool WhitelistIsActive() => Listed.Value is { Count: > 0 };

    public static bool WhitelistIsGood(Node node) => !WhitelistIsActive() || node.Lineage().Any(Whitelist.Contains);

    public override bool Accepts(Node target) => WhitelistIsGood(target);
}
