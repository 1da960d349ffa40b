namespace Vantorel.Gym;

/// <summary>Makes its node swell for a moment whenever a global is published.</summary>
public sealed class Thump(Global beat) : Behaviour
{
    private const float Swell = 1.14f;
    private const float ShrinkPerSecond = 0.9f;

    protected override void OnLateUpdate() =>
        Node.Scale = new(beat.IsPublished ? Swell : Math.Max(1, Node.Scale.X - ShrinkPerSecond * Time.UnscaledDelta));
}
