namespace Vantorel.DV.Widgets;

/// <summary>Shows and hides nodes as the button that it is on is switched on and off through it.</summary>
public sealed class ButtonInteractableDependencies : Behaviour
{
    public required Dependency[] Dependencies { get; init; }

    public bool Interactable
    {
        get => Node.Interactable;
        set
        {
            if (value == Node.Interactable)
                return;

            Node.Interactable = value;
            UpdateDependencies();
        }
    }

    protected override void OnAwake() => UpdateDependencies();

    private void UpdateDependencies()
    {
        foreach (var (target, activeOnInteractable) in Dependencies)
            target.Active = Interactable == activeOnInteractable;
    }

    public readonly record struct Dependency(Node Target, bool ActiveOnInteractable);
}
