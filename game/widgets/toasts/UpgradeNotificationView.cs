/*
 * Shows an upgrade toast: Play fills in the icon and a translated line, then runs one tween
 * sequence that grows the content, holds it, shrinks it back and destroys the node. OnAwake has to
 * run before Play, because it records the position that the content returns to.
 */
namespace Vantorel.DV.Widgets;

/// <summary>A toast for one lasting gain. Its content pops in from where it was built, and the toast ends with it.</summary>
public sealed class UpgradeNotificationView : Behaviour
{
    private const float TransitionShare = 0.15f;

    public float Duration { get; init; } = 2;
    public required string SpeedUpgradeTerm { get; init; }
    public required string ProductionUpgradeTerm { get; init; }
    public required string AutoUpgradeTerm { get; init; }
    public required Label NotificationText { get; init; }
    public required Image Icon { get; init; }
    public required Node Content { get; init; }

    private Vector2 _contentStartPos;

    public void Play(GlobalEventGeneratorUpgradeNotification.Data data)
    {
        Icon.Sprite = data.Icon;
        NotificationText.Text = data.UpgradeType switch
        {
            BoostTypeEnum.Speed => Localization.Translate(SpeedUpgradeTerm, data.Multiplier),
            BoostTypeEnum.Production => Localization.Translate(ProductionUpgradeTerm, data.Multiplier),
            _ => Localization.Translate(AutoUpgradeTerm),
        };

        // With the default Duration of 2, growing and shrinking take 0.3 s each and the wait 1.4
        // s, so the whole sequence lasts 2 s.
        var transition = Duration * TransitionShare;
        // A sequence left from an earlier Play would otherwise destroy the node partway through
        // this one.
        this.KillTweens();
        Tween
            .Sequence()
            .Append(Content.ScaleTo(1, transition).Eased(Ease.OutBack))
            .Join(Content.MoveTo(Vector2.Zero, transition / 2))
            .Wait(Duration - 2 * transition)
            .Append(Content.ScaleTo(0, transition).Eased(Ease.InBack))
            .Join(Content.MoveTo(_contentStartPos, transition / 2))
            .Delayed(transition / 2)
            .For(this)
            .OnComplete(Node.Destroy);
    }

    protected override void OnAwake() => _contentStartPos = Content.Position;
}
