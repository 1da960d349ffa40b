using System.Globalization;
using Vantorel.DV.ECS.Tutorial.Tasks;

namespace Vantorel.DV.ECS.Tutorial.UserActions;

/// <summary>
/// Has a machine upgraded to a level: the hand points at the upgrade button, then, in the upgrade mode, at the
/// machine. While it holds the player's hand it pays for the levels.
/// </summary>
public sealed class UpgradeGenerator : ScenarioUserAction
{
    private const float RefreshSeconds = 0.02f;

    private int _initialUpgrade;
    private TaskUpgradeGenerator? _upgradeTask;
    private float _lastUpdated;

    public override bool CanBeLaunched =>
        base.CanBeLaunched && (Helper.PlayMode.IsGeneralActive() || Helper.PlayMode.IsUpgradeActive());

    protected override void DoInitialize(int scenarioIndex) => _lastUpdated = 0;

    protected override void DoLaunch()
    {
        _upgradeTask = MainTask as TaskUpgradeGenerator;
        _initialUpgrade = _upgradeTask?.GetCurrentUpgradeLevel() ?? 0;
        Text.SetParams([(_upgradeTask?.TargetUpgradeLevel ?? 0).ToString(CultureInfo.InvariantCulture)]);
        Callbacks.Add(Helper.PlayModeVariable.Subscribe(_ => UpdateState()));
        UpdateState();
    }

    protected internal override void DoUpdate()
    {
        if ((_lastUpdated -= Time.Delta) < 0 && _upgradeTask is { } task)
        {
            _lastUpdated = RefreshSeconds;
            var span = task.TargetUpgradeLevel - _initialUpgrade;
            Text.SetProgress(span > 0 ? (float)(task.GetCurrentUpgradeLevel() - _initialUpgrade) / span : 1);
            Text.Show();
        }
        if (Context.WhitelistedInput && MainTask is { } main)
            Helper.TopUpLikes(main.RequiredMoney);
    }

    /// <summary>Points anew whenever the play mode changes.</summary>
    private void UpdateState()
    {
        Helper.ClearScreen();
        MainTask?.ApplyContext(Context);
        if (Helper.PlayMode.IsGeneralActive())
        {
            foreach (var button in ContextedTags.GetVisibleWindowElements(Tags.UpgradeButton).ToArray())
                Helper.Guide(button);
        }
        _lastUpdated = 0;
        Update();
    }
}
