namespace Vantorel.DV.ECS.Core;

/// <summary>The motions that things in the world share.</summary>
public static class ViewMotions
{
    public const float PressedScale = 0.9f;
    public const float PressSeconds = 0.08f;
    public const float ReleaseSeconds = 0.12f;

    /// <summary>Gives way under a finger, and springs back.</summary>
    public static Tween Press(this Node node) =>
        Tween
            .Sequence()
            .Append(node.ScaleTo(PressedScale, PressSeconds).Eased(Ease.InQuad))
            .Append(node.ScaleTo(1, ReleaseSeconds).Eased(Ease.OutSine))
            .For(node);

    /// <summary>Scales from one size to another each time it is restarted.</summary>
    public static Tween ReusableScale(this Node node, Vector2 from, Vector2 to, float seconds, Ease ease) =>
        Tween.To(() => from, scale => node.Scale = scale, to, seconds).Eased(ease).For(node).Reusable();
}

/// <summary>How a view comes and goes when the play mode changes. Each draws its own timing, so a room ripples.</summary>
public readonly record struct ModeTransition(float Duration, float Delay)
{
    /// <summary>What comes waits this long for what goes.</summary>
    public const float ShowDelay = 0.3f;

    public static ModeTransition Draw() => new(Chance.Between(0.25f, 0.4f), Chance.Between(0, 0.15f));

    public Tween Show(Node node, Vector2 scale, float extraDelay = ShowDelay)
    {
        node.Scale = Vector2.Zero;
        return node.ScaleTo(scale, Duration).Eased(Ease.OutBack).Delayed(Delay + extraDelay);
    }

    public Tween Hide(Node node) => node.ScaleTo(0, Duration).Eased(Ease.InBack).Delayed(Delay);
}
