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

    private TPose _blendFrom;
    private float _blend = 1;
    private bool _isPosed;

    public TPose Pose { get; private set; }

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
