namespace Vantorel.DV.ECS.Tutorial;

/// <summary>
/// Asks for a one-off hint whenever its condition comes to hold. Whether the hint is shown is the tutorial's to say: it
/// shows each hint once, and none during the lessons.
/// </summary>
public sealed class TutorialHintTrigger : Behaviour
{
    public required GlobalEventShowTutorialHint Out_ShowTutorialHint { get; init; }

    /// <summary>The hint's name, as in "Shop".</summary>
    public required string Hint { get; init; }
    public required Func<bool> Condition { get; init; }

    private bool _held;

    protected override void OnUpdate(float deltaTime)
    {
        var holds = Condition();
        if (holds && !_held)
            Out_ShowTutorialHint.Show(Hint);
        _held = holds;
    }
}
