namespace Vantorel.DV.Widgets;

/// <summary>Creates every window under its node, and then tells the readiness gate that the interface is there.</summary>
public sealed class WindowsPreloader : Behaviour
{
    public required GlobalVariable<bool> Out_ReadyUiVariable { get; init; }
    public required IReadOnlyList<Template> Windows { get; init; }

    protected override void OnAwake()
    {
        foreach (var window in Windows)
            window.Instantiate(Node);
        Out_ReadyUiVariable.Value = true;
    }

    protected override void OnDestroy() => Out_ReadyUiVariable.Value = false;
}
