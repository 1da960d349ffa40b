namespace Vantorel.Engine;

/// <summary>Everything needed to draw one frame of a character, in a form that can be mixed.</summary>
public interface IPose<TSelf>
    where TSelf : struct, IPose<TSelf>
{
    static abstract TSelf Blend(in TSelf from, in TSelf to, float amount);
}

/// <summary>A rig whose clips give poses. A new clip eases in from wherever the last one left the body.</summary>
public abstract class Rig<TPose> : Rig
    where TPose : struct, IPose<TPose>
{
    private const float BlendSeconds = 0.28f;

    // A pose is kept as a picture for each step of its clip, as drawn films move: so many a second, and in a long and
    // slow clip no more than so many in all.
    private const float StepsASecond = 20,
        MostSteps = 32;

    private TPose _blendFrom;
    private float _blend = 1;
    private bool _isPosed;

    public TPose Pose { get; private set; }

    /// <summary>
    /// A number for the pose, the same for every frame of the same step of the same clip; null while a clip eases
    /// into the next, as those poses come only once.
    /// </summary>
    protected long? PoseStep =>
        _blend < 1 || !_isPosed || PlayingClip is not var (clip, seconds)
            ? null
            : (long)clip << 32 | (uint)(Progress * MathF.Min(seconds * StepsASecond, MostSteps));

    public void AddPoses(string name, float seconds, Func<float, TPose> poseAt) =>
        AddClip(name, seconds, progress => Show(poseAt(progress)));

    public override void Seek(float progress)
    {
        _blend = 1;
        base.Seek(progress);
    }

    public override void Advance(float deltaTime)
    {
        _blend = MathF.Min(1, _blend + deltaTime * Speed / BlendSeconds);
        base.Advance(deltaTime);
    }

    protected override void OnClipStarting() => (_blendFrom, _blend) = (Pose, _isPosed ? 0 : 1);

    private void Show(in TPose pose)
    {
        Pose = _blend < 1 ? TPose.Blend(_blendFrom, pose, Motion.Smooth(_blend)) : pose;
        _isPosed = true;
    }
}
