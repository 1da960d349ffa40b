using Vantorel.Core.Utils;

namespace Vantorel.Core.UI;

/// <summary>Lets nodes be found by a tag for as long as this behaviour is enabled.</summary>
public sealed class ContextedTags(params ContextedTags.TaggedObject[] list) : Behaviour
{
    // Each game has its own tags.
    private static readonly StageLocal<Dictionary<string, List<Node>>> Tagged = new();

    private static Dictionary<string, List<Node>> Registry => Tagged.Value ??= [];

    /// <summary>Tags its own node.</summary>
    public ContextedTags(string tag)
        : this(new TaggedObject(null, tag)) { }

    public IReadOnlyList<TaggedObject> List => list;

    /// <summary>The live list, in the order the nodes were enabled.</summary>
    public static IReadOnlyList<Node> Find(string tag) =>
        Tagged.Value?.GetValueOrDefault(tag) ?? (IReadOnlyList<Node>)[];

    /// <summary>The tagged nodes whose window is open or opening.</summary>
    public static IEnumerable<Node> GetVisibleWindowElements(params string[] tags) =>
        tags.SelectMany(Find)
            .Where(node =>
                node.GetInParents<WindowProvider>()?.Component.StateVariable.Value
                    is WindowStateEnum.Opened
                        or WindowStateEnum.Opening
            );

    protected override void OnEnable()
    {
        foreach (var (node, tag) in list.Where(entry => entry.Tag != ""))
        {
            Registry.TryAdd(tag, []);
            Registry[tag].Add(node ?? Node);
        }
    }

    protected override void OnDisable()
    {
        foreach (var (node, tag) in list)
        {
            if (
                Tagged.Value is { } registry
                && registry.TryGetValue(tag, out var nodes)
                && nodes.Remove(node ?? Node)
                && nodes.Count == 0
            )
                registry.Remove(tag);
        }
    }

    /// <param name="Node">Null for the node that the behaviour is on.</param>
    public readonly record struct TaggedObject(Node? Node, string Tag);
}
