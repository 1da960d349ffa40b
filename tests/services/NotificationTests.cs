/*
 * Tests how local notifications are queued, fired, answered and stored. Each test calls Start,
 * which wires the game, installs the four notification systems and obtains the permission, and
 * then Schedule, which publishes a request and runs the frame that handles it. The results are
 * read from the queue, from the stored preferences, from components on the analytics entity and
 * from the notices collected in _notices.
 */
using Vantorel.Notifications;

namespace Vantorel.Tests;

public sealed class NotificationTests
{
    private readonly List<string?> _notices = [];
    /// <summary>
    /// Set by Start, which has to run before anything else here uses the wiring.
    /// </summary>
    private Wiring _wiring = null!;

    private NotificationsWiring Notifications => _wiring.Notifications;

    // It is noon. A request is its type and its delay in minutes; a fire time is its day from today and its time.
    [Theory]
    [InlineData("a 240, b 300", "a 0 16:00, b 0 18:00")]
    [InlineData("a 659", "a 0 22:59")]
    [InlineData("a 670", "a 1 09:00")]
    [InlineData("a 1259", "a 1 09:00")]
    [InlineData("a 600, b 610, c 1260", "a 0 22:00, b 1 09:00, c 1 11:00")]
    [InlineData("a 240, a 270", "a 0 16:30")]
    [InlineData("a 1, b 1, c 1, d 1, e 1, f 1", "a 0 12:01, b 0 14:01, c 0 16:01, d 0 18:01, e 0 20:01")]
    public void Notifications_keep_to_the_hours_the_spacing_and_the_count(string requests, string expected)
    {
        using var stage = new StageDriver();
        Start(stage);
        // Local time is what counts.
        stage.Clock.TimeZone = TimeZoneInfo.CreateCustomTimeZone("East", TimeSpan.FromHours(2), null, null);
        // Read after the time zone is set, since the expected days are counted from the local
        // date.
        var today = ((IClock)stage.Clock).LocalNow.Date;
        foreach (var request in requests.Split(", "))
            Schedule(stage, request[..1], int.Parse(request[2..]));

        // Seventeen o'clock moves to 18:00, two hours after 16:00. 23:10 and 08:59 both move to
        // 09:00. 22:10 would become midnight by the spacing and so goes on to 09:00, which pushes
        // the next to 11:00. A second request of a type replaces the first, and the sixth of six
        // is left out.
        Assert.Equal(
            expected,
            string.Join(
                ", ",
                Notifications.Queue.Value.Queue.Select(entry =>
                    $"{entry.Type} {(entry.Date - today).Days} {entry.Date:HH':'mm}"
                )
            )
        );
    }

    [Fact]
    public void One_that_falls_due_while_minimised_is_shown_and_restoring_opens_it()
    {
        using var stage = new StageDriver();
        Start(stage);
        var answers = _wiring.Analytics.Singleton.Entity;
        Assert.True(answers.Get<NotificationUserPermissionResponseComponent>().Granted);
        Schedule(stage, "offline", minutes: 10);
        // Replaces the request for 10 minutes, which is why nothing is shown after the first 30
        // minutes away. After 40 more the 60 are over.
        Schedule(stage, "offline", minutes: 60);

        stage.Minimise(TimeSpan.FromMinutes(30));
        Assert.Empty(_notices);

        stage.Minimise(TimeSpan.FromMinutes(40));
        // The title arrives when the notice is shown, and the null follows by the time the game is
        // restored.
        Assert.Equal(["Title of offline", null], _notices);
        Assert.Equal("offline", answers.Get<NotificationLastRespondedComponent>().Data);

        var fired = Notifications.Queue.Value.LastFiredNotificationTime;
        Schedule(stage, "daily", minutes: 1);
        // The spacing also counts from the last one fired, so a request for one minute from now
        // has to wait until two hours after it.
        Assert.Equal(fired.AddHours(2), Assert.Single(Notifications.Queue.Value.Queue).Date);
        Assert.Contains("daily", Preferences.Get(LocalNotificationStorageSystem.QueueKey));

        // With the old answer removed, coming back when nothing was due must not produce a new
        // one.
        answers.Remove<NotificationLastRespondedComponent>();
        stage.Minimise(TimeSpan.FromMinutes(1));
        Assert.False(answers.Has<NotificationLastRespondedComponent>());
    }

    /// <summary>
    /// The texts are cut off, lack the queue, hold null, contain bad entries, or carry a last fired
    /// time so late that adding the two hours of spacing would overflow DateTime.
    /// </summary>
    [Theory]
    [InlineData("{\"Queue\": [")]
    [InlineData("{}")]
    [InlineData("null")]
    [InlineData("""{"Queue": [{"Id": "x", "Type": "a", "Date": "2030-01-01T12:00:00"}, {}]}""")]
    [InlineData("""{"Queue": [], "LastFiredNotificationTime": "9999-12-31T23:59:59"}""")]
    public void Whatever_the_stored_queue_holds_the_game_starts_with_an_empty_one(string stored)
    {
        using var stage = new StageDriver().ExpectError(LocalNotificationStorageSystem.QueueKey);
        // Has to be stored before Start, whose systems load the queue.
        Preferences.Set(LocalNotificationStorageSystem.QueueKey, stored);
        Start(stage);
        Schedule(stage, "new", minutes: 1);

        Assert.Equal("new", Assert.Single(Notifications.Queue.Value.Queue).Type);
    }

    private void Start(StageDriver stage)
    {
        _wiring = stage.Wire(new(), _notices.Add);
        stage.Show(_wiring.App.Lifecycle());
        stage
            .Install(
                Notifications.LocalNotificationInitSystem(),
                Notifications.LocalNotificationCleanupSystem(),
                Notifications.LocalNotificationScheduleSystem(),
                Notifications.LocalNotificationStorageSystem()
            )
            .Frames(2);
        // Nothing is asked for until the permission is set to Request, and the queue is usable
        // only once Initialized is true.
        Assert.Equal(NotificationPermissionEnum.NotAsked, Notifications.Permission.Value);
        Notifications.Permission.Value = NotificationPermissionEnum.Request;
        stage.WaitUntil(() => Notifications.Initialized.Value);
        Assert.Equal("3", Preferences.Get(LocalNotificationStorageSystem.PermissionKey));
    }

    private void Schedule(StageDriver stage, string type, int minutes)
    {
        // The delay is published in seconds. The type is passed again as the data, which is what
        // the test of restoring finds in the response.
        Notifications.Schedule.Publish(new(type, $"Title of {type}", "Body", minutes * 60, type));
        stage.Frames();
    }
}
