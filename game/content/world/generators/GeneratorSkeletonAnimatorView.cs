/*
 * Passes the animation type, random value and speed to each animator alike, so athlete and machine
 * stay on the same choice, and fades out the rigs under its node when the generator disappears.
 */
namespace Vantorel.DV.Views;

/// <summary>The athlete and the machine: passes the chosen animation on to their animators.</summary>
public sealed class GeneratorSkeletonAnimatorView : GeneratorTweenedVisibilityView
{
    /// <summary>
    /// These two names must match the parameters defined in the animators.
    /// </summary>
    public const string AnimationType = "AnimationTypeValue";
    public const string RandomValue = "AnimationRandomNormalizedValue";

    private const float FadeSeconds = 0.4f;

    private bool _isDisappearing;

    public required Animator[] Animators { get; init; }

    public override void SetAnimation(GeneratorAnimationTypeEnum animationType, float randomValue, float speed)
    {
        foreach (var animator in Animators)
        {
            animator.SetInteger(AnimationType, (int)animationType);
            animator.SetFloat(RandomValue, randomValue);
            animator.Speed = speed;
        }
    }

    /// <summary>
    /// The fade lasts FadeSeconds, whatever duration is passed in, and repeated calls do not start
    /// it over.
    /// </summary>
    public override void Disappear(float duration)
    {
        if (_isDisappearing)
            return;

        _isDisappearing = true;
        foreach (var rig in Node.GetAll<Rig>())
            rig.FadeTo(0, FadeSeconds);
    }
}
