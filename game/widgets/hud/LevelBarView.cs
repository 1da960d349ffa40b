namespace Vantorel.DV.Widgets;

/// <summary>The way to the next level: the followers held, and those that a reset would add.</summary>
public sealed class LevelBarView : Behaviour
{
    public float CurrentExpAnimationDuration { get; init; } = 0.3f;
    public float IncomingExperienceAnimationDuration { get; init; } = 0.3f;

    /// <summary>Takes the level's place when a reset would reach the next one.</summary>
    public required Node LevelArrowObject { get; init; }
    public required Node LevelTextObject { get; init; }
    public required LocalizedLabel ProgressText { get; init; }

    /// <summary>Takes the progress's place at the top level, with the followers for its {FOLLOWERS}.</summary>
    public required string TopLevelTerm { get; init; }
    public required Image CurrentProgressImage { get; init; }
    public required Image IncomingProgressImage { get; init; }

    public void SetProgress(string currentText, string requiredText, float current, float incoming)
    {
        LevelArrowObject.Active = incoming >= 1;
        LevelTextObject.Active = !LevelArrowObject.Active;
        CurrentProgressImage.Refill(current, CurrentExpAnimationDuration);
        IncomingProgressImage.Refill(incoming, IncomingExperienceAnimationDuration);
        ProgressText.Term = "";
        ProgressText.Text = $"{currentText}/{requiredText}";
    }

    /// <summary>There is no next level to work towards, nor a reset that reaches one: the bar stays full.</summary>
    public void SetTopLevel(string followersText)
    {
        LevelArrowObject.Active = false;
        LevelTextObject.Active = true;
        CurrentProgressImage.Refill(1, CurrentExpAnimationDuration);
        IncomingProgressImage.Refill(1, IncomingExperienceAnimationDuration);
        ProgressText.SetParameter("FOLLOWERS", followersText);
        ProgressText.Term = TopLevelTerm;
    }
}

public record struct LevelBarComponent(LevelBarView View);

public sealed class LevelBarProvider(LevelBarComponent component) : Provider<LevelBarComponent>(component);
