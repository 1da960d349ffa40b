namespace Vantorel.Engine;

/// <summary>A button that shows one of several options, and unfolds a list of them all.</summary>
public class Dropdown(params ReadOnlySpan<Node> children) : Button(children)
{
    private Node? _list;

    public event Action<int>? Changed;

    public required Label Caption { get; init; }

    public Image? CaptionImage { get; init; }

    /// <summary>Unfolds the list above the button rather than below it.</summary>
    public bool UnfoldsUp { get; init; }

    /// <summary>Makes the button of one option.</summary>
    public required Func<Option, Button> CreateOption { get; init; }

    /// <summary>Makes the list around the options' buttons.</summary>
    public required Func<Node[], Node> CreateList { get; init; }

    public bool IsUnfolded => _list is not null;

    public IReadOnlyList<Option> Options
    {
        get;
        set
        {
            field = value;
            ShowCaption();
        }
    } = [];

    public int Value
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            ShowCaption();
            Log.Invoke(Changed, value);
        }
    }

    protected override void OnClick()
    {
        // Behind the list, a press anywhere else folds it.
        var outside = new Button(new ScreenFill { Color = Color.Clear, IsHitTarget = true });
        outside.Clicked += Fold;
        var (edge, side) = UnfoldsUp ? (Anchor.Top, Anchor.Bottom) : (Anchor.Bottom, Anchor.Top);
        var options = CreateList([.. Options.Select(OptionButton)]).Anchored(edge).Pivoted(side);
        _list = new Node(outside, options) { SortingOrder = EffectiveSortingOrder + 1 }.Stretched();
        Add(_list);
        base.OnClick();
    }

    protected override void OnDisable() => Fold();

    private Button OptionButton(Option option, int index)
    {
        var button = CreateOption(option).Named(option.Text);
        button.Clicked += Fold;
        button.Clicked += () => Value = index;
        return button;
    }

    private void Fold()
    {
        _list?.Destroy();
        _list = null;
    }

    private void ShowCaption()
    {
        var chosen = Options.ElementAtOrDefault(Value);
        Caption.Text = chosen.Text;
        CaptionImage?.Sprite = chosen.Image;
    }

    public readonly record struct Option(string Text, Sprite? Image = null);
}
