using static Vantorel.DV.ECS.Chest.Globals.GlobalVariableChestGeneratedContent;

namespace Vantorel.DV.ECS.Chest;

/// <summary>A way of taking the rewards out of a chest.</summary>
public abstract class ChestViewBase(float shakeInterval) : Behaviour
{
    private float _shakeTimer;

    /// <summary>The player has taken the current reward.</summary>
    public event Action? OnRewardCollected;

    public required Node ChestHolder { get; init; }

    /// <summary>The chests that open this way rather than in the window's first view.</summary>
    public Template<ChestAnimator>?[] Chests { get; init; } = [];

    /// <summary>The seconds between two rattles of a chest that is still shut.</summary>
    public float ShakeInterval { get; init; } = shakeInterval;

    /// <summary>How many rewards the chest came with.</summary>
    public int PickableRewardsCount { get; private set; }

    /// <summary>Whether another window stands in front.</summary>
    public bool ChestViewBlocked { get; private set; }

    public Content ChestContent { get; private set; }

    /// <summary>There from the first <see cref="Initialize"/> on.</summary>
    public ChestAnimator ChestAnimator { get; private set; } = null!;

    public abstract void OnTap();

    public abstract Vector2 GetParticlesSourcePosition();

    public virtual void Initialize(Content chestContent)
    {
        (ChestContent, PickableRewardsCount) = (chestContent, chestContent.RewardsLeft);
        (_shakeTimer, ChestViewBlocked) = (ShakeInterval, false);
        ChestAnimator?.Node.Destroy();
        ChestAnimator = chestContent.Prefab!.Instantiate(ChestHolder);
        ChestAnimator.SetActiveCounter(PickableRewardsCount > 1);
    }

    public virtual void UpdateView(float deltaTime)
    {
        if (ChestAnimator is not { State: ChestAnimator.StateEnum.Idle, IsOpening: false })
            return;

        _shakeTimer -= deltaTime;
        if (_shakeTimer > 0)
            return;

        ChestAnimator.Shake();
        _shakeTimer = ShakeInterval;
    }

    public virtual void RewardLeftChanged(int rewardsLeft)
    {
        ChestAnimator.UpdateRewardsCounter(rewardsLeft);
        if (rewardsLeft == 0)
            ChestAnimator.SetActiveLight(false);
    }

    public virtual void OnViewUnblocked() { }

    public void RewardIndexChanged(int generatedIndex) =>
        ChestContent = ChestContent with { CurrentIndexInGenerated = generatedIndex };

    public void SetViewBlocked(bool blocked)
    {
        var wasBlocked = ChestViewBlocked;
        ChestViewBlocked = blocked;
        if (wasBlocked && !blocked)
            OnViewUnblocked();
    }

    protected void CollectReward() => OnRewardCollected?.Invoke();
}
