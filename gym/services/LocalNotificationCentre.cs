using Vantorel.Notifications;

namespace Vantorel.Gym;

/// <summary>
/// Stands in for the system's notification centre. A notification that falls due while the game is minimised becomes
/// the window's notice, and restoring the window then counts as opening it.
/// </summary>
public sealed class LocalNotificationCentre : INotificationCentre
{
    public const string FileName = "notifications.json";

    private readonly JsonFile<Dictionary<int, SystemNotification>> _file = new(FileName);
    private readonly Dictionary<int, SystemNotification> _scheduled;
    private readonly Action<string?> _showNotice;
    private (int Id, string Data)? _displayed;
    private int _lastId;

    public LocalNotificationCentre(Action<string?> showNotice)
    {
        _showNotice = showNotice;
        _scheduled = _file.Read()?.Where(entry => entry.Value is not null).ToDictionary() ?? [];
        _lastId = _scheduled.Keys.DefaultIfEmpty().Max();
        Stage.Current.PauseChanged += OnPauseChanged;
        Stage.Current.Dozing += DisplayWhatIsDue;
        Stage.Current.Quitting += Save;
    }

    public (int Id, string Data)? OpenedBy { get; private set; }

    // A window has one title, whatever the channel.
    public void RegisterChannel(NotificationChannel channel) { }

    public int Send(SystemNotification notification)
    {
        _scheduled[++_lastId] = notification;
        return _lastId;
    }

    public void Cancel(int id) => _scheduled.Remove(id);

    public void CancelAll()
    {
        _scheduled.Clear();
        ClearDisplayed();
    }

    public void ClearDisplayed()
    {
        if (_displayed is not null)
            _showNotice(null);
        _displayed = null;
    }

    private void OnPauseChanged(bool paused)
    {
        OpenedBy = paused ? null : _displayed;
        if (!paused)
            return;
        // What fell due while the player was looking needs no notice.
        TakeDue();
        Save();
    }

    private void DisplayWhatIsDue()
    {
        if (TakeDue() is not [.., var (id, latest)])
            return;
        _displayed = (id, latest.Data);
        _showNotice(latest.Title);
        Save();
    }

    private List<KeyValuePair<int, SystemNotification>> TakeDue()
    {
        var now = Stage.Current.Platform.Clock.LocalNow;
        var due = _scheduled
            .Where(entry => entry.Value.FireTime <= now)
            .OrderBy(entry => entry.Value.FireTime)
            .ToList();
        due.ForEach(entry => Cancel(entry.Key));
        return due;
    }

    private void Save() => _file.TryWrite(_scheduled);
}
