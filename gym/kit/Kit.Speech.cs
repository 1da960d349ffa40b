/*
 * Draws an outlined box with a tail sticking out 24 past its left edge, a little above the middle.
 * The overload for a term wraps it in a label 70 narrower and 40 lower than the bubble.
 */
namespace Vantorel.Gym;

public static partial class Kit
{
    /// <summary>What somebody on its left says.</summary>
    public static Box SpeechBubble(float width, float height, params Node[] content) =>
        new Box([new Image(Sprite.Of("ui/bubble_tail")).Anchored(Anchor.Left, -24, -height * 0.1f), .. content])
        {
            Radius = 44,
            Outline = Palette.Ink,
            OutlineWidth = OutlineWidth,
        }.Sized(width, height);

    /// <summary>A bubble with one remark in it.</summary>
    public static Box SpeechBubble(string term, float width = 650, float height = 220) =>
        SpeechBubble(
            width,
            height,
            new LocalizedLabel(Plain(42, Palette.Ink), term) { Wraps = true }.Sized(width - 70, height - 40)
        );
}
