namespace Vantorel.Engine;

/// <summary>A button that is on or off.</summary>
public class Toggle(params ReadOnlySpan<Node> children) : Button(children)
{
    public event Action<bool>? Changed;

    /// <summary>Shown only while the toggle is on.</summary>
    public Node? OnMark { get; init; }

    /// <summary>Shown only while the toggle is off.</summary>
    public Node? OffMark { get; init; }

    public bool IsOn
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            ShowMarks();
            Log.Invoke(Changed, value);
        }
    }

    protected override void OnEnable() => ShowMarks();

    protected override void OnClick()
    {
        if (GetInParents<ToggleGroup>() is { } group)
            group.Choose(this);
        else
            IsOn = !IsOn;
        base.OnClick();
    }

    private void ShowMarks()
    {
        OnMark?.Active = IsOn;
        OffMark?.Active = !IsOn;
    }
}

/// <summary>Keeps one of the toggles under its node on.</summary>
public sealed class ToggleGroup : Behaviour
{
    public void Choose(Toggle chosen)
    {
        foreach (var toggle in Node.GetAll<Toggle>().ToArray())
            toggle.IsOn = toggle == chosen;
    }
}
