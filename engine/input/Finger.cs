/*
 * Turns raw pointer input into steps of one frame each. Press, Move and End only edit the newest
 * stroke in the queue, while Step plays out the oldest one and calls the press and drag handlers
 * picked at its start. A stroke leaves the queue once its end has been played, and the next begins
 * with the following step. A press is released once, either as a click at the end or without one
 * as soon as a drag takes over.
 */
namespace Vantorel.Engine;

/// <summary>
/// One finger's strokes, handed out a step a frame. The game needs three frames to see a click, so a faster one is
/// stretched, and those behind it wait their turn.
/// </summary>
internal sealed class Finger(int id)
{
    private const int FramesOfAClick = 3;

    // In design pixels.
    private const float DragThreshold = 24;

    private readonly List<Stroke> _strokes = [];
    private int _frames;
    private Vector2 _position;
    private Vector2 _pressPosition;
    private Node? _hit;
    private IPressHandler? _pressed;
    private IDragHandler? _dragged;
    private bool _isDragging;

    public int Id => id;

    /// <summary>
    /// Only the last stroke can be open, because Press ends the one before it.
    /// </summary>
    private bool IsDown => _strokes is [.., { End: null }];

    public void Press(Vector2 position)
    {
        End(TouchPhase.Canceled);
        _strokes.Add(new Stroke(position, position, null));
    }

    public void Move(Vector2 position)
    {
        if (IsDown)
            _strokes[^1] = _strokes[^1] with { Latest = position };
    }

    public void End(TouchPhase how)
    {
        if (IsDown)
            _strokes[^1] = _strokes[^1] with { End = how };
    }

    /// <summary>Takes this frame's step, and tells the controls.</summary>
    public Touch? Step(Pointers pointers)
    {
        if (_strokes is not [var stroke, ..])
            return null;
        var previous = _position;
        // The first step shows where the stroke started, even if the finger has moved since; the
        // second jumps to the latest position.
        _position = ++_frames == 1 ? stroke.Start : stroke.Latest;
        // A tap that came and went before its first step gives Began, Stationary, Ended: its end
        // is known in frames 1 and 2 but held back until 3.
        var phase =
            _frames == 1 ? TouchPhase.Began
            : _frames >= FramesOfAClick && stroke.End is { } end ? end
            : _position == previous ? TouchPhase.Stationary
            : TouchPhase.Moved;

        if (phase == TouchPhase.Began)
            Begin(pointers);
        else if (!EventSystem.Reaches(_hit))
            LetGo(isClick: false);
        else
            Drag(previous);

        if (phase is TouchPhase.Ended or TouchPhase.Canceled)
        {
            _strokes.RemoveAt(0);
            _frames = 0;
            // The argument is worked out before LetGo clears the press. A drag has already cleared
            // it, so a dragged stroke never counts as a click.
            LetGo(
                isClick: phase == TouchPhase.Ended
                    && _pressed is not null
                    && _pressed == pointers.HitTest(_position)?.GetInParents<IPressHandler>()
            );
        }
        return new Touch(id, phase, _position, _hit is not null);
    }

    private void Begin(Pointers pointers)
    {
        _pressPosition = _position;
        _hit = pointers.HitTest(_position);
        if (_hit is null || !EventSystem.Reaches(_hit))
            return;
        _pressed = _hit.GetInParents<IPressHandler>();
        // A progress bar must leave the click to the button around it, and the drag to the list around that.
        _dragged = _hit.Lineage().FirstOrDefault(node => node.IsInteractable)?.GetInParents<IDragHandler>();
        if (_pressed is not null)
            Log.Guard(_pressed, static pressed => pressed.OnPress());
        // Nothing has moved yet, so this starts only a handler that drags at once.
        Drag(_position);
    }

    private void Drag(Vector2 previous)
    {
        if (_dragged is null || Camera.Seeing(_hit!.EffectiveLayer) is not { } camera)
            return;
        // Once begun, a drag goes on even if the finger returns to its start. At a screen scale of
        // 2 it takes more than 48 pixels.
        _isDragging |=
            _dragged.DragsAtOnce || Vector2.Distance(_position, _pressPosition) > DragThreshold * Screen.Scale;
        if (!_isDragging)
            return;
        ReleasePress(isClick: false);
        var point = camera.ScreenToWorld(_position);
        Log.Invoke(
            static drag => drag.Handler.OnDrag(drag.point, drag.Movement),
            (Handler: _dragged, point, Movement: point - camera.ScreenToWorld(previous))
        );
    }

    private void LetGo(bool isClick)
    {
        if (_isDragging)
            Log.Guard(_dragged!, static dragged => dragged.OnDragEnd());
        (_dragged, _isDragging) = (null, false);
        ReleasePress(isClick);
    }

    private void ReleasePress(bool isClick)
    {
        if (_pressed is not { } pressed)
            return;
        // Cleared before the call, so a press gets a single release.
        _pressed = null;
        Log.Invoke<bool>(pressed.OnRelease, isClick);
    }

    private readonly record struct Stroke(Vector2 Start, Vector2 Latest, TouchPhase? End);
}
