/*
 * Gathers follower totals, the next level's requirement and both fill fractions into one Progress
 * value, and pushes it to the level bars only when it differs from the last one shown. OnUpdate
 * decides whether a redraw is due and builds the value; Show stores it, formats the numbers and
 * picks the top-level or the ordinary look.
 */
using Vantorel.DV.ECS.RemoteVariables;

namespace Vantorel.DV.Widgets;

/// <summary>Redraws the level bars when the followers held or the incoming ones are published.</summary>
public sealed class LevelBarSystem : UpdateSystem
{
    public required CurrencyFormatter Formatter { get; init; }
    public required LevelItemDatabaseProvider LevelDatabaseProvider { get; init; }
    public required GlobalVariable<int> In_LevelVariable { get; init; }
    public required GlobalVariableCurrencyAmount In_Prestige { get; init; }
    public required GlobalVariableCurrencyAmount In_IncomingPrestige { get; init; }
    public required GlobalVariable<float> In_CurrentPrestigeProgress { get; init; }
    public required GlobalVariable<float> In_IncomingPrestigeProgress { get; init; }

    private Filter _bars;
    private Progress? _shown;

    protected override void OnCreate() => _bars = World.With<LevelBarComponent>();

    protected override void OnUpdate(float deltaTime)
    {
        // Until something has been shown this is true every frame, so the first draw waits for the
        // level database without needing another event. A change of level or of a progress
        // fraction alone does not trigger a redraw.
        var isDue = _shown is null || In_Prestige.IsPublished || In_IncomingPrestige.IsPublished;
        if (!isDue || !LevelDatabaseProvider.IsDatabaseInitialized)
            return;

        var levels = LevelDatabaseProvider.Value;
        var level = Math.Max(In_LevelVariable.Value, 1);
        var held = In_Prestige.Value.Amount;
        var experience = levels.GetExperience(level + 1);
        // With 120 held, 30 incoming and 200 needed for the next level, the bar reads 150 of 200
        // before formatting. If the database gives no positive requirement, the 120 held stands in
        // for it.
        var progress = new Progress(
            Followers: held + In_IncomingPrestige.Value.Amount,
            Required: Math.Max(0, experience > 0 ? experience : held),
            In_CurrentPrestigeProgress.Value,
            In_IncomingPrestigeProgress.Value,
            IsTopLevel: level >= levels.TopLevel
        );

        // The incoming followers are published every second, and seldom change.
        if (progress != _shown)
            Show(progress);
    }

    private void Show(Progress progress)
    {
        _shown = progress;
        var (currentText, requiredText) = (Formatter.Format(progress.Followers), Formatter.Format(progress.Required));
        foreach (var bar in _bars)
        {
            var view = bar.Get<LevelBarComponent>().View;
            if (progress.IsTopLevel)
                view.SetTopLevel(currentText);
            else
                view.SetProgress(currentText, requiredText, progress.Current, progress.Incoming);
        }
    }

    private readonly record struct Progress(
        double Followers,
        double Required,
        float Current,
        float Incoming,
        bool IsTopLevel
    );
}
