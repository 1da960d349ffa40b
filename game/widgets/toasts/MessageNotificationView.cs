using System.Globalization;

namespace Vantorel.DV.Widgets;

/// <summary>The toast that short messages are shown in. Its node is active only while it shows one.</summary>
public sealed class MessageNotificationView : Behaviour
{
    private const float TransitionShare = 0.1f;
    private const float WobbleShare = 0.33f;
    private static readonly Vector2 Squashed = new(1.1f, 0.8f);
    private static readonly Vector2 Stretched = new(0.9f, 1.4f);

    public float Duration { get; init; } = 2;
    public required Label NotificationText { get; init; }

    /// <param name="waiting">The more messages wait behind this one, the quicker it comes and goes.</param>
    public void Play(GlobalEventMessageNotification.Data data, int waiting, Action open, Action close)
    {
        Node.Active = true;
        NotificationText.Text = TextOf(data);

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
            .Call(close)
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

    private static string TextOf(GlobalEventMessageNotification.Data data)
    {
        var text = data.IsLocalizationKey ? Localization.Translate(data.Message) : data.Message;
        return data.FormatArgs is [_, ..] ? string.Format(CultureInfo.InvariantCulture, text, data.FormatArgs) : text;
    }
}
