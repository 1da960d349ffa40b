using Vantorel.DV.ECS.UI.Badges;

namespace Vantorel.Gym;

public static partial class Kit
{
    /// <summary>Gives a node a badge, driven by the rule whose marker its entity carries.</summary>
    /// <param name="corner">The part on whose top right corner it sits.</param>
    public static T Badged<T>(this T node, Node corner, params Behaviour[] rule)
        where T : Node
    {
        var count = BadgeText();
        var flash = new Box { Radius = 26 }.Stretched(margin: 3);
        var badge = Badge(count).Containing(flash);
        corner.Add(badge);
        return node.With([
            new BadgeViewProvider(
                new()
                {
                    ContentTransform = badge,
                    Overlay = flash,
                    CountText = count,
                }
            ),
            .. rule,
        ]);
    }

    /// <summary>A button with a badge on its face.</summary>
    public static Button Badged(this Button button, Behaviour rule) => button.Badged(button.Children[0], rule);

    public static Label BadgeText() => new(new(FontWeight.ExtraBold, 36, Color.White), "!");
}
