using System.Globalization;

namespace Vantorel.DV.Widgets;

/// <summary>
/// The toast that short messages are shown in. Its node is active only while it shows one. It stands in the first
/// of its places that covers nothing a player could tap or read, and leaves as soon as the window that it was shown
/// over closes or another window opens over it.
/// </summary>
public sealed class MessageNotificationView : Behaviour
{
    private const float TransitionShare = 0.1f;
    private const float WobbleShare = 0.33f;
    private const float LeaveSeconds = 0.15f;
    private static readonly Vector2 Squashed = new(1.1f, 0.8f);
    private static readonly Vector2 Stretched = new(0.9f, 1.4f);

    /// <summary>Points across and down the toast at which it looks for what it would cover.</summary>
    private const int ProbesAcross = 7,
        ProbesDown = 3;

    private static readonly Collider[] Found = new Collider[1];

    public float Duration { get; init; } = 2;
    public required Label NotificationText { get; init; }

    /// <summary>Where the toast may stand, in its parent, best first. Without any it stays where it was put.</summary>
    public IReadOnlyList<Vector2> Places { get; init; } = [];

    /// <summary>The windows that take all input, the newest last: the toast belongs to the newest.</summary>
    public GlobalVariableWindowList? ModalStack { get; init; }

    private Entity? _owner;
    private bool _isPlaced;
    private bool _isLeaving;
    private Action? _close;

    /// <param name="waiting">The more messages wait behind this one, the quicker it comes and goes.</param>
    public void Play(GlobalEventMessageNotification.Data data, int waiting, Action open, Action close)
    {
        Node.Active = true;
        NotificationText.Text = TextOf(data);
        (_owner, _isPlaced, _isLeaving, _close) = (TopWindow(), Places.Count == 0, false, close);

        var transition = Duration * TransitionShare / Math.Max(1, waiting);
        var wobble = transition * WobbleShare;
        this.KillTweens();
        Tween
            .Sequence()
            .Call(open)
            .Append(NotificationText.ScaleTo(Squashed, wobble))
            .Append(NotificationText.ScaleTo(Stretched, wobble))
            .Append(NotificationText.ScaleTo(1, wobble))
            .Insert(0, Node.FadeTo(1, transition))
            .Wait(Duration - 2 * transition)
            .Call(Closing)
            .Append(NotificationText.ScaleTo(0, transition).Eased(Ease.InBack))
            .Join(Node.FadeTo(0, transition / 2))
            .Delayed(transition / 2)
            .For(this)
            .OnComplete(() => Node.Active = false);
    }

    protected override void OnAwake()
    {
        NotificationText.Scale = Vector2.Zero;
        Node.Alpha = 0;
        Node.Active = false;
    }

    protected override void OnUpdate(float deltaTime)
    {
        // The toast's size is known once its text has been laid out, a frame after it was given, while it still fades in.
        if (!_isPlaced)
            (_isPlaced, Node.Position) = (true, Places.MinBy(Covered));
        if (!_isLeaving && ModalStack is not null && (TopWindow() != _owner || IsOwnerClosing()))
            Leave();
    }

    private void Closing()
    {
        _isLeaving = true;
        _close?.Invoke();
    }

    private void Leave()
    {
        Closing();
        this.KillTweens();
        Node.FadeTo(0, LeaveSeconds).For(this).OnComplete(() => Node.Active = false);
    }

    private bool IsOwnerClosing() =>
        _owner is { } owner
        && owner.Get<WindowComponent>().StateVariable.Value is WindowStateEnum.Closing or WindowStateEnum.Closed;

    private Entity? TopWindow() => ModalStack?.Value is [.., var top] ? top.Entity : null;

    /// <summary>
    /// How much the toast would hide at a place: each of its probes that falls on a control or a thing in the world
    /// counts three, one that falls on the content of its window one.
    /// </summary>
    private int Covered(Vector2 place)
    {
        Node.Position = place;
        var camera = Camera.Seeing(Node.EffectiveLayer);
        if (camera is null)
            return 0;
        var box = Node.WorldBounds.Transformed(camera.WorldToScreenMatrix);
        var window = OwnerContent(camera);
        var covered = 0;
        for (var across = 0; across < ProbesAcross; across++)
        {
            for (var down = 0; down < ProbesDown; down++)
            {
                var probe =
                    box.Min + box.Size * new Vector2((across + 0.5f) / ProbesAcross, (down + 0.5f) / ProbesDown);
                covered +=
                    Matters(probe) ? 3
                    : window?.Contains(probe) == true ? 1
                    : 0;
            }
        }
        return covered;
    }

    /// <summary>On screen, the content of the window that the toast is shown over.</summary>
    private Rect? OwnerContent(Camera camera) =>
        _owner is { } owner && owner.Get<WindowComponent>().Content is { } content
            ? content.WorldBounds.Transformed(camera.WorldToScreenMatrix)
            : null;

    /// <summary>A control that a finger would reach there, or, where no control is, a thing in the world.</summary>
    private static bool Matters(Vector2 point)
    {
        var hit = Stage.Current.Pointers.HitTest(point);
        if (hit is not null)
            return hit is not ScreenFill && EventSystem.Reaches(hit);
        return Camera.Main is { } world
            && Collider.OverlapCircle(world.ScreenToWorld(point), 0, world.Layers, Found) > 0;
    }

    private static string TextOf(GlobalEventMessageNotification.Data data)
    {
        var text = data.IsLocalizationKey ? Localization.Translate(data.Message) : data.Message;
        return data.FormatArgs is [_, ..] ? string.Format(CultureInfo.InvariantCulture, text, data.FormatArgs) : text;
    }
}
