namespace Vantorel.DV.ECS.Tutorial;

/// <summary>
/// A step's lines, said by Coach in his speech bubble or in the big dialog. A term runs on in the terms made of it
/// with "_1", "_2" and so on, for as long as they have texts.
/// </summary>
public sealed class ActionTextController
{
    public const string MessageTag = "TutorialMessage";

    private const string ContinuationFormat = "{0}_{1}";
    private const float BigDialogShadowAlpha = 0.5f;

    private float? _progress;
    private string[]? _lines;
    private string[]? _params;
    private ScenarioUserAction? _owner;
    private bool _isBigDialog;

    public string[] LocalizationKeys { get; init; } = [];

    /// <summary>Where the bubble stands: at the top, in the middle or at the bottom of the screen.</summary>
    public TextMessage.AnchorEnum Anchor { get; init; } = TextMessage.AnchorEnum.Bottom;

    /// <summary>The picture at the end of the progress bar.</summary>
    public Sprite? Icon { get; init; }

    public IReadOnlyList<string> Lines => _lines ?? [];

    public void Initialize(ScenarioUserAction owner)
    {
        (_owner, _isBigDialog, _lines) = (owner, false, null);
        if (LocalizationKeys.Length == 0)
            return;

        List<string> expanded = [];
        foreach (var key in LocalizationKeys)
        {
            expanded.Add(key);
            for (var i = 1; Localization.Has(string.Format(ContinuationFormat, key, i)); i++)
                expanded.Add(string.Format(ContinuationFormat, key, i));
        }
        _lines = expanded.Count == LocalizationKeys.Length ? LocalizationKeys : [.. expanded];
    }

    /// <summary>Values for the lines' numbered blanks, from the next <see cref="Show"/> on.</summary>
    public void SetParams(string[]? parameters) => _params = parameters;

    public void SetProgress(float? progress) => _progress = progress;

    public void SetBigDialogMode(bool isBigDialog) => _isBigDialog = isBigDialog;

    public void Show()
    {
        if (_isBigDialog || _lines is not { Length: > 0 } lines || _owner is null)
            return;
        foreach (var node in ContextedTags.Find(MessageTag).ToArray())
        {
            if (node.Get<TextMessage>() is not { } message)
                continue;
            if (_owner.Context.ShowDarkLayer)
                _owner.Helper.Highlighter.ManagerRegister(
                    node,
                    HighlightLayerEnum.Auto,
                    HighlightCameraModeEnum.Auto,
                    spotlit: false
                );
            message.Show(lines, Anchor, _params);
            message.SetProgress(_progress, Icon);
        }
    }

    public void Hide()
    {
        if (LocalizationKeys.Length == 0 || _isBigDialog)
            return;
        foreach (var node in ContextedTags.Find(MessageTag).ToArray())
            node.Get<TextMessage>()?.Hide();
    }

    /// <summary>Queues the lines in the big dialog, which the player reads one by one.</summary>
    /// <param name="onStackDepleted">Runs once the player has gone through them all.</param>
    public void ShowBigDialog(Action? onStackDepleted)
    {
        if (_lines is not { Length: > 0 } lines || _owner is null)
            return;
        var helper = _owner.Helper;
        foreach (var window in World.Default.With<BigDialogWindowComponent>().With<WindowComponent>())
        {
            if (window.Get<BigDialogWindowComponent>().View is not { IsDestroyed: false } view)
                continue;
            helper.Input.AddToWhitelist(view.Node);
            helper.Highlighter.AddObject(view.CanvasGroup);
            view.SetShadowAlpha(_owner.Context.ShowDarkLayer ? 0 : BigDialogShadowAlpha);
            if (onStackDepleted is not null)
                view.OnStackDepleted += onStackDepleted;
            foreach (var line in lines)
                view.Enqueue(line);
        }
    }
}
