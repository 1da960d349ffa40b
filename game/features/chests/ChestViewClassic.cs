/*
 * Shows a chest's rewards as one card that is dealt again for each of them. A tap leads to Open,
 * whose chest animation calls DealCard, which fills the card and restarts CardFlight; a later tap
 * leads to TakeCard, which reports the reward as collected. The next card needs no tap: once the
 * content has moved on, RewardLeftChanged starts OpenNextAsync. Two flags, _cardIsShown and
 * _isBetweenCards, tell OnTap which step the card is at.
 */
using Vantorel.Core.Audio;
using static Vantorel.DV.ECS.Chest.Globals.GlobalVariableChestGeneratedContent;

namespace Vantorel.DV.ECS.Chest;

/// <summary>Each reward flies out of the chest as a card, flips over, and waits to be taken.</summary>
public sealed class ChestViewClassic() : ChestViewBase(shakeInterval: 3)
{
    private const float TakeSeconds = 0.3f;
    private const float TakenScale = 1.2f;

    /// <summary>Long enough for a reward to open a window of its own, which the next card then waits for.</summary>
    private const int FramesBetweenCards = 2;

    /// <summary>
    /// A scale of 0 across and 1 down: the card seen from its side, where back and front can change
    /// places unnoticed.
    /// </summary>
    private static readonly Vector2 EdgeOn = Vector2.UnitY;

    private bool _cardIsShown;
    /// <summary>
    /// Set from the taking of a card until the next may open, so that taps in between do nothing.
    /// After the last card it stays set until Initialize.
    /// </summary>
    private bool _isBetweenCards;

    public required Node CardRoot { get; init; }
    public required Node CardStart { get; init; }
    public required Node CardFinish { get; init; }
    public required Node CardBack { get; init; }
    public required Node CardFront { get; init; }
    public required LocalizedLabel CardTitle { get; init; }
    public required Image CardReward { get; init; }
    public required Label CardRewardAmount { get; init; }
    public GlobalEventAudioBase? FlipSound { get; init; }
    public float CardFlyAnimationDuration { get; init; } = 1;
    public float FlipCardDuration { get; init; } = 0.5f;

    /// <summary>
    /// Built on first use and replayed for each card, so later changes to the durations or to
    /// CardFinish do not reach it. The flip is two halves, 0.25 each by default, with the sound
    /// between them.
    /// </summary>
    private Sequence CardFlight =>
        field ??= CardRoot
            .Wobble(CardFlyAnimationDuration / 3, stretchFirst: true)
            .Insert(0, CardRoot.MoveTo(CardFinish.Position, CardFlyAnimationDuration).Eased(Ease.OutBack))
            .Append(CardBack.ScaleTo(EdgeOn, FlipCardDuration / 2))
            .Call(() => FlipSound?.Publish())
            .Append(CardFront.ScaleTo(1, FlipCardDuration / 2))
            .Reusable()
            .For(this);

    public override Vector2 GetParticlesSourcePosition() => CardFinish.WorldPosition;

    public override void Initialize(Content chestContent)
    {
        base.Initialize(chestContent);
        CardRoot.Alpha = 0;
        _cardIsShown = _isBetweenCards = false;
    }

    public override void OnTap()
    {
        if (ChestAnimator.IsOpening || _isBetweenCards)
            return;

        // The order matters: _cardIsShown is already true in flight, so testing it first would
        // take a card before its face is seen.
        if (CardFlight.IsPlaying)
            CardFlight.Complete();
        else if (_cardIsShown)
            TakeCard();
        else
            Open();
    }

    public override void RewardLeftChanged(int rewardsLeft)
    {
        base.RewardLeftChanged(rewardsLeft);
        // The first call for a chest brings the full count and must wait for a tap. With 3
        // rewards, 3 does nothing, 2 and 1 deal the next card, and 0 ends.
        if (rewardsLeft > 0 && rewardsLeft != PickableRewardsCount)
            OpenNextAsync().Forget();
    }

    /// <summary>
    /// Open does nothing while the view is blocked, so a card held back by another window is opened
    /// here.
    /// </summary>
    public override void OnViewUnblocked() => OnTap();

    private async Task OpenNextAsync()
    {
        await Tasks.Frames(FramesBetweenCards, Lifetime);
        // Cleared before Open, so that if Open is refused, the tap from OnViewUnblocked can still
        // get through.
        _isBetweenCards = false;
        Open();
    }

    private void Open()
    {
        if (!ChestViewBlocked && !ChestAnimator.IsOpening)
            ChestAnimator.PlayOpen(DealCard);
    }

    private void DealCard()
    {
        // Read when the chest's animation calls back, so RewardIndexChanged must have run by then.
        var (_, reward, outcome) = ChestContent.CurrentEntry;
        CardTitle.Term = reward.LocalizedNameTerm;
        CardReward.Sprite = reward.Icon;
        CardRewardAmount.Text = outcome.GetCounterString();

        // The card before this one may still be fading.
        CardRoot.KillTweens();
        CardRoot.At(CardStart.Position).Scaled(0).Faded(1);
        (CardBack.Scale, CardFront.Scale) = (Vector2.One, EdgeOn);
        CardFlight.Restart();
        _cardIsShown = true;
    }

    private void TakeCard()
    {
        (_cardIsShown, _isBetweenCards) = (false, true);
        CollectReward();
        CardRoot.FadeTo(0, TakeSeconds);
        CardRoot.ScaleTo(TakenScale, TakeSeconds);
    }
}
