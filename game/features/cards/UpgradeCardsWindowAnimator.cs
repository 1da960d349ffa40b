/*
 * Runs the show for one card at a time as a chain of states. PlayUpgrade goes from Showing through
 * Upgrading to Upgraded, and PlayHide through Hiding back to Idle. While the window is open,
 * UpgradeCardsWindowSystem polls State and EnhancementLevel: it starts a card in Idle, draws the
 * count, and calls PlayHide on a touch once Upgraded. Both methods keep their sequence in _card,
 * so a new one first ends the old.
 */
using Vantorel.Core.Audio;

namespace Vantorel.DV.ECS.UI.Cards;

/// <summary>Fades the upgrade window in and out, and in between brings on each card and counts its level up.</summary>
public sealed class UpgradeCardsWindowAnimator : FadeWindowAnimator
{
    private const float StageSeconds = 0.5f;
    private const float CheerSeconds = 0.25f;
    private const float CheerFadeSeconds = 0.1f;
    private const float SwollenIcon = 1.2f;
    private const float IconSettleSeconds = 0.15f;
    private const float ShakeStrength = 10;

    /// <summary>Carries the count safely past the last whole level.</summary>
    private const float LevelOvershoot = 0.1f;

    private Sequence? _card;

    public enum StateEnum
    {
        Idle = 0,
        Showing = 2,
        Upgrading = 3,
        Upgraded = 4,
        Hiding = 5,
    }

    public required Node CardRoot { get; init; }
    public required Node CardBigIcon { get; init; }
    public required Label CongratulationsText { get; init; }
    public required Node LightsGroup { get; init; }
    public required AnimatedUIElement Light { get; init; }
    public required AnimatedUIElement Rays { get; init; }
    public required GlobalEventAudioBase OpenCardSound { get; init; }
    public required GlobalEventAudioBase UpgradeCardSound { get; init; }

    public StateEnum State { get; private set; }

    /// <summary>The level on show, on its way up.</summary>
    public float EnhancementLevel { get; private set; }

    public void PlayUpgrade(int currentEnhanceLevel, int targetEnhanceLevel, Action completeCallback)
    {
        // The card's entry and the count take 0.5 seconds each, so what is inserted here starts at
        // 1 second, side by side. The completeCallback runs at that point too, not when the cheer
        // is over.
        const float Counted = 2 * StageSeconds;
        // State leaves Idle at once, so that the window system does not start the card again on
        // its next update. The lights go back to 0 here because PlayHide does not fade them.
        OpenCardSound.Publish();
        (State, EnhancementLevel, LightsGroup.Alpha) = (StateEnum.Showing, currentEnhanceLevel, 0);
        Rays.Play();
        Light.Play();

        _card?.Kill();
        _card = Tween
            .Sequence()
            .Append(CardRoot.ScaleTo(1, StageSeconds).Eased(Ease.OutBack))
            .Call(() => State = StateEnum.Upgrading)
            .Call(UpgradeCardSound.Publish)
            .Append(CountTo(targetEnhanceLevel + LevelOvershoot))
            .Join(CardBigIcon.ScaleTo(SwollenIcon, StageSeconds))
            .Call(() => State = StateEnum.Upgraded)
            .Call(completeCallback)
            .Insert(Counted, CardBigIcon.ScaleTo(1, IconSettleSeconds).Eased(Ease.InQuad))
            .Insert(Counted, CardRoot.Shake(new(ShakeStrength), StageSeconds))
            .Insert(Counted, CongratulationsText.ScaleTo(1, CheerSeconds).Eased(Ease.OutBack))
            .Insert(Counted, CongratulationsText.FadeTo(1, CheerFadeSeconds))
            .Insert(Counted, LightsGroup.FadeTo(1, CheerSeconds))
            .For(this);
    }

    public void PlayHide()
    {
        _card?.Complete();
        // Set after Complete, so that no step of the old sequence can overwrite Hiding.
        State = StateEnum.Hiding;
        _card = Tween
            .Sequence()
            .Append(CardRoot.ScaleTo(0, StageSeconds).Eased(Ease.InBack))
            .Join(CongratulationsText.ScaleTo(0, CheerSeconds).Eased(Ease.InBack))
            .Join(CongratulationsText.FadeTo(0, CheerSeconds))
            .Call(Rays.Stop)
            .Call(Light.Stop)
            .Call(() => State = StateEnum.Idle)
            .For(this);
    }

    protected override Sequence Opening(WindowComponent window)
    {
        // PlayUpgrade scales these up without setting where they start. For later cards, PlayHide
        // has left them at 0.
        CardRoot.Scaled(0);
        CongratulationsText.Scaled(0).Faded(0);
        return base.Opening(window);
    }

    protected override void ShowOpened() => State = StateEnum.Idle;

    /// <summary>
    /// A target level of 7 counts to 7.1, which the window system cuts to 7.
    /// </summary>
    private Tween CountTo(float level) =>
        Tween.To(() => EnhancementLevel, shown => EnhancementLevel = shown, level, StageSeconds);
}
