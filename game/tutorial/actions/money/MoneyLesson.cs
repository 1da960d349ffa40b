using Task = Vantorel.DV.ECS.Tutorial.Tasks.Task;

namespace Vantorel.DV.ECS.Tutorial.UserActions;

/// <summary>A step that has the player collect likes towards a goal, with the goal and the progress in its text.</summary>
public abstract class MoneyLesson : ScenarioUserAction
{
    /// <summary>How often the goal is worked out again, in seconds of game time.</summary>
    protected const float RefreshSeconds = 0.02f;

    public override bool CanBeLaunched => base.CanBeLaunched && Helper.PlayMode.IsGeneralActive();

    /// <summary>Says how many likes are still missing, and how far the bar has come.</summary>
    protected void ShowMissing(double missing, float? progress)
    {
        Text.SetParams([Helper.FormatLikes(missing)]);
        Text.SetProgress(progress);
        Text.Show();
    }

    /// <summary>Makes each task look at the game once, and adds up the likes that they ask for.</summary>
    protected static double RequiredBy(IEnumerable<Task> tasks)
    {
        var sum = 0.0;
        foreach (var task in tasks)
        {
            task.ForceUpdateStates();
            sum += task.RequiredMoney;
        }
        return sum;
    }
}
