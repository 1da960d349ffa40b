using Vantorel.Engine;

namespace Vantorel.Driver;

// Whether a player can read every text on the screen.
public sealed partial class GameDriver
{
    /// <summary>Nothing is smaller in the design frame, so a text that must shrink below it is too long.</summary>
    public const float SmallestText = 26;

    /// <summary>A last line this much narrower than the widest is a word left on its own.</summary>
    private const float LoneWordShare = 0.4f;

    /// <summary>How far a text may reach past the shape behind it, for rounding and outlines.</summary>
    private const float Overhang = 4;

    /// <summary>
    /// Each text on the screen that is drawn too small, after every scale above it, that runs past its shape, or that
    /// leaves a short word alone on its last line.
    /// </summary>
    public IEnumerable<string> UnreadableTexts() => ShownLabels(Stage.Scenes.Root).SelectMany(Faults).Distinct();

    /// <summary>The height at which a label's letters are drawn, in pixels of the design frame.</summary>
    public static float DrawnFontSize(Label label) =>
        label.FittedFontSize * Scale(label.WorldMatrix).Y * DesignPixelsPerUnit(label);

    private static float DesignPixelsPerUnit(Node node) =>
        Camera.Seeing(node.EffectiveLayer) is { } camera ? Scale(camera.WorldToScreenMatrix).Y / Screen.Scale : 1;

    private static IEnumerable<string> Faults(Label label)
    {
        var size = DrawnFontSize(label);
        // A text folded away to nothing, as the bar of another play mode is, is not shown.
        if (size < 1)
            yield break;
        if (size < SmallestText - 0.05f)
            yield return $"\"{label.Text}\" is drawn at {size:0.#} px in {label.Path}";
        if (
            ShapeBehind(label) is { } shape
            && Spill(label, shape) * DesignPixelsPerUnit(label) is > Overhang and var spill
        )
            yield return $"\"{label.Text}\" runs {spill:0} px past {shape.Path}";
        if (LoneWord(label) is { } word)
            yield return $"\"{label.Text}\" leaves \"{word}\" alone on its last line in {label.Path}";
    }

    private static string? LoneWord(Label label)
    {
        if (!label.Wraps || label.Lines.ToList() is not [.., var before, var last] lines)
            return null;
        var widest = lines.Max(line => Measure(label, line));
        return !last.Contains(' ') && before.Contains(' ') && Measure(label, last) < widest * LoneWordShare
            ? last
            : null;
    }

    private static float Measure(Label label, string line) =>
        new Label(label.Style, line) { IsPlain = true }
            .TextSize
            .X;

    /// <summary>
    /// The shape that a label of a set width is drawn on, which its text must stay inside across. A label without a
    /// width is a sticker, placed over an edge on purpose.
    /// </summary>
    private static Visual? ShapeBehind(Label label) =>
        label is { Size.X: > 0 } && label.Parent is Visual { ActualSize: { X: > 0, Y: > 0 } } shape and not Label
            ? shape
            : null;

    private static float Spill(Label label, Visual shape)
    {
        var bounds = label.WorldBounds;
        var text = label.TextSize * Scale(label.WorldMatrix);
        var left = bounds.X + (bounds.Width - text.X) * label.Alignment.X;
        var outer = shape.WorldBounds;
        return Math.Max(outer.X - left, left + text.X - (outer.X + outer.Width));
    }

    private static Vector2 Scale(Matrix3x2 matrix) =>
        new(new Vector2(matrix.M11, matrix.M12).Length(), new Vector2(matrix.M21, matrix.M22).Length());

    private static IEnumerable<Label> ShownLabels(Node node)
    {
        if (node is not { Active: true, Visible: true, Alpha: > 0 })
            yield break;
        if (node is Label { Text: not "" } label)
            yield return label;
        foreach (var child in node.Children)
        {
            foreach (var below in ShownLabels(child))
                yield return below;
        }
    }
}
