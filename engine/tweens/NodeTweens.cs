namespace Vantorel.Engine;

/// <summary>The everyday tweens of a node. Each has the node as its target.</summary>
public static class NodeTweens
{
    public static Tween ScaleTo(this Node node, Vector2 scale, float duration) =>
        Tween.To(() => node.Scale, value => node.Scale = value, scale, duration).For(node);

    public static Tween ScaleTo(this Node node, float scale, float duration) =>
        node.ScaleTo(new Vector2(scale), duration);

    public static Tween MoveTo(this Node node, Vector2 position, float duration) =>
        Tween.To(() => node.Position, value => node.Position = value, position, duration).For(node);

    public static Tween MoveToWorld(this Node node, Vector2 position, float duration) =>
        Tween.To(() => node.WorldPosition, value => node.WorldPosition = value, position, duration).For(node);

    /// <summary>Takes the angle as it is: 720 is two whole turns from 0.</summary>
    public static Tween RotateTo(this Node node, float degrees, float duration) =>
        Tween.To(() => node.Rotation, value => node.Rotation = value, degrees, duration).For(node);

    public static Tween FadeTo(this Node node, float alpha, float duration) =>
        Tween.To(() => node.Alpha, value => node.Alpha = value, alpha, duration).For(node);

    public static Tween ColorTo(this Visual visual, Color color, float duration) =>
        Tween.To(() => visual.Color, value => visual.Color = value, color, duration).For(visual);

    public static Tween FillTo(this Image image, float amount, float duration) =>
        Tween.To(() => image.FillAmount, value => image.FillAmount = value, amount, duration).For(image);

    /// <summary>Squashes, stretches and settles on a scale, in three steps of equal length.</summary>
    public static Sequence Wobble(this Node node, float step, float endScale = 1, bool stretchFirst = false)
    {
        Vector2 squashed = new(1.2f, 0.8f),
            stretched = new(0.8f, 1.2f);
        return Tween
            .Sequence()
            .Append(node.ScaleTo(stretchFirst ? stretched : squashed, step))
            .Append(node.ScaleTo(stretchFirst ? squashed : stretched, step))
            .Append(node.ScaleTo(endScale, step));
    }

    /// <summary>Trembles about its position, less and less, and ends where it began.</summary>
    public static Tween Shake(this Node node, Vector2 strength, float duration, float swingsPerSecond = 10)
    {
        var rest = Vector2.Zero;
        return Tremble(
            node,
            duration,
            swingsPerSecond,
            () => rest = node.Position,
            swing => node.Position = rest + strength * swing
        );
    }

    /// <summary>Rocks about its angle, less and less, and ends where it began.</summary>
    public static Tween ShakeRotation(this Node node, float degrees, float duration, float swingsPerSecond = 10)
    {
        var rest = 0f;
        return Tremble(
            node,
            duration,
            swingsPerSecond,
            () => rest = node.Rotation,
            swing => node.Rotation = rest + degrees * swing.X
        );
    }

    /// <inheritdoc cref="Tween.KillAll"/>
    public static void KillTweens(this SceneObject target, bool complete = false) => Tween.KillAll(target, complete);

    private static Tween Tremble(Node node, float duration, float swingsPerSecond, Action begin, Action<Vector2> show)
    {
        // The two axes swing at different rates, or the node would slide along one line.
        const float Detune = 1.37f;
        return Tween.To(Begin, Show, 1, duration).Eased(Ease.Linear).For(node);

        float Begin()
        {
            begin();
            return 0;
        }

        void Show(float progress)
        {
            var angle = progress * duration * swingsPerSecond * MathF.PI;
            show(new Vector2(MathF.Sin(angle), MathF.Sin(angle * Detune)) * (1 - progress));
        }
    }
}
