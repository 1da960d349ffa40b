namespace Vantorel.DV.Widgets;

/// <summary>A button that fills up towards a reward, and sparkles once the reward is there.</summary>
public sealed class ProgressButtonView : Behaviour
{
    private const float FillSeconds = 0.3f;

    public required Image ProgressForeground { get; init; }
    public required Image Background { get; init; }
    public required Image Icon { get; init; }

    /// <summary>Throws particles for as long as it is active.</summary>
    public required ParticleSystem Particles { get; init; }
    public required StateSprites BackgroundSprites { get; init; }
    public required StateSprites IconSprites { get; init; }

    public void SetProgress(float progress)
    {
        ProgressForeground.Refill(progress, FillSeconds);

        var isFull = progress >= 1;
        Particles.Active = isFull;
        Icon.Sprite = IconSprites.For(isFull);
        Background.Sprite = BackgroundSprites.For(isFull);
    }

    public readonly record struct StateSprites(Sprite Active, Sprite Inactive)
    {
        public Sprite For(bool isActive) => isActive ? Active : Inactive;
    }
}

public record struct ProgressButtonComponent(ProgressButtonView ProgressButtonView);

public sealed class ProgressButtonProvider(ProgressButtonComponent component)
    : Provider<ProgressButtonComponent>(component);

/// <summary>The battle pass drives this progress button.</summary>
public struct BattlePassProgressButtonMarker;

public sealed class BattlePassProgressButtonProvider : Provider<BattlePassProgressButtonMarker>;

/// <summary>The daily reward drives this progress button.</summary>
public struct DailyProgressButtonMarker;

public sealed class DailyProgressButtonProvider : Provider<DailyProgressButtonMarker>;
