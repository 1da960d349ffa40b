using Vantorel.Core.Utils.Disposables;

namespace Vantorel.DV.ECS.Tutorial.Tasks;

/// <summary>
/// What a step of the tutorial waits for: a state of the game, or an event while its mission runs. It can say how many
/// likes the player still needs for it, which the steps that have the player collect read.
/// </summary>
public abstract class Task
{
    public required TutorialHelper Helper { get; init; }

    /// <summary>Subscriptions while the task is live, or none.</summary>
    protected CompositeDisposable? Callbacks { get; private set; }

    public virtual bool IsCompleted
    {
        get => true;
        set { }
    }

    public virtual double RequiredMoney
    {
        get => 0;
        set { }
    }

    protected static World World => World.Default;

    /// <summary>Looks at the game once, and keeps no subscription.</summary>
    public void ForceUpdateStates()
    {
        Initialize();
        DropCallbacks();
    }

    /// <summary>When its mission starts: subscribes, and looks at the game.</summary>
    public void Initialize()
    {
        Callbacks = [];
        IsCompleted = false;
        DoReset();
        UpdateStates();
    }

    /// <summary>When its mission ends. The subscriptions end even when the task's own part throws.</summary>
    public void Release()
    {
        try
        {
            DoRelease();
        }
        finally
        {
            DropCallbacks();
        }
    }

    /// <summary>Each frame of its mission, before the mission looks at its step.</summary>
    public virtual void UpdateStates() { }

    /// <summary>A task may point at what it needs.</summary>
    public virtual void ApplyContext(UserActionContext context) { }

    public override string ToString() => GetType().Name;

    protected virtual void DoReset() { }

    protected virtual void DoRelease() { }

    /// <summary>Holds a subscription for as long as the task is live.</summary>
    protected void Keep(IDisposable subscription)
    {
        if (Callbacks is { } callbacks)
            callbacks.Add(subscription);
        else
            subscription.Dispose();
    }

    private void DropCallbacks()
    {
        Callbacks?.Dispose();
        Callbacks = null;
    }
}
