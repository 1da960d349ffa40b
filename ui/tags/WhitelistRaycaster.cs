namespace Vantorel.Core.UI;

/// <summary>While anything is whitelisted, only that and what is under it takes the pointer.</summary>
public sealed class WhitelistRaycaster : HitTester
{
    private static readonly HashSet<Node> Whitelist = [];

    /// <returns>Whether the node was not listed yet.</returns>
    public static bool WhitelistAdd(Node node)
    {
        Stage.Current.Disposed -= WhitelistClear;
        Stage.Current.Disposed += WhitelistClear;
        return Whitelist.Add(node);
    }

    public static void WhitelistRemove(Node node) => Whitelist.Remove(node);

    public static void WhitelistClear() => Whitelist.Clear();

    public static bool WhitelistIsActive() => Whitelist.Count > 0;

    public static bool WhitelistIsGood(Node node) => !WhitelistIsActive() || node.Lineage().Any(Whitelist.Contains);

    public override bool Accepts(Node target) => WhitelistIsGood(target);
}
