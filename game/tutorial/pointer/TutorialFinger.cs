namespace Vantorel.DV.ECS.Tutorial;

/// <summary>
/// The pointing hand. It glides to its target and taps it, slides across it, or nods an arrow at it; it fades out
/// while it is suppressed and back in once it may show again.
/// </summary>
public sealed class TutorialFinger : Behaviour
{
    /// <summary>How much larger the hand grows as it lifts between taps.</summary>
    public const float PRESS_ANIMATION_BONUS_SCALE = 0.2f;

    private const float FollowSpeed = 10;
    private const float FadeOutSpeed = 10;
    private const float FadeInSpeed = 2;
    private const float PressPace = 5;
    private const float ArrowPace = 4;

    /// <summary>How far the hand draws back from the target at the top of a tap, in design pixels.</summary>
    private const float PressLift = 18;

    /// <summary>The hand keeps clear of the screen's edges by this share of its own size.</summary>
    private const float EdgeMargin = 1.3f;

    /// <summary>Below this share of the screen's height, the hand reaches down from above instead, so as to stay in sight.</summary>
    private const float LowestReachFromBelow = 0.75f;

    private const float UpsideDown = 180;

    private static readonly Vector2 SlideSwing = new(300, -150);
    private static readonly Vector2 ArrowSwing = new(8, 8);

    private float _initialRotation;
    private float _initialHandImageRotation;
    private Vector2 _initialHandImagePosition;
    private Vector2 _initialHandImageScale;
    private AnimationModeEnum _animationMode;
    private Vector2 _positionOffset;
    private Canvas? _targetCanvas;
    private Node? _target;
    private float _supressTime;

    /// <summary>When the scene that the hand came with was loaded, in game time, which its motions count from.</summary>
    private double _sceneLoaded;

    public enum AnimationModeEnum
    {
        Press = 0,
        Slide = 1,
        Arrow = 2,
    }

    public enum RenderModeEnum
    {
        Hand = 0,
        Arrow = 1,
    }

    /// <summary>Fades the whole pointer.</summary>
    public required Node CanvasGroup { get; init; }

    /// <summary>The picture, with its pivot on the fingertip or the arrow's point.</summary>
    public required Image HandImage { get; init; }
    public Vector2 HandOffset { get; init; }
    public required Sprite HandSprite { get; init; }
    public Vector2 ArrowOffset { get; init; }
    public required Sprite ArrowSprite { get; init; }

    /// <summary>Shown while the hand slides.</summary>
    public Node? Trail { get; init; }

    /// <summary>A ring that spreads from the fingertip each time it taps.</summary>
    public Node? Ripple { get; init; }

    public Node? Target => _target;

    public AnimationModeEnum AnimationMode => _animationMode;

    public float Alpha => CanvasGroup.Alpha;

    public void SetWorkMode(AnimationModeEnum mode, RenderModeEnum render)
    {
        HandImage.Sprite = render == RenderModeEnum.Arrow ? ArrowSprite : HandSprite;
        _positionOffset = render == RenderModeEnum.Arrow ? ArrowOffset : HandOffset;
        Node.Rotation = _initialRotation;
        HandImage.Rotation = _initialHandImageRotation;
        HandImage.Position = _initialHandImagePosition;
        HandImage.Scale = _initialHandImageScale;
        _animationMode = mode;
        if (Trail is not null)
            Trail.Active = mode == AnimationModeEnum.Slide;
    }

    public void SetTarget(Node? target)
    {
        _target = target;
        _supressTime = 0;
        _targetCanvas = target?.GetInParents<Canvas>()?.Outermost;
    }

    /// <summary>Keeps the hand faded out for a while, as long as the longest request asks.</summary>
    public void Supress(float seconds) => _supressTime = Math.Max(_supressTime, seconds);

    protected override void OnAwake()
    {
        _sceneLoaded = Time.Elapsed;
        _initialRotation = Node.Rotation;
        _initialHandImageRotation = HandImage.Rotation;
        _initialHandImagePosition = HandImage.Position;
        _initialHandImageScale = HandImage.Scale;
        if (Trail is not null)
            Trail.Active = false;
    }

