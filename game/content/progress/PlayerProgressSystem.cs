/*
 * Sets the level from the player's prestige, then works out what the next level still needs and
 * what a reset would bring. The level is settled first in a frame, because the targets, the soft
 * coefficient and the progress all read it. Nothing runs until the level database and the
 * initialized flag are ready. The incoming prestige is summed from the generators about once a
 * second, in general play only.
 */
namespace Vantorel.DV.Progress;

/// <summary>Derives the player's level from their followers, and keeps up with how near the next one is.</summary>
public sealed class PlayerProgressSystem : UpdateSystem
{
    private const float IncomingPrestigeUpdateTime = 1;

    /// <summary>How many times each like counts at the first levels, so that the first resets come soon.</summary>
    private static readonly Dictionary<int, double> LevelSoftCheatCoeff = new() { [1] = 100, [2] = 10 };

    private Filter _generators;
    private float _countdown = IncomingPrestigeUpdateTime;
    private bool _isFirstRun = true;

    public required GlobalVariableLevelConfigList LevelDatabase { get; init; }
    public required GlobalVariable<bool> InitializedVariable { get; init; }
    public required GlobalVariablePlayMode In_PlayMode { get; init; }
    public required GlobalVariableCurrencyAmount In_CurrentPrestige { get; init; }
    public required GlobalVariableCurrencyAmount IO_IncomingPrestige { get; init; }
    public required GlobalVariable<int> IO_LevelVariable { get; init; }
    public required GlobalVariable<int> Out_NextLevelVariable { get; init; }
    public required GlobalVariableCurrencyAmount Out_CollectedSoftVariable { get; init; }
    public required GlobalVariableCurrencyAmount Out_SoftForNextLevel { get; init; }
    public required GlobalVariableCurrencyAmount Out_PrestigeForNextLevel { get; init; }
    public required GlobalVariable<float> Out_CurrentPrestigeProgress { get; init; }
    public required GlobalVariable<float> Out_IncomingPrestigeProgress { get; init; }
    public required GlobalVariable<bool> Out_PlayerProgressReadyVariable { get; init; }

    private int Level => IO_LevelVariable.Value;

    private double Prestige => In_CurrentPrestige.Value.Amount;

    /// <summary>
    /// At level 1, 500 collected counts as 50,000 and at level 2 as 5,000; from level 3 on it
    /// counts as it is. The same factor divides the soft target, so both sides agree.
    /// </summary>
    public double SoftCoeff => LevelSoftCheatCoeff.GetValueOrDefault(Level, 1);

    protected override void OnCreate()
    {
        _generators = World.With<GeneratorComponent>().With<GeneratorConfigComponent>();
        if (Level <= 0)
            IO_LevelVariable.Value = 1;
    }

    protected override void OnUpdate(float deltaTime)
    {
        if (!LevelDatabase.IsInitialized || !InitializedVariable.Value)
            return;

        // The first pass recalculates even when no change of prestige is published.
        if (In_CurrentPrestige.IsPublished || _isFirstRun)
            IO_LevelVariable.Value = LevelDatabase.GetLevel(Level, Prestige);
        _isFirstRun = false;
        UpdateTargets();

        if (In_PlayMode.Value == GlobalVariablePlayMode.PlayModeEnum.General)
        {
            _countdown -= deltaTime;
            // A new level does not wait for the countdown, since the bounds of the progress have
            // moved with it.
            if (_countdown <= 0 || IO_LevelVariable.IsPublished)
                UpdateIncomingPrestige();
        }

        if (!Out_PlayerProgressReadyVariable.Value)
            Out_PlayerProgressReadyVariable.SetNextFrame(true);
    }

    private void UpdateTargets()
    {
        // Beyond the last level nothing is missing, however far beyond it the player is.
        var missing = Math.Max(0, LevelDatabase.GetExperience(Level + 1) - Prestige);
        // The floor of 1 keeps a written target above zero, so it then stands until the level is
        // published again.
        if (Out_PrestigeForNextLevel.Value <= 0 || IO_LevelVariable.IsPublished)
            Out_PrestigeForNextLevel.Value = CurrencyAmount.Prestige(Math.Max(1, missing));
        // Prestige is turned into soft by its fourth power: 10 missing at level 1 gives 10,000 /
        // 100 = 100.
        if (Out_SoftForNextLevel.Value <= 0 || IO_LevelVariable.IsPublished)
            Out_SoftForNextLevel.Value = CurrencyAmount.Soft(Math.Max(1, SoftWorth(missing) / SoftCoeff));
    }

    private void UpdateIncomingPrestige()
    {
        _countdown = IncomingPrestigeUpdateTime;
        var collected = CurrencyAmount.Soft(0);
        foreach (var generator in _generators)
            collected += generator.Get<GeneratorComponent>().LifeTimeCollectedAmount;
        var incoming = CurrencyAmount.Prestige(GenerationFormulas.GetPrestigeAmount(collected * SoftCoeff));
        var afterReset = Prestige + incoming.Amount;

        IO_IncomingPrestige.Value = incoming;
        Out_CollectedSoftVariable.Value = collected;
        Out_CurrentPrestigeProgress.SetNextFrame(ProgressAt(Prestige));
        Out_IncomingPrestigeProgress.SetNextFrame(ProgressAt(afterReset));
        // At least one level up: from level 2, a reset that reaches level 5 gives 5, and one that
        // stays at 2 gives 3.
        Out_NextLevelVariable.Value = Math.Max(Level + 1, LevelDatabase.GetLevel(Level, afterReset));
    }

    private float ProgressAt(double prestige)
    {
        var from = LevelDatabase.GetExperience(Level);
        var to = LevelDatabase.GetExperience(Level + 1) is var next and > 0 ? next : Prestige;
        // From 100 to 300, a prestige of 150 gives 0.25. An empty or reversed span counts as full,
        // which also avoids dividing by zero.
        return to > from ? (float)Math.Clamp((prestige - from) / (to - from), 0, 1) : 1;
    }

    /// <summary>
    /// The cap turns an overflow to infinity into the largest finite double.
    /// </summary>
    private static double SoftWorth(double prestige) => Math.Min(Math.Pow(prestige, 4), double.MaxValue);
}
