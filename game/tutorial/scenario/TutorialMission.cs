using Task = Vantorel.DV.ECS.Tutorial.Tasks.Task;

namespace Vantorel.DV.ECS.Tutorial;

/// <summary>A run of steps that ends in a save point: resumed after a restart, it starts again from its beginning.</summary>
public sealed class TutorialMission
{
    /// <summary>What saved progress knows the mission by.</summary>
    public required string Name { get; init; }
    public required ScenarioUserAction[] Actions { get; init; }

    public int CurrentActionIndex { get; private set; }
    public StateEnum State { get; private set; }

    /// <summary>The distinct main tasks of the steps.</summary>
    private readonly HashSet<Task> _tasks = [];
    private LinearScenario? _scenario;

    public enum StateEnum
    {
        Unknown = 0,
        Initialized = 1,
        InProgress = 2,
        Finished = 3,
    }

    public void Reset() => (CurrentActionIndex, State) = (0, StateEnum.Unknown);

    /// <summary>Puts the mission at a step. A step that it lacks finishes it.</summary>
    public void SetActionIndex(string actionId)
    {
        if (actionId == "")
        {
            CurrentActionIndex = 0;
            return;
        }
        CurrentActionIndex = Array.FindIndex(Actions, action => action.ActionId == actionId);
        if (CurrentActionIndex < 0)
            (CurrentActionIndex, State) = (Actions.Length, StateEnum.Finished);
    }

    public ScenarioUserAction? GetAction(int index) => index >= 0 && index < Actions.Length ? Actions[index] : null;

    public bool TasksCompleted() => _tasks.All(task => task.IsCompleted);

    public void Initialize(int scenarioIndex, LinearScenario scenario)
    {
        _scenario = scenario;
        State = StateEnum.Initialized;
        _tasks.Clear();
        foreach (var action in Actions)
        {
            if (action.MainTask is { } task)
                _tasks.Add(task);
        }
        foreach (var action in Actions)
            action.Initialize(scenarioIndex);
        foreach (var task in _tasks)
            task.ForceUpdateStates();
    }

    public void Launch()
    {
        State = StateEnum.InProgress;
        foreach (var task in _tasks)
            task.Initialize();
    }

    /// <summary>At most one step ends in a frame. A step whose task is already done ends without starting.</summary>
    public void Update()
    {
        foreach (var task in _tasks)
            task.UpdateStates();

        if (GetAction(CurrentActionIndex) is not { } action)
        {
            State = StateEnum.Finished;
            return;
        }

        var helper = action.Helper;
        action.Update();

        if (action.IsCompleted)
        {
            helper.ActivateGameElements(action);
            action.Release();
            helper.AnalyticEvents.TutorialStepCompleted(action.TutorialStep, action.ActionId);
            var next = action.MissionDiscarded ? null : GetAction(++CurrentActionIndex);
            if (next is null)
            {
                State = StateEnum.Finished;
                return;
            }
            helper.WindowsBlockedByTutorial.SetNextFrame(!next.Context.IsPopupWindowsAllowed);
            action = next;
        }

        if (action.CanBeLaunched)
        {
            if (action.IsSavePoint)
                _scenario?.SavePoint(Name, action.ActionId);
            helper.ActivateGameElements(action);
            action.Launch();
        }
    }

    /// <summary>Ends the step in hand and the tasks, and switches on all that the mission's steps name.</summary>
    public void Release()
    {
        try
        {
            if (State is StateEnum.Initialized or StateEnum.InProgress)
            {
                State = StateEnum.Finished;
                GetAction(CurrentActionIndex)?.Release();
            }
        }
        finally
        {
            ReleaseTasks();
        }
    }

    public override string ToString() => $"Mission \"{Name}\"";

    /// <summary>A task that fails to let go stops neither the others nor the switching on; its failure comes last.</summary>
    private void ReleaseTasks()
    {
        Exception? failure = null;
        foreach (var task in _tasks)
        {
            try
            {
                task.Release();
            }
            catch (Exception exception)
            {
                failure ??= exception;
            }
        }
        foreach (var action in Actions)
            action.Helper.ActivateGameElements(action);
        if (failure is not null)
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(failure);
    }
}