    protected override void OnUpdate(float deltaTime)
    {
        // The hand keeps the game's pace, which a rewind quickens.
        var seconds = deltaTime;
        // Out of sight it need not glide: it comes in where it is to be.
        if (_target is { IsDestroyed: false })
            Node.WorldPosition = Vector2.Lerp(
                Node.WorldPosition,
                BoundedTargetPosition(),
                CanvasGroup.Alpha == 0 ? 1 : Math.Min(FollowSpeed * seconds, 1)
            );

        if (_target is { IsDestroyed: false })
            CanvasGroup.Rotation = ReachesFromAbove() ? UpsideDown : 0;
        CanvasGroup.Alpha =
            _supressTime > 0
                ? Math.Max(CanvasGroup.Alpha - FadeOutSpeed * seconds, 0)
                : Math.Min(CanvasGroup.Alpha + FadeInSpeed * seconds, 1);
        _supressTime = Math.Max(_supressTime - seconds, 0);
        Animate((float)(Time.Elapsed - _sceneLoaded));
    }

    protected override void OnDisable()
    {
        CanvasGroup.Alpha = 0;
        _supressTime = 0;
    }

    private void Animate(float t)
    {
        switch (_animationMode)
        {
            case AnimationModeEnum.Press:
                // Up and down like a finger that taps: largest when lifted, back to its size on the target.
                var lift = Math.Abs(MathF.Sin(PressPace * t));
                HandImage.Scale = _initialHandImageScale * (1 + PRESS_ANIMATION_BONUS_SCALE * lift);
                HandImage.Position = _initialHandImagePosition + _positionOffset + new Vector2(lift * PressLift);
                SpreadRipple(t);
                break;
            case AnimationModeEnum.Slide:
                if (Trail is not null)
                    Trail.Active = CanvasGroup.Alpha >= 0.5f;
                HandImage.Position =
                    _initialHandImagePosition + SlideSwing * MathF.Sin(PressPace * t) + _positionOffset;
                break;
            case AnimationModeEnum.Arrow:
                HandImage.Position =
                    _initialHandImagePosition + ArrowSwing * Math.Abs(2 * MathF.Sin(ArrowPace * t)) + _positionOffset;
                break;
        }
        if (Ripple is not null && _animationMode != AnimationModeEnum.Press)
            Ripple.Active = false;
    }

    /// <summary>Each tap lands at a whole half turn of the pace; the ring spreads from there until the next.</summary>
    private void SpreadRipple(float t)
    {
        if (Ripple is null)
            return;
        var sinceTap = (PressPace * t / MathF.PI) % 1;
        Ripple.Active = true;
        Ripple.Scale = new Vector2(0.4f + 0.9f * sinceTap);
        Ripple.Alpha = Math.Max(1 - sinceTap * 1.6f, 0);
        Ripple.Position = _initialHandImagePosition + _positionOffset;
    }

    private bool ReachesFromAbove() =>
        Camera.Seeing(_target!.EffectiveLayer) is { } camera
        && camera.WorldToScreen(Middle(_target)).Y > LowestReachFromBelow * Screen.Size.Y;

    /// <summary>The middle of the target, moved in so that the hand does not leave the screen at the bottom or right.</summary>
    private Vector2 BoundedTargetPosition()
    {
        var target = Middle(_target!);
        if (
            _targetCanvas is null
            || ReachesFromAbove()
            || Camera.Seeing(_targetCanvas.EffectiveLayer) is not { } camera
        )
            return target;

        var half = HandImage.ActualSize * HandImage.Scale * EdgeMargin / 2 * Screen.Scale;
        var point = camera.WorldToScreen(target);
        var bounded = Vector2.Min(point, Screen.Size - half);
        return bounded == point ? target : camera.ScreenToWorld(bounded);
    }

    private static Vector2 Middle(Node node) =>
        node.WorldBounds is { Width: > 0, Height: > 0 } bounds ? bounds.Center : node.WorldPosition;
}
