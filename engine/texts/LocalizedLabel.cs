namespace Vantorel.Engine;

/// <summary>A label that shows a term in the current language, with its {placeholders} filled by name or number.</summary>
public class LocalizedLabel : Label
{
    private readonly Dictionary<string, string> _parameters = [];

    public LocalizedLabel(TextStyle style, string term = "")
        : base(style) => Term = term;

    public string Term
    {
        get;
        set
        {
            field = value;
            Localize();
        }
    }

    /// <summary>Gets each text just before it is shown, and returns what to show instead.</summary>
    public Func<string, string>? Rewrite { get; set; }

    public void SetParameter(string name, string value)
    {
        if (_parameters.GetValueOrDefault(name) == value)
            return;
        _parameters[name] = value;
        Localize();
    }

    /// <summary>Replaces all parameters with {0}, {1} and so on.</summary>
    public void SetParameters(params ReadOnlySpan<string> values)
    {
        _parameters.Clear();
        for (var i = 0; i < values.Length; i++)
            _parameters[$"{i}"] = values[i];
        Localize();
    }

    protected override void OnEnable()
    {
        Localization.Changed += Localize;
        Localize();
    }

    protected override void OnDisable() => Localization.Changed -= Localize;

    private void Localize()
    {
        // A label without a term is left to whoever sets its text.
        if (Term == "")
            return;
        var text = Localization.Translate(Term);
        foreach (var (name, value) in _parameters)
            text = text.Replace($"{{{name}}}", value);
        Text = Rewrite?.Invoke(text) ?? text;
    }
}
