using Vantorel.Core.Audio;

namespace Vantorel.DV.Widgets;

/// <summary>
/// A character who says a queue of messages, each for a few seconds. It opens and closes the window that it is on, so
/// it belongs on the window's canvas, which stays active.
/// </summary>
public sealed class TextModalMessage : Behaviour
{
    private const float MessageSeconds = 6;

    /// <summary>Keeps a double click from passing over a message unread.</summary>
    private const float ShortestSeconds = 0.4f;
    private const float FadeSeconds = 0.2f;
    private const float SlideSeconds = 0.12f;
    private const float BounceSeconds = 0.066f;
    private const float ShadowFadeSeconds = 0.3f;
    private const float FaintestVisibleAlpha = 0.01f;
    private static readonly Vector2 Stretched = new(0.9f, 1.3f);
    private static readonly Vector2 Squashed = new(1.1f, 0.8f);

    private readonly Queue<Message> _queue = [];
    private float _delayTime;
    private bool _invalidated;
    private Sequence? _showSequence;

    public required Rig Character { get; init; }
    public required Visual WindowBackground { get; init; }

    /// <summary>The speech box.</summary>
    public required Node MessageContainer { get; init; }

    /// <summary>What slides between the two anchors.</summary>
    public required Node Anchored { get; init; }
    public Vector2 OnScreenAnchor { get; init; }
    public required Vector2 OffScreenAnchor { get; init; }
    public required Image DelayLine { get; init; }
    public float DelayLineMax { get; init; } = 1;
    public required LocalizedLabel Localize { get; init; }

    /// <summary>The whole message, background and all.</summary>
    public required Node CanvasGroup { get; init; }
    public GlobalEventAudioBase? Voice { get; init; }

    /// <summary>Runs once, when the queue has run empty and the message has hidden.</summary>
    public Action? OnStackDepleted { get; set; }

    /// <summary>The messages in the queue, the one on show included.</summary>
    public int Count => _queue.Count;

    public void Enqueue(string text, params string[] parameters) => Enqueue(new Message(text, parameters));

    public void Enqueue(Message message)
    {
        _queue.Enqueue(message);
        SetOwnWindow(WindowStateEnum.Opening);
        Invalidate();
    }

    public void Invalidate() => (_invalidated, _delayTime) = (true, MessageSeconds);

    public void Clear()
    {
        _queue.Clear();
        Invalidate();
    }

    /// <summary>Ends the time of the message on show.</summary>
    public void Skip() => _delayTime = 0;

    public void SetShadowAlpha(float alpha)
    {
        WindowBackground.KillTweens();
        var fade = WindowBackground.ColorTo(WindowBackground.Color.WithAlpha(alpha), ShadowFadeSeconds);
        if (CanvasGroup.Alpha < FaintestVisibleAlpha)
            fade.Complete();
    }

    protected override void OnAwake()
    {
        Localize.AttachAnimationDispatcher(Character);
        Character.Active = CanvasGroup.Interactable = CanvasGroup.BlocksPointer = false;
        CanvasGroup.Alpha = MessageContainer.Alpha = 0;
        Anchored.Position = OffScreenAnchor;
    }

    protected override void OnUpdate(float deltaTime)
    {
        _delayTime = Math.Max(0, _delayTime - deltaTime);
        if (_delayTime == 0 && _queue.TryDequeue(out var message))
        {
            Log.Invoke(message.OnHide);
            Invalidate();
        }

        DelayLine.FillAmount = Count > 0 ? DelayLineMax * _delayTime / MessageSeconds : 0;
        MessageContainer.Interactable = MessageSeconds - _delayTime >= ShortestSeconds;
    }

    protected override void OnLateUpdate()
    {
        if (!_invalidated)
            return;

        _invalidated = false;
        _showSequence?.Complete();
        CanvasGroup.Interactable = CanvasGroup.BlocksPointer = Count > 0;
        _showSequence = (Count > 0 ? Show() : Hide()).For(this);
    }

    private Sequence Show()
    {
        Character.Active = true;
        MessageContainer.KillTweens();
        MessageContainer.ScaleTo(Stretched, BounceSeconds).OnComplete(SayFirstMessage);
        return Tween
            .Sequence()
            .Append(CanvasGroup.FadeTo(1, FadeSeconds).Eased(Ease.InQuad))
            .Append(Anchored.MoveTo(OnScreenAnchor, SlideSeconds).Eased(Ease.OutSine))
            .Append(MessageContainer.FadeTo(1, SlideSeconds).Eased(Ease.OutSine));
    }

    private void SayFirstMessage()
    {
        if (!_queue.TryPeek(out var message))
            return;

        Log.Invoke(message.OnShow);
        Localize.SetParameters(message.Params);
        Localize.Term = message.Text;
        Voice?.Publish();
        Tween
            .Sequence()
            .Append(MessageContainer.ScaleTo(Squashed, BounceSeconds))
            .Append(MessageContainer.ScaleTo(1, BounceSeconds))
            .For(MessageContainer);
    }

    private Sequence Hide()
    {
        // Whoever brings a new message from now on waits for the end of that one.
        var depleted = OnStackDepleted;
        OnStackDepleted = null;
        return Tween
            .Sequence()
            .Append(MessageContainer.FadeTo(0, SlideSeconds).Eased(Ease.OutSine))
            .Append(Anchored.MoveTo(OffScreenAnchor, SlideSeconds).Eased(Ease.OutSine))
            .Append(CanvasGroup.FadeTo(0, FadeSeconds).Eased(Ease.InQuad))
            .OnComplete(() =>
            {
                Character.Active = false;
                Log.Invoke(depleted);
                if (Count == 0)
                    SetOwnWindow(WindowStateEnum.Closing);
            });
    }

    private void SetOwnWindow(WindowStateEnum state)
    {
        var window = Node.GetInParents<WindowProvider>()?.Component.StateVariable;
        window?.CancelPending();
        window?.SetNextFrame(state);
    }

    /// <param name="Text">A term.</param>
    public readonly record struct Message(string Text, string[] Params)
    {
        public Action? OnShow { get; init; }
        public Action? OnHide { get; init; }
    }
}
