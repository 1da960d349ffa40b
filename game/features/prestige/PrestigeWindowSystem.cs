namespace Vantorel.DV.Prestige;

/// <summary>Shows what the followers do and what a reset would bring, and allows one once it would raise the level.</summary>
public sealed class PrestigeWindowSystem : UpdateSystem
{
    public float CurrentExpAnimationDuration { get; init; } = 1;
    public float IncomingExpAnimationDuration { get; init; } = 1;
    public required GlobalVariableCurrencyAmount PrestigeVariable { get; init; }
    public required GlobalVariableCurrencyAmount IncomingPrestigeVariable { get; init; }
    public required GlobalVariableCurrencyAmount CollectedSoftVariable { get; init; }
    public required GlobalVariableCurrencyAmount NextLevelSoftVariable { get; init; }
    public required GlobalVariable<float> CurrentPrestigeProgress { get; init; }
    public required GlobalVariable<float> IncomingPrestigeProgress { get; init; }

    private Filter _windows;

    protected override void OnCreate() => _windows = World.With<PrestigeWindowComponent>().With<WindowComponent>();

    protected override void OnUpdate(float deltaTime)
    {
        foreach (var window in _windows)
        {
            var state = window.WindowState;
            if (
                state.IsPublishedOpening()
                || (state.Value != WindowStateEnum.Closed && IncomingPrestigeProgress.IsPublished)
            )
                Show(window.Get<PrestigeWindowComponent>(), isOpening: state.Value == WindowStateEnum.Opening);
        }
    }

    private void Show(in PrestigeWindowComponent view, bool isOpening)
    {
        Fill(view.CurrentForeground, CurrentPrestigeProgress.Value, isOpening ? CurrentExpAnimationDuration : 0);
        Fill(view.IncomingForeground, IncomingPrestigeProgress.Value, isOpening ? IncomingExpAnimationDuration : 0);
        view.FollowersButton.Interactable = IncomingPrestigeProgress.Value >= 1;

        view.BonusPerFollowerText.Text = "1%";
        view.TotalLikesGenerateBonusText.Text = $"{PrestigeVariable.LastToString()}%";
        view.IncomingPrestigeText.Text = $"+{IncomingPrestigeVariable.LastToString()}";
        view.IncomingLikesBonusText.Text = $"{view.IncomingPrestigeText.Text}%";

        view.LikesProgressForeground.FillAmount = (float)(
            CollectedSoftVariable.Value.Amount / NextLevelSoftVariable.Value.Amount
        );
        view.LikesProgressParams.SetParameter("CURRENT", CollectedSoftVariable.LastToString());
        view.LikesProgressParams.SetParameter("REQUIRED", NextLevelSoftVariable.LastToString());
    }

    private static void Fill(Image bar, float progress, float seconds)
    {
        bar.KillTweens();
        bar.FillAmount = seconds > 0 ? 0 : progress;
        if (seconds > 0)
            bar.FillTo(progress, seconds);
    }
}
