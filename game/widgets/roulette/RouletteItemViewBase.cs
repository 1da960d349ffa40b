namespace Vantorel.DV.Widgets;

/// <summary>A cell of the roulette strip. Each time it comes round again, it shows the next reward of its own cycle.</summary>
public abstract class RouletteItemViewBase : Behaviour
{
    private readonly List<RewardData> _rewards = [];
    private int _pointer;

    public Node Root => Node;

    /// <summary>The spin's average speed over the speed of the last move.</summary>
    public float AnimationScale { get; set; } = 1;

    public int RewardIndex => _rewards[_pointer].RewardIndex;

    public abstract void SetIsSelected(bool selected);

    public abstract Task PlayCollect();

    public void AddReward(RewardData reward) => _rewards.Add(reward);

    public void ClearRewards()
    {
        _rewards.Clear();
        _pointer = 0;
    }

    public bool ContainsReward(int rewardIndex) => _rewards.Exists(reward => reward.RewardIndex == rewardIndex);

    public void SetNextReward(int count)
    {
        _pointer = ((_pointer + count) % _rewards.Count + _rewards.Count) % _rewards.Count;
        SetCurrentReward();
    }

    public void SetCurrentReward() => InternalSetReward(_rewards[_pointer]);

    protected abstract void InternalSetReward(RewardData reward);

    /// <param name="RewardIndex">The reward's place in the strip's rewards.</param>
    public readonly record struct RewardData(Sprite? Icon, string Description, int RewardIndex);
}
