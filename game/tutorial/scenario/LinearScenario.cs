using System.Runtime.ExceptionServices;
using Vantorel.Core.ECS.Config;

namespace Vantorel.DV.ECS.Tutorial;

/// <summary>
/// Missions that run one after another. Run with the tutorial's state, it resumes where the player left off and saves
/// as it goes; run without, as a hint is, it starts at the beginning and remembers nothing.
/// </summary>
public sealed class LinearScenario
{
    public required TutorialHelper TutorialHelper { get; init; }
    public required IReadOnlyList<TutorialMission> Missions { get; init; }

    /// <summary>Launched, and not yet released.</summary>
    public bool Initialized { get; private set; }

    public int CurrentMissionIndex { get; private set; }

    public int Count => Missions.Count;

    public bool IsCompleted => CurrentMissionIndex >= Count;

    private GlobalVariableTutorialState? _tutorialState;

    private TutorialMission? CurrentMission => GetMission(CurrentMissionIndex);

    /// <summary>The step in hand, launched or not.</summary>
    public ScenarioUserAction? CurrentAction => CurrentMission?.GetAction(CurrentMission.CurrentActionIndex);

    public int GetMissionIndex(string id)
    {
        for (var i = 0; i < Count; i++)
        {
            if (string.Equals(Missions[i].Name, id, StringComparison.Ordinal))
                return i;
        }
        return Count;
    }

    public TutorialMission? GetMission(int index) => index >= 0 && index < Count ? Missions[index] : null;

    /// <summary>The steps still to come: of the current mission from its current step on, then of every later one.</summary>
    public IEnumerable<ScenarioUserAction> GetActionsAfterCurrent(bool inclusive)
    {
        if (CurrentMission is not { } current)
            yield break;
        for (var i = current.CurrentActionIndex + (inclusive ? 0 : 1); i < current.Actions.Length; i++)
            yield return current.Actions[i];
        for (var mission = CurrentMissionIndex + 1; mission < Count; mission++)
        {
            foreach (var action in Missions[mission].Actions)
                yield return action;
        }
    }

    public IEnumerable<ScenarioUserAction> GetActions() => Missions.SelectMany(mission => mission.Actions);

    /// <summary>The steps gone by: of every earlier mission, then of the current one up to its current step.</summary>
    public IEnumerable<ScenarioUserAction> GetActionsBeforeCurrent(bool inclusive)
    {
        for (var mission = 0; mission < Math.Min(CurrentMissionIndex, Count); mission++)
        {
            foreach (var action in Missions[mission].Actions)
                yield return action;
        }
        if (CurrentMission is not { } current)
            yield break;
        var end = Math.Min(current.CurrentActionIndex + (inclusive ? 1 : 0), current.Actions.Length);
        for (var i = 0; i < end; i++)
            yield return current.Actions[i];
    }

    /// <summary>Finds where to start. A saved mission that the scenario lacks leaves nothing to run.</summary>
    public void Initialize(bool isStateless)
    {
        _tutorialState = isStateless ? null : TutorialHelper.TutorialState;
        Initialized = false;
        TutorialHelper.WindowsBlockedByTutorial.SetNextFrame(true);

        var (missionId, actionId) = LoadPoint();
        CurrentMissionIndex =
            _tutorialState?.Value.IsCompleted.Value == true ? Count
            : missionId == "" ? 0
            : GetMissionIndex(missionId);
        if (IsCompleted)
            return;

        var step = 0;
        foreach (var mission in Missions)
        {
            mission.Reset();
            foreach (var action in mission.Actions)
                action.TutorialStep = ++step;
        }
        CurrentMission!.SetActionIndex(actionId);
    }

    public void Launch(int scenarioIndex)
    {
        TutorialHelper.Initialize(this);
        for (var i = CurrentMissionIndex; i < Count; i++)
            Missions[i].Initialize(scenarioIndex, this);
        Initialized = true;
    }

    public void Update()
    {
        if (CurrentMission is not { } mission)
            return;
        if (mission.State == TutorialMission.StateEnum.Initialized)
            mission.Launch();
        if (mission.State == TutorialMission.StateEnum.InProgress)
            mission.Update();
        if (mission.State != TutorialMission.StateEnum.Finished)
            return;

        mission.Release();
        if (GetMission(++CurrentMissionIndex) is { } next)
            SavePoint(next.Name, "");
    }

    /// <summary>Ends the scenario: whatever it switched off is switched on, and the screen is freed.</summary>
    public void Release()
    {
        Initialized = false;
        if (_tutorialState is { } state)
        {
            (state.Value.CurrentAction, state.Value.CurrentMission) = ("", "");
            state.Value.IsCompleted.Value = true;
            state.Publish();
        }
        TutorialHelper.WindowsBlockedByTutorial.SetNextFrame(false);

        Exception? failure = null;
        for (var i = CurrentMissionIndex; i < Count; i++)
        {
            try
            {
                Missions[i].Release();
            }
            catch (Exception exception)
            {
                failure ??= exception;
            }
        }
        TutorialHelper.Input.ClearWhitelist();
        TutorialHelper.ReleaseAdsSafeMode();
        TutorialHelper.Hand.Hide();
        TutorialHelper.Highlighter.KillAll();
        TutorialHelper.Highlighter.RemoveParticles();
        TutorialHelper.Highlighter.SetDarkLayerOverride(null);
        CurrentMissionIndex = Count;
        if (failure is not null)
            ExceptionDispatchInfo.Throw(failure);
    }

    /// <returns>The saved mission and step, or two empty texts without state.</returns>
    public (string MissionId, string ActionId) LoadPoint()
    {
        if (_tutorialState is not { } state)
            return ("", "");
        var (mission, action) = (state.Value.CurrentMission, state.Value.CurrentAction);
        if (mission == "" && !state.Value.IsCompleted.Value)
            TutorialHelper.AnalyticEvents.TutorialStarted();
        return (mission, action);
    }

    public void SavePoint(string missionId, string actionId)
    {
        if (_tutorialState is not { } state)
            return;
        (state.Value.CurrentMission, state.Value.CurrentAction) = (missionId, actionId);
        state.Publish();
    }
}
