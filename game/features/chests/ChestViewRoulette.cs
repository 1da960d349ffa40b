/*
 * Runs a chest as a roulette strip. The first tap opens the chest and plays Entrance, which ends
 * in Spin; later taps go to Spin directly, and a tap during a spin stops it early. When the strip
 * stops, FinishSpin reports the reward as collected, and the next one waits for a tap. The result
 * is settled before the spin: Spin only steers the strip to the current reward's index.
 */
using Vantorel.Core.Audio;
using static Vantorel.DV.ECS.Chest.Globals.GlobalVariableChestGeneratedContent;

namespace Vantorel.DV.ECS.Chest;

/// <summary>A strip of all that the chest could hold spins at each tap, and stops on what it does hold.</summary>
public sealed class ChestViewRoulette() : ChestViewBase(shakeInterval: 2)
{
    /// <summary>How much of the strip's entrance is its flight. In the rest, the border fades in.</summary>
    private const float FlightShare = 0.8f;

    private bool _containerIsShown;

    public required SpinRouletteView RouletteView { get; init; }
    public required Node ContainerGroup { get; init; }
    public required Node ContainerStart { get; init; }
    public required Node ContainerFinish { get; init; }
    public required Image SelectBorder { get; init; }
    public GlobalEventAudioBase? StartSound { get; init; }
    public GlobalEventAudioBase? FinishSound { get; init; }
    public float SpinTime { get; init; } = 3;
    public float ContainerAnimationDuration { get; init; } = 1;

    /// <summary>
    /// By default 0.8 of a length of 1, which leaves 0.2 for the border.
    /// </summary>
    private float FlightSeconds => FlightShare * ContainerAnimationDuration;

    private Sequence Entrance =>
        field ??= Tween
            .Sequence()
            .Append(ContainerGroup.MoveTo(ContainerFinish.Position, FlightSeconds).Eased(Ease.OutBack))
            .Join(ContainerGroup.ScaleTo(1, FlightSeconds).Eased(Ease.OutBack))
            .Join(ContainerGroup.FadeTo(1, FlightSeconds))
            .Append(SelectBorder.FadeTo(1, ContainerAnimationDuration - FlightSeconds))
            .OnComplete(Spin)
            .Reusable()
            .For(this);

    public override Vector2 GetParticlesSourcePosition() => RouletteView.ContainerPosition;

    public override void Initialize(Content chestContent)
    {
        base.Initialize(chestContent);
        ContainerGroup.At(ContainerStart.Position).Scaled(0).Faded(0);
        SelectBorder.Alpha = 0;
        // The strip is hidden again, so the new chest's first tap must play the entrance.
        _containerIsShown = false;

        // One cell for each entry of Available, in the same order, because Spin picks its target
        // by an index into that list.
        RouletteView.Initialize([.. chestContent.Available.Select(CellFor)], FinishSpin);
        RouletteView.RefreshItems();
    }

    public override void OnTap()
    {
        if (ChestAnimator.IsOpening || Entrance.IsPlaying)
            return;

        // The forced stop only ends the current spin; the tap does not start another.
        if (RouletteView.IsSpinning)
        {
            RouletteView.ForceStop();
            return;
        }

        StartSound?.Publish();
        // Chosen at the tap, but run only when the chest's opening animation calls it.
        ChestAnimator.PlayOpen(_containerIsShown ? Spin : Entrance.Restart);
    }

    public override void UpdateView(float deltaTime)
    {
        // The base only times the rattling; the strip moves by the call after it, and stands still
        // without it.
        base.UpdateView(deltaTime);
        RouletteView.UpdateSpinning(deltaTime);
    }

    private static RouletteItemViewBase.RewardData CellFor(RewardItem reward, int index) =>
        new(reward.Icon, reward.GetCounterString(), index);

    private void Spin()
    {
        _containerIsShown = true;
        // Without rewards the index would be -1, which is no cell.
        if (ChestContent.HasRewards)
            RouletteView.SpinTo(ChestContent.CurrentIndexInAvailable, SpinTime);
    }

    private void FinishSpin()
    {
        FinishSound?.Publish();
        CollectReward();
    }
}
