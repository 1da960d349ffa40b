using Quellstone.RemoteVariables.Variables;
using Vantorel.Analytics.ECS.Globals;
using Vantorel.Core.ECS.Config;
using Vantorel.Core.ECS.TimeUtils;
using static Vantorel.Core.ECS.Config.GlobalVariableTutorialState;

namespace Vantorel.DV.ECS.Tutorial;

/// <summary>
/// Leads a new player through the game. Once the game is ready it takes over what older saves kept, picks the
/// scenario that the remote configuration names, resumes it at its save point and drives it; after it, it shows the
/// one-off hints that the game asks for.
/// </summary>
public sealed class TutorialSystem : UpdateSystem
{
    public bool IgnoreHints { get; init; }
    public required GlobalVariable<bool> LegacyCompleted { get; init; }
    public required GlobalVariableDateTime LegacyCompleteTime { get; init; }
    public required GlobalVariableTutorialStages LegacyStages { get; init; }
    public required TimeContainer TimeContainer { get; init; }
    public required GlobalEventShowTutorialHint In_ShowTutorialHintEvent { get; init; }
    public required RemoteVariableInt ScenarioIndex { get; init; }
    public required GlobalEventAnalytics AnalyticEvents { get; init; }
    public required GlobalVariableTutorialState TutorialState { get; init; }
    public required GlobalVariable<bool> IsGameInitialized { get; init; }

    /// <summary>The candidates for the main scenario, of which the remote configuration picks one.</summary>
    public required LinearScenario[] Scenario { get; init; }
    public HintDescriptor[] Hints { get; init; } = [];

    private const string ActionPrefix = "@";

    /// <summary>Renewed every frame, so that input comes back at once when the lock is no longer asked for.</summary>
    private const float WaitingInputLockSeconds = 0.1f;

    private LinearScenario? _scenario;
    private int _currentScenario;
    private bool _initialized;
    private HintDescriptor? _activeHint;
    private readonly PopupGuide _guide = new();

    public sealed record HintDescriptor(HintEnum HintType, LinearScenario Scenario);

    private bool IsMainRunning => _scenario is { IsCompleted: false };

    /// <summary>Ends the main tutorial at once. Coach stops talking, should he be in the middle of a lesson.</summary>
    public void ForceComplete()
    {
        WriteTutorialCompleted();
        _guide.Release();
        if (IsMainRunning)
            SilenceCoach();
        _scenario?.Release();
    }

    /// <summary>Marks the tutorial completed, and stamps the time of it unless it has one.</summary>
    public void WriteTutorialCompleted()
    {
        var state = TutorialState.Value;
        state.IsCompleted.Value = true;
        if (state.CompleteTime.Value == default)
            state.CompleteTime.SetNextFrame(TimeContainer.Now);
    }

    protected override void OnCreate() => (_activeHint, _scenario, _initialized) = (null, null, false);

    protected override void OnUpdate(float deltaTime)
    {
        if (!_initialized && !TryStart())
            return;

        if (In_ShowTutorialHintEvent.IsPublished)
            ShowHint(In_ShowTutorialHintEvent.Newest);
        if (AdvanceMainScenario())
            return;
        AdvanceHint();
    }

    private bool TryStart()
    {
        if (!IsGameInitialized.Value || !ScenarioIndex.IsInitialized)
        {
            // A new player touches nothing before the lessons have switched off what they teach later.
            if (!TutorialState.Value.IsCompleted.Value && !LegacyCompleted.Value)
                EventSystemRegistrator.DisableInput(WaitingInputLockSeconds);
            return false;
        }

        _initialized = true;
        Migrate();
        _currentScenario = ScenarioIndex.RuntimeValue;
        if (Scenario.Length == 0)
        {
            // Nothing to teach: the player simply plays.
            ForceComplete();
            return true;
        }

        // A negative index is no choice at all; it takes the first.
        _scenario = Scenario[Math.Max(_currentScenario, 0) % Scenario.Length];
        _scenario.Initialize(isStateless: false);
        if (_scenario.IsCompleted)
        {
            ForceComplete();
            return true;
        }
        _scenario.Launch(_currentScenario);
        return true;
    }

    /// <returns>Whether the main scenario is still running.</returns>
    private bool AdvanceMainScenario()
    {
        if (_scenario is not { Initialized: true } scenario)
            return false;

        // Somebody else has marked the tutorial completed: it lets go of the player at once.
        if (!scenario.IsCompleted && TutorialState.Value.IsCompleted.Value)
        {
            ForceComplete();
            return false;
        }

        if (!scenario.IsCompleted)
        {
            scenario.Update();
            if (!scenario.IsCompleted)
            {
                _guide.Update(scenario);
                return true;
            }
            AnalyticEvents.TutorialCompleted();
        }
        ForceComplete();
        return false;
    }

    private void AdvanceHint()
    {
        if (_activeHint is not { Scenario: { Initialized: true } hint } descriptor)
            return;
        if (!hint.IsCompleted)
        {
            hint.Update();
            if (!hint.IsCompleted)
            {
                _guide.Update(hint);
                return;
            }
        }
        _guide.Release();
        TutorialState.SetHintCompleted(descriptor.HintType);
        hint.Release();
        _activeHint = null;
    }

    private void ShowHint(HintEnum hint)
    {
        if (IgnoreHints || TutorialState.IsHintCompleted(hint) || IsMainRunning || _activeHint is not null)
            return;
        if (Array.Find(Hints, descriptor => descriptor.HintType == hint) is not { } found)
            return;
        _activeHint = found;
        found.Scenario.Initialize(isStateless: true);
        found.Scenario.Launch(_currentScenario);
    }

    private static void SilenceCoach()
    {
        foreach (var dialog in World.With<BigDialogWindowComponent>())
            dialog.Get<BigDialogWindowComponent>().View.Clear();
    }

    /// <summary>Moves the progress that older saves kept in the profile into the tutorial's own state.</summary>
    private void Migrate()
    {
        var state = TutorialState.Value;
        if (LegacyCompleted.Value)
        {
            LegacyCompleted.Value = false;
            state.IsCompleted.SetNextFrame(true);
        }

        var legacyTime = LegacyCompleteTime.Value;
        if (GlobalVariableDateTime.HasHappened(legacyTime))
        {
            var ownTime = state.CompleteTime.Value;
            LegacyCompleteTime.Value = default;
            state.CompleteTime.SetNextFrame(ownTime == default || legacyTime < ownTime ? legacyTime : ownTime);
        }

        if (LegacyStages.Value is not { Count: > 0 } stages)
            return;
        LegacyStages.Value = [];
        foreach (var stage in stages)
        {
            if (stage.StartsWith(ActionPrefix, StringComparison.Ordinal))
                state.CurrentAction = stage[ActionPrefix.Length..];
            else
                state.CurrentMission = stage;
        }
        TutorialState.SetNextFrame(state);
    }
}
