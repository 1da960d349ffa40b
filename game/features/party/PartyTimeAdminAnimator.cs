namespace Vantorel.DV.ECS.UI.PartyTime;

/// <summary>The party's host, who jumps in, says what to do, and leaves at the first tap.</summary>
public sealed class PartyTimeAdminAnimator : Behaviour
{
    private const float BubbleSeconds = 0.2f;

    public required Node MessageRoot { get; init; }
    public required Rig AdminSkeleton { get; init; }
    public required string IdleAnimation { get; init; }
    public required string InAnimation { get; init; }
    public required string OutAnimation { get; init; }

    private Vector2 _messageScale;

    public void PlayIn()
    {
        AdminSkeleton.Play(InAnimation);
        AdminSkeleton.Queue(IdleAnimation, loop: true);
    }

    public void PlayOut()
    {
        ScaleMessage(Vector2.Zero, Ease.InBack);
        AdminSkeleton.Play(OutAnimation);
    }

    protected override void OnAwake()
    {
        _messageScale = MessageRoot.Scale;

        // An entrance that a quick first tap cuts short never completes, so no bubble follows it.
        AdminSkeleton.Completed += ShowMessage;
    }

    protected override void OnEnable() => MessageRoot.Scale = Vector2.Zero;

    protected override void OnDestroy() => MessageRoot.KillTweens();

    private void ShowMessage(string completedAnimation)
    {
        if (completedAnimation == InAnimation)
            ScaleMessage(_messageScale, Ease.OutBack);
    }

    private void ScaleMessage(Vector2 scale, Ease ease)
    {
        MessageRoot.KillTweens();
        MessageRoot.ScaleTo(scale, BubbleSeconds).Eased(ease);
    }
}
