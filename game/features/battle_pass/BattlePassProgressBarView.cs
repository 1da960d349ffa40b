namespace Vantorel.DV.ECS.UI.BattlePassWindow;

/// <summary>The bar along the track: one fill for the followers owned, and one for those that a reset would add.</summary>
public sealed class BattlePassProgressBarView : Behaviour
{
    private Sequence? _sequence;

    /// <summary>Its pivot is where the fills start.</summary>
    public required Node Root { get; init; }
    public required Node CurrentForeground { get; init; }
    public required Node IncomingForeground { get; init; }

    /// <summary>In pixels a second.</summary>
    public float ProgressAnimationSpeed { get; init; } = 300;

    public bool IsInitialized { get; private set; }
    public bool IsAnimating => _sequence is { IsAlive: true };
    public int CurrentHeight
    {
        get => (int)MathF.Round(CurrentForeground.Size.Y);
        private set => CurrentForeground.Size = CurrentForeground.Size with { Y = value };
    }
    public int IncomingHeight
    {
        get => (int)MathF.Round(IncomingForeground.Size.Y);
        private set => IncomingForeground.Size = IncomingForeground.Size with { Y = value };
    }

    /// <summary>How far down the track the incoming fill ends.</summary>
    public float ProgressPosition => Root.Position.Y + IncomingHeight;

    public void SetProgressBars(int incomingHeight, int currentHeight, Action completeCallback)
    {
        _sequence?.Kill();
        if (!IsInitialized || CurrentHeight == 0 || (incomingHeight, currentHeight) == (IncomingHeight, CurrentHeight))
        {
            (IncomingHeight, CurrentHeight, IsInitialized) = (incomingHeight, currentHeight, true);
            completeCallback();
            return;
        }

        _sequence = Tween
            .Sequence()
            .Append(Move(() => CurrentHeight, PushCurrent, currentHeight, distance: currentHeight - CurrentHeight))
            .Append(
                Move(
                    () => IncomingHeight,
                    height => IncomingHeight = height,
                    incomingHeight,
                    distance: incomingHeight - currentHeight
                )
            )
            .For(this)
            .OnComplete(completeCallback);
    }

    /// <summary>Jumps to the end of a running animation.</summary>
    public void Complete() => _sequence?.Complete();

    private void PushCurrent(int height) =>
        (CurrentHeight, IncomingHeight) = (height, Math.Max(IncomingHeight, height));

    private Tween Move(Func<float> get, Action<int> set, float end, int distance) =>
        Tween.To(get, height => set((int)MathF.Round(height)), end, Math.Abs(distance) / ProgressAnimationSpeed);
}
