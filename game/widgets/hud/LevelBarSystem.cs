using Vantorel.DV.ECS.Core;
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
    private bool _initial = true;

    protected override void OnCreate() => _bars = World.With<LevelBarComponent>();

    protected override void OnUpdate(float deltaTime)
    {
        var isDue = _initial || In_Prestige.IsPublished || In_IncomingPrestige.IsPublished;
        if (!isDue || !LevelDatabaseProvider.IsDatabaseInitialized)
            return;

        _initial = false;
        var held = In_Prestige.Value.Amount;
        var experience = LevelDatabaseProvider.Value.GetExperience(Math.Max(In_LevelVariable.Value, 1) + 1);
        var currentText = Formatter.Format(held + In_IncomingPrestige.Value.Amount);
        var requiredText = Formatter.Format(Math.Max(0, experience > 0 ? experience : held));
        foreach (var bar in _bars)
        {
            var view = bar.Get<LevelBarComponent>().View;
            view.SetProgress(
                currentText,
                requiredText,
                In_CurrentPrestigeProgress.Value,
                In_IncomingPrestigeProgress.Value
            );
        }
    }
}
