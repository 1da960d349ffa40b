using System.Text.RegularExpressions;
using Vantorel.Core.Utils.Disposables;
using Task = Vantorel.DV.ECS.Tutorial.Tasks.Task;

namespace Vantorel.DV.ECS.Tutorial;

/// <summary>
/// One step that the player is led through. When it may start, it sets up the screen and then waits, usually for its
/// main task. Its mission polls it every frame.
/// </summary>
public abstract partial class ScenarioUserAction
{
    /// <summary>Lets an action start in the very frame that it becomes current, whatever its delay.</summary>
    private const float DelayMargin = 0.01f;

    /// <summary>What saved progress and analytics know the step by, once <see cref="ActionId"/> has trimmed it.</summary>
    public required string Name { get; init; }
    public required TutorialHelper Helper { get; init; }
    public required UserActionContext Context { get; init; }

    /// <summary>Starting this step saves it as the place to resume at.</summary>
    public bool IsSavePoint { get; init; }

    /// <summary>Tags of what the step switches on: while the tutorial has not come to them, they stay off.</summary>
    public string[] GameElementsToActivate { get; init; } = [];
    public ActionTextController Text { get; init; } = new();
    public Task? MainTask { get; init; }

    /// <summary>Seconds of game time between becoming current and starting.</summary>
    public float LaunchDelay { get; init; }

    /// <summary>Ends the whole mission early.</summary>
    public bool MissionDiscarded { get; protected set; }

    /// <summary>Counted from 1 over all steps of the scenario.</summary>
    public int TutorialStep { get; internal set; }

    /// <summary>The name without the tag and step number that may stand before it, as in "[Shop] 2.1 Buy a boost".</summary>
    public string ActionId => Prefix().Replace(Name, "");

    public bool IsLaunched { get; private set; }

    protected static World World => World.Default;

    /// <summary>Subscriptions made while the step runs, which end with it.</summary>
    protected CompositeDisposable Callbacks { get; private set; } = [];

    /// <summary>The game time from which the step may start; 0 until it is first asked.</summary>
    private double _launchTime;

    /// <summary>Whether the launch clears the highlights and the whitelist that an earlier step left.</summary>
    public virtual bool FlushContextOnLaunch => true;

    /// <summary>Says only that the step does not wait for a task; nothing depends on it.</summary>
    public virtual bool HaveNoMainTask => false;

    public virtual bool IsCompleted => MainTask?.IsCompleted ?? false;

    public virtual bool CanBeLaunched =>
        !IsLaunched && !IsCompleted && CanBeLaunchedByDelay() && Helper.IsBlacklistedWindowsClosed();

    /// <param name="scenarioIndex">The remote choice of scenario, as read.</param>
    public void Initialize(int scenarioIndex)
    {
        Text.Initialize(this);
        _launchTime = 0;
        MissionDiscarded = false;
        IsLaunched = false;
        Callbacks = [];
        DoInitialize(scenarioIndex);
    }

    public void Launch()
    {
        Helper.ApplyContext(Context);
        if (FlushContextOnLaunch)
        {
            Helper.Highlighter.KillAll();
            Helper.Input.ClearWhitelist();
        }
        Helper.Hand.Hide();
        IsLaunched = true;
        Helper.ReleaseAdsSafeMode();
        MainTask?.ApplyContext(Context);
        DoLaunch();
        Helper.KeepShut();
        Text.Show();
    }

    /// <summary>The step's work for a frame, while it runs.</summary>
    public void Update()
    {
        if (!IsLaunched || IsCompleted)
            return;
        DoUpdate();
        Helper.GiveUpWaiting(this);
    }

    /// <summary>Ends the step. The clean-up runs even when the step's own part throws, which is raised afterwards.</summary>
    public void Release()
    {
        if (!IsLaunched)
            return;
        try
        {
            DoRelease();
        }
        finally
        {
            Callbacks.Dispose();
            Callbacks = [];
            Helper.ReleaseAdsSafeMode();
            Helper.Hand.Hide();
            Text.Hide();
            Helper.Highlighter.RemoveParticles();
        }
    }

    public bool CanBeLaunchedByDelay()
    {
        if (_launchTime == 0)
            _launchTime = Time.Elapsed + LaunchDelay - DelayMargin;
        return Time.Elapsed >= _launchTime;
    }

    public void CancelLaunchDelay() => _launchTime = DelayMargin;

    public override string ToString() => $"{GetType().Name} \"{Name}\"";

    protected virtual void DoInitialize(int scenarioIndex) { }

    protected virtual void DoLaunch() { }

    protected internal virtual void DoUpdate() { }

    protected virtual void DoRelease() { }

    [GeneratedRegex(@"\[[A-z]+\]\s+[0-9\.]*\s*")]
    private static partial Regex Prefix();
}
