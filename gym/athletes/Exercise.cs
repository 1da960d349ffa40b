namespace Vantorel.Gym;

/// <summary>
/// A machine in use: who trains on it, how they move, and how the gear is drawn around them. A
/// repetition starts where the gear rests, so that work and rest flow into each other.
/// </summary>
internal abstract class Exercise
{
    public abstract Look Athlete { get; }

    public abstract Color Mat { get; }

    /// <summary>How long <see cref="Work"/> takes at an easy pace.</summary>
    public abstract float Seconds { get; }

    /// <summary>The picture of whatever stands still on the mat.</summary>
    public virtual string? Stand => null;

    /// <summary>Tall exercises are drawn smaller, to keep clear of the machine behind.</summary>
    public virtual float Zoom => 1;

    /// <summary>How the athlete waits, with the gear put down.</summary>
    public virtual Pose AtEase => Pose.HandsOnHips;

    /// <summary>How high the athlete jumps for joy.</summary>
    public virtual float Jump => 34;

    public abstract Pose Work(float t);

    public virtual void DrawBehind(Painter painter, in Pose pose) { }

    /// <summary>Draws what is in front of the far arm and leg, and behind the rest of the body.</summary>
    public virtual void DrawStraddled(Painter painter, in Pose pose) { }

    /// <summary>Draws what is in front of the body, and behind the near arms.</summary>
    public virtual void DrawHugged(Painter painter, in Pose pose) { }

    /// <summary>Draws what is in front of all but the hands.</summary>
    public virtual void DrawHeld(Painter painter, in Pose pose) { }

    protected static Sprite Equipment(string name) => Sprite.Of($"equipment/{name}");
}
