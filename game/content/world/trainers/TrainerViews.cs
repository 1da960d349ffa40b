namespace Vantorel.DV.Views;

/// <summary>The tag that says what a trainer adds.</summary>
public sealed class TrainerBonusView : TrainerTweenedVisibilityView
{
    public required Image BonusCanvas { get; init; }
    public required Image BonusRenderer { get; init; }
    public required Label BonusText { get; init; }

    /// <param name="bonusText">The bonus, which gets a plus unless it has its sign already or is a multiplier.</param>
    public override void Spawn(Sprite? bonusIcon, string bonusText) =>
        (BonusRenderer.Sprite, BonusText.Text) = (
            bonusIcon,
            bonusText is ['+' or '-' or 'x', ..] ? bonusText : $"+{bonusText}"
        );

    protected override void Leave(Sequence exit)
    {
        exit.Append(Shrink(BonusCanvas));
        foreach (var part in (Node[])[BonusRenderer, BonusText, BonusCanvas])
            exit.Join(FadeLate(part, DisappearDuration / 2));
    }
}

/// <summary>The tag that says how long a trainer stays.</summary>
public sealed class TrainerTimerView : TrainerTweenedVisibilityView
{
    private int _shownSeconds;

    public required Image TimerCanvas { get; init; }
    public required Label TimerText { get; init; }

    public override void SetTimer(int seconds)
    {
        if (seconds == _shownSeconds)
            return;

        _shownSeconds = seconds;
        TimerText.Text = TimeSpan.FromSeconds(Math.Max(seconds, 0)).ToString("c");
    }

    protected override void Leave(Sequence exit) =>
        exit.Append(Shrink(TimerCanvas))
            .Join(FadeLate(TimerText, DisappearDuration / 2))
            .Join(FadeLate(TimerCanvas, DisappearDuration));
}

/// <summary>The trainer in person. When it has gone, it takes the node above it, and so all other parts, along.</summary>
public sealed class TrainerSkeletonView : TrainerTweenedVisibilityView
{
    private const float VanishingScale = 1.3f;

    public required Rig Skeleton { get; init; }
    public required string IdleAnimation { get; init; }
    public required string ActionAnimation { get; init; }

    public override void PlayAction() => Skeleton.InterruptIdle(IdleAnimation, ActionAnimation);

    protected override void Leave(Sequence exit)
    {
        exit.Append(Node.ScaleTo(VanishingScale, DisappearDuration).Eased(Ease.OutBack))
            .OnComplete(Node.Parent!.Destroy);
        foreach (var rig in Node.GetAll<Rig>())
            exit.Join(rig.FadeTo(0, DisappearDuration));
    }
}
