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
        var isDue = _shown is null || In_Prestige.IsPublished || In_IncomingPrestige.IsPublished;
        if (!isDue || !LevelDatabaseProvider.IsDatabaseInitialized)
            return;

        var held = In_Prestige.Value.Amount;
        var experience = LevelDatabaseProvider.Value.GetExperience(Math.Max(In_LevelVariable.Value, 1) + 1);
        var progress = new Progress(
            Followers: held + In_IncomingPrestige.Value.Amount,
            Required: Math.Max(0, experience > 0 ? experience : held),
            In_CurrentPrestigeProgress.Value,
            In_IncomingPrestigeProgress.Value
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
            bar.Get<LevelBarComponent>()
                .View.SetProgress(currentText, requiredText, progress.Current, progress.Incoming);
    }

    private readonly record struct Progress(double Followers, double Required, float Current, float Incoming);
}
