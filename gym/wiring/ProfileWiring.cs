using Vantorel.Core.ECS.Config;

namespace Vantorel.Gym;

/// <summary>The single values that outlive a restart. To keep one more, give it a key in <see cref="Profile"/>.</summary>
public sealed class ProfileWiring
{
    public GlobalVariable<int> Level { get; } = new();
    public GlobalVariable<bool> PaymentDetected { get; } = new();
    public GlobalVariable<bool> StarterPackBought { get; } = new();
    public GlobalVariable<bool> Vip { get; } = new();
    public GlobalVariable<bool> NoAds { get; } = new();
    public GlobalVariableDateTime FirstLaunchTime { get; } = new();
    public GlobalVariableDateTime LastBonusLaunchTime { get; } = new();

    /// <summary>The latest store purchases whose goods have been handed over.</summary>
    public GlobalVariable<string[]> GrantedTransactions { get; } = new([]);

    /// <summary>Has a record of its own.</summary>
    public GlobalVariableTutorialState TutorialState { get; } = new();

    public GlobalVariable<bool> TutorialCompleted => TutorialState.Value.IsCompleted;
    public GlobalVariableDateTime TutorialCompleteTime => TutorialState.Value.CompleteTime;

    // Where older saves kept the tutorial's progress. The tutorial moves it into its state, and clears these.
    public GlobalVariable<bool> LegacyTutorialCompleted { get; } = new();
    public GlobalVariableDateTime LegacyTutorialCompleteTime { get; } = new();
    public GlobalVariableTutorialStages LegacyTutorialStages { get; } = new();

    /// <summary>The keys are in players' saves, so they never change.</summary>
    public GlobalVariablePlayerProfile Profile =>
        field ??= new(
            new()
            {
                ["level"] = Level,
                ["payment"] = PaymentDetected,
                ["starterPack"] = StarterPackBought,
                ["tutorialCompleted"] = LegacyTutorialCompleted,
                ["tutorialCompleteTime"] = LegacyTutorialCompleteTime,
                ["tutorialStages"] = LegacyTutorialStages,
                ["firstLaunch"] = FirstLaunchTime,
                ["lastBonusLaunchTime"] = LastBonusLaunchTime,
                ["vip"] = Vip,
                ["noAds"] = NoAds,
                ["grantedTransactions"] = GrantedTransactions,
            }
        )
        {
            LevelVariable = Level,
            PaymentDetected = PaymentDetected,
            StarterPackBought = StarterPackBought,
            TutorialCompleted = LegacyTutorialCompleted,
            TutorialCompleteTime = LegacyTutorialCompleteTime,
            CompletedTutorialStages = LegacyTutorialStages,
            FirstLaunchTime = FirstLaunchTime,
            LastBonusLaunchTime = LastBonusLaunchTime,
        };
}
