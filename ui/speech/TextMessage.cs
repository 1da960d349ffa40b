/*
 * Runs a speech bubble from Show to Hide. Show places it, fades it in and puts up the first line;
 * OnUpdate then counts down and, with a short wobble, moves on to the next line, round and round.
 * Every line goes through Localize, whose text also drives the character's animation through the
 * dispatcher attached in OnAwake. The field _currentSet holds the lines being shown and is null
 * while hidden, which stops the turns.
 */
namespace Vantorel.Core.UI;

/// <summary>A character's speech bubble, which takes turns through its lines and can show a progress bar.</summary>
public sealed class TextMessage : Behaviour
{
    private const float FadeSeconds = 0.3f;
    private const float SecondsPerLine = 5;
    private const float WobbleStep = 0.066f;
    private const float SettleSeconds = 0.32f;
    private const float FillSeconds = 0.2f;

    public required Rig Character { get; init; }
    public required Node MessageContainer { get; init; }
    public required LocalizedLabel Localize { get; init; }
    public required Node CanvasGroup { get; init; }
    public required Node ProgressIconRoot { get; init; }
    public required Image ProgressIcon { get; init; }
    public required Node ProgressRoot { get; init; }
    public required Image ProgressImage { get; init; }

    /// <summary>The node that moves to one of the three anchors.</summary>
    public required Node AnchoredUI { get; init; }
    public required Node TopAnchor { get; init; }
    public required Node MiddleAnchor { get; init; }
    public required Node BottomAnchor { get; init; }

    private string[]? _currentSet;
    private int _currentIndex;
    private float _showTime;

    public enum AnchorEnum
    {
        Top = 0,
        Middle = 1,
        Bottom = 2,
    }

    /// <summary>Given the very lines that it is showing, it only takes the new parameters.</summary>
    public void Show(string[] terms, AnchorEnum anchor, string[]? parameters)
    {
        Localize.SetParameters(parameters);
        // Compares the array itself and not its contents: equal lines in a new array start again
        // from the first. The array needs at least one line, as terms[0] is read below.
        if (terms == _currentSet)
            return;

        ApplyAnchor(anchor);
        Fade(1);
        Character.Active = true;
        // Stops a wobble left from the previous lines before the scale and turn are reset.
        MessageContainer.KillTweens();
        MessageContainer.Scaled(1).Turned(0);
        (_currentSet, _currentIndex, _showTime) = (terms, 0, SecondsPerLine);
        ShowText(terms[0]);
    }

    public void Hide()
    {
        (_currentSet, _currentIndex) = (null, 0);
        // The character and the progress bar stay until the bubble has faded. SetProgress comes
        // before the reset to 0 because it kills the filling tween, which would otherwise go on
        // changing the amount.
        Fade(0)
            .OnComplete(() =>
            {
                Character.Active = false;
                SetProgress(null, null);
                ProgressImage.FillAmount = 0;
            });
    }

    public void SetProgress(float? progress, Sprite? icon)
    {
        // Must come before the next line, because it sets ProgressRoot by the icon and the
        // progress then overrides that: a share of 0.5 without an icon shows the bar alone.
        ShowProgressBar(icon);
        ProgressRoot.Active = progress is not null;
        ProgressImage.KillTweens();
        if (progress is { } share)
            ProgressImage.FillTo(share, FillSeconds);
    }

    public void ShowProgressBar(Sprite? icon)
    {
        ProgressIcon.Sprite = icon;
        ProgressIconRoot.Active = ProgressRoot.Active = icon is not null;
    }

    public void ShowText(string term) => Localize.Term = term;

    protected override void OnAwake()
    {
        CanvasGroup.Alpha = 0;
        Localize.AttachAnimationDispatcher(Character);
        Character.Active = false;
    }

    protected override void OnUpdate(float deltaTime)
    {
        // A single line never counts down, as the length is tested first.
        if (_currentSet is not { Length: > 1 } || (_showTime -= deltaTime) >= 0)
            return;
        _showTime = SecondsPerLine;
        MessageContainer.ScaleTo(new Vector2(0.9f, 1.3f), WobbleStep).OnComplete(ShowNextLine);
    }

    private void ShowNextLine()
    {
        if (_currentSet is not null)
            ShowText(_currentSet[++_currentIndex % _currentSet.Length]);
        MessageContainer.ScaleTo(1, SettleSeconds).Eased(Ease.OutExpo);
        Tween
            .Sequence()
            .Append(MessageContainer.ScaleTo(new Vector2(1.1f, 0.8f), WobbleStep))
            .Append(MessageContainer.ScaleTo(1, WobbleStep))
            .For(MessageContainer);
    }

    private Tween Fade(float alpha)
    {
        CanvasGroup.KillTweens();
        return CanvasGroup.FadeTo(alpha, FadeSeconds);
    }

    private void ApplyAnchor(AnchorEnum anchor)
    {
        // An unknown anchor picks the node itself, so it is given its own values and stays in
        // place.
        var place = anchor switch
        {
            AnchorEnum.Top => TopAnchor,
            AnchorEnum.Middle => MiddleAnchor,
            AnchorEnum.Bottom => BottomAnchor,
            _ => AnchoredUI,
        };
        (AnchoredUI.Position, AnchoredUI.AnchorMax, AnchoredUI.AnchorMin) = (
            place.Position,
            place.AnchorMax,
            place.AnchorMin
        );
    }
}
