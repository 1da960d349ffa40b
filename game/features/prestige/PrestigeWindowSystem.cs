/*
 * Refreshes the prestige window from shared variables. OnUpdate calls Show when a window's opening
 * is published, and again whenever the incoming progress is published while the window isn't
 * closed. Show writes the bars, bonus texts and reset button, and leaves the level bar to
 * ShowLevel, whose answer decides whether the likes gauge stays. Nothing is kept between frames,
 * so a change in another variable, such as the collected likes, waits for the next of those two
 * moments to be seen.
 */
using Vantorel.DV.ECS.RemoteVariables;

namespace Vantorel.DV.Prestige;

/// <summary>Shows what the followers do and what a reset would bring, and allows one once it would raise the level.</summary>
public sealed class PrestigeWindowSystem : UpdateSystem
{
    /// <summary>
    /// In seconds. At zero or below, Fill sets the bar at once instead of running it up from empty.
    /// </summary>
    public float CurrentExpAnimationDuration { get; init; } = 1;
    public float IncomingExpAnimationDuration { get; init; } = 1;
    public required GlobalVariableCurrencyAmount PrestigeVariable { get; init; }
    public required GlobalVariableCurrencyAmount IncomingPrestigeVariable { get; init; }
    public required GlobalVariableCurrencyAmount CollectedSoftVariable { get; init; }
    public required GlobalVariableCurrencyAmount NextLevelSoftVariable { get; init; }
    public required GlobalVariable<float> CurrentPrestigeProgress { get; init; }
    public required GlobalVariable<float> IncomingPrestigeProgress { get; init; }

    /// <summary>For the level bar's figures: the followers that the next level needs, and where the levels end.</summary>
    public LevelItemDatabaseProvider? Levels { get; init; }
    public GlobalVariable<int>? Level { get; init; }
    public CurrencyFormatter? Formatter { get; init; }
    public string LevelProgressTerm { get; init; } = "";
    public string TopLevelTerm { get; init; } = "";

    /// <summary>
    /// One follower is worth one percent, so 40 held and 10 coming give FormatPercent 40 for the
    /// bonus now and 50 for the bonus after the reset.
    /// </summary>
    private const double PercentPerFollower = 1;

    private Filter _windows;

    protected override void OnCreate() => _windows = World.With<PrestigeWindowComponent>().With<WindowComponent>();

    protected override void OnUpdate(float deltaTime)
    {
        foreach (var window in _windows)
        {
            var state = window.WindowState;
            // The second condition also holds while the window is opening, and Show then starts
            // the bars from empty again.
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
        // Progress of 1 means that the reset brings at least one whole level, and below that the
        // button stays off.
        view.FollowersButton.Interactable = IncomingPrestigeProgress.Value >= 1;

        var (held, coming) = (PrestigeVariable.Value.Amount, IncomingPrestigeVariable.Value.Amount);
        view.BonusPerFollowerText.Text = Formatter?.FormatPercent(PercentPerFollower) ?? "1%";
        view.TotalLikesGenerateBonusText.Text =
            Formatter?.FormatPercent(held * PercentPerFollower) ?? $"{PrestigeVariable.LastToString()}%";
        view.IncomingPrestigeText.Text = $"+{IncomingPrestigeVariable.LastToString()}";
        // The bonus after the reset, which a player can set beside the one now.
        view.IncomingLikesBonusText.Text =
            Formatter?.FormatPercent((held + coming) * PercentPerFollower) ?? $"{view.IncomingPrestigeText.Text}%";
        // False also covers a window without level data, so the likes gauge is hidden at the top
        // level alone.
        var isTopLevel = ShowLevel(view, held + coming);
        view.LikesGauge?.Active = !isTopLevel;

        // 250 likes collected of 1000 needed fill a quarter of the bar.
        view.LikesProgressForeground.FillAmount = (float)(
            CollectedSoftVariable.Value.Amount / NextLevelSoftVariable.Value.Amount
        );
        view.LikesProgressParams.SetParameter("CURRENT", CollectedSoftVariable.LastToString());
        view.LikesProgressParams.SetParameter("REQUIRED", NextLevelSoftVariable.LastToString());
    }

    private bool ShowLevel(in PrestigeWindowComponent view, double followers)
    {
        if (view.LevelProgressParams is not { } label || Levels is not { IsDatabaseInitialized: true } || Level is null)
            return false;
        // A level below 1 counts as 1, so a player at level 0 is shown what level 2 needs.
        var (levels, level) = (Levels.Value, Math.Max(Level.Value, 1));
        if (level >= levels.TopLevel)
        {
            label.Term = TopLevelTerm;
            return true;
        }
        // Without a formatter the figures appear as plain numbers.
        var format = Formatter is null ? (Func<double, string>)(amount => $"{amount}") : Formatter.Format;
        label.SetParameter("CURRENT", format(followers));
        label.SetParameter("REQUIRED", format(levels.GetExperience(level + 1)));
        label.Term = LevelProgressTerm;
        return false;
    }

    private static void Fill(Image bar, float progress, float seconds)
    {
        // A tween still running from an earlier call would go on writing the fill amount over the
        // value set here.
        bar.KillTweens();
        bar.FillAmount = seconds > 0 ? 0 : progress;
        if (seconds > 0)
            bar.FillTo(progress, seconds);
    }
}
