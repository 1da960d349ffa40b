/*
 * Alternates between random idle clips and requested actions on one rig, with _isIdle telling
 * which kind is playing. UpdateView starts an idle clip whenever the last clip has ended, which is
 * also how an action gives way to idling.
 */
namespace Vantorel.DV.Views;

/// <summary>A decoration that plays one idle clip after another, and an action when it is asked to.</summary>
public sealed class DecorationSkeletonAnimationView : DecorationView
{
    private bool _isIdle;

    public required Rig Skeleton { get; init; }
    public required string[] IdleAnimations { get; init; }
    public string[] ActionAnimations { get; init; } = [];

    public override void UpdateView()
    {
        if (IdleAnimations is [] || !Skeleton.IsComplete)
            return;

        Skeleton.Play(Chance.Pick(IdleAnimations));
        _isIdle = true;
    }

    public override void PlayAction()
    {
        // An action may cut an idle clip short but not another action; requests before the first
        // idle clip are dropped too.
        if (ActionAnimations is [] || !_isIdle)
            return;

        Skeleton.Play(Chance.Pick(ActionAnimations));
        _isIdle = false;
    }

    protected override void OnEnable()
    {
        if (IdleAnimations is [])
            Log.Error($"{Node.Name} should have at least 1 idle animation to work");
    }
}
