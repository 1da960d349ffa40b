namespace Vantorel.DV.ECS.Tutorial;

/// <summary>
/// Rides on something of the tutorial's that is shown and hidden, and keeps the outermost canvas above it where the
/// highlighters can lift what it holds: on the interface's layer, which a camera draws, rather than above the whole
/// game, where nothing can be drawn over the dimming. When it is hidden, the canvas goes back as it was.
/// </summary>
public sealed class TutorialCanvasAdapter : Behaviour
{
    public const string FailedMessage = "TutorialCanvasAdapter failed!";

    /// <summary>The layer whose camera the highlighters copy.</summary>
    private const RenderLayer Lifted = RenderLayer.Interface;

    private CanvasState _backup;
    private Canvas? _root;
    private int _lastActionFrame = -1;

    /// <summary>How the canvas stood before it was lifted.</summary>
    public readonly record struct CanvasState(
        RenderLayer? _renderMode,
        Vector2 _position,
        Vector2 _scale,
        Vector2 _delta
    );

    protected override void OnAwake()
    {
        _root = Node.GetInParents<Canvas>()?.Outermost;
        if (_root is not null)
            _backup = new(_root.Layer, _root.WorldPosition, _root.Scale, _root.Size);
    }

    protected override void OnEnable()
    {
        if (_root is null || _root.EffectiveLayer == Lifted)
            return;
        if (_lastActionFrame == -1)
        {
            _lastActionFrame = Time.FrameCount;
            return;
        }
        if (!TakeTurn())
            return;
        _root.Layer = Lifted;
    }

    protected override void OnDisable()
    {
        if (_root is null || _root.EffectiveLayer != Lifted || _root.Layer == _backup._renderMode || !TakeTurn())
            return;
        _root.Layer = _backup._renderMode;
        (_root.Scale, _root.Size, _root.WorldPosition) = (_backup._scale, _backup._delta, _backup._position);
    }

    /// <summary>One switch a frame: a second would undo the first before anything was drawn.</summary>
    private bool TakeTurn()
    {
        if (_lastActionFrame == Time.FrameCount)
        {
            Log.Error(FailedMessage);
            return false;
        }
        _lastActionFrame = Time.FrameCount;
        return true;
    }
}
