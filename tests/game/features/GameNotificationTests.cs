/*
 * Checks when the game calls the player back and with which words. The first two tests watch the
 * requests that the game publishes, gathered by the inbox that Listen sets up, and the queue of
 * dated entries that comes of them. Listen must run before the moment of interest, and a look
 * empties the inbox, so successive assertions see only what is new. The last two tests watch the
 * platform's notices and the permission state instead.
 */
using Vantorel.DV.ECS.Notifications;
using Vantorel.Notifications;

namespace Vantorel.Tests;

public sealed class GameNotificationTests
{
    private Inbox<GlobalEventScheduleNotification.Notification> _requests = null!;

    // The game starts at 10:00 UTC, and the player lives some hours east of it. A fire time is its day from today and
    // its time of day there. A daily reward may fall due some hours from now.
    [Theory]
    [InlineData(0, false, null, "offline 0 14:00, retention24 1 10:00, retention48 2 10:00")]
    [InlineData(0, true, null, "offline 0 22:00, retention24 1 10:00, retention48 2 10:00")]
    [InlineData(13, false, null, "offline 1 09:00, retention24 2 09:00, retention48 3 09:00")]
    [InlineData(-4, false, 3.5, "offline 0 10:00, daily 0 12:00, retention24 1 09:00, retention48 2 09:00")]
    public void The_calls_back_keep_to_the_day_and_apart_and_one_comes_when_the_offline_earnings_are_full(
        int hoursEast,
        bool vip,
        double? dailyInHours,
        string expected
    )
    {
        // At +13 the local time is 23:00, so the offline call due at 03:00 moves to 09:00, and the
        // two due at 23:00 move to 09:00 on the day after. At -4 it is 06:00: offline falls on
        // 10:00, and the daily one, due at 09:30, is put off to 12:00.
        using var game = GameDriver.Start(saved => saved.Wiring.Profile.Vip.Value = vip);
        game.Clock.TimeZone = TimeZoneInfo.CreateCustomTimeZone("Home", TimeSpan.FromHours(hoursEast), null, null);
        var today = game.Restart().Clock.TrueTime.AddHours(hoursEast).Date;
        // They are asked for again on every return.
        Listen(game).Minimise(TimeSpan.Zero).Wait(2);
        // Taken before the daily reward is set, so that only the three requests of the return are
        // compared.
        var requests = _requests.TakeAll();
        if (dailyInHours is { } hours)
            SetDailyReward(game, TimeSpan.FromHours(hours)).Wait(1);

        Assert.Equal(
            expected,
            string.Join(
                ", ",
                game.Wiring.Notifications.Queue.Value.Queue.OrderBy(entry => entry.Date)
                    .Select(entry => $"{entry.Type} {(entry.Date - today).Days} {entry.Date:HH':'mm}")
            )
        );
        var offlineHours = vip ? OfflineWiring.VipHours : OfflineWiring.NormalHours;
        // The requests carry the plain delays, such as 24 hours even at +13; the shift to daytime
        // shows only in the queue's dates.
        Assert.Equal(
            [
                (LocalNotificationSystem.Retention24, 24 * 3600),
                (LocalNotificationSystem.Retention48, 48 * 3600),
                (LocalNotificationSystem.Offline, offlineHours * 3600),
            ],
            requests.Select(request => (request.Type, request.Seconds))
        );
        Assert.All(requests, request => Assert.DoesNotContain("/", request.Title + request.Body));
        Assert.Equal(
            (
                "Your gym is full of likes",
                "Your athletes can't earn any more until you collect. Come back and take it all!"
            ),
            (requests[2].Title, requests[2].Body)
        );
    }

    [Fact]
    public void Offline_comes_again_every_five_minutes_daily_whenever_it_changes_and_all_of_them_after_a_return()
    {
        using var game = GameDriver.Start();
        // Four frames a second keep the five minutes of waiting short.
        game.FrameSeconds = 0.25f;
        Listen(game).Wait(2);
        Assert.Equal(["retention24", "retention48", "offline"], Types());

        SetDailyReward(game, TimeSpan.FromHours(20)).Wait(1);
        var daily = Assert.Single(_requests.TakeAll());
        Assert.Equal(("daily", "Your daily reward is ready"), (daily.Type, daily.Title));
        Assert.InRange(daily.Seconds, 20 * 3600 - 2, 20 * 3600 - 1);

        // A daily reward that is about to be due needs no notification.
        SetDailyReward(game, TimeSpan.FromSeconds(4)).Wait(285);
        // By now 2 + 1 + 285 = 288 seconds have gone, short of the 300 between two offline
        // requests; the next 20 pass it.
        Assert.Empty(Types());
        game.Wait(20);
        Assert.Equal(["offline"], Types());
        // Offline was asked for twice but is queued once, and the daily entry outlasts the change
        // to four seconds. The types are sorted by name, so the queue's own order is not tested.
        Assert.Equal(
            ["daily", "offline", "retention24", "retention48"],
            game.Wiring.Notifications.Queue.Value.Queue.Select(entry => entry.Type).Order()
        );

        game.Minimise(TimeSpan.FromMinutes(10)).Wait(2);
        Assert.Equal(["retention24", "retention48", "offline"], Types());
        SetDailyReward(game, TimeSpan.FromHours(1)).Wait(1);
        Assert.Equal(["daily"], Types());
    }

    [Fact]
    public void A_notification_that_brings_the_player_back_is_reported()
    {
        var notices = new List<string?>();
        using var game = new GameDriver(adjust: platform => platform with { ShowNotice = notices.Add });
        game.Launch().WaitUntilPlayable().Wait(2);

        // Four hours and a minute pass the offline call but not the one at 24 hours, so a single
        // text is expected, followed by a null.
        game.Minimise(TimeSpan.FromHours(OfflineWiring.NormalHours) + TimeSpan.FromMinutes(1)).Wait(1);
        Assert.Equal(["Your gym is full of likes", null], notices);
        Assert.Contains(
            game.ReadLines(ProductAnalyticsFile.FileName),
            line => line.EndsWith("\"name\":\"local_notification_responded\",\"data\":{\"type\":\"offline\"}}")
        );
    }

    [Fact]
    public void The_permission_can_wait_until_the_daily_reward_has_been_seen()
    {
        using var game = new GameDriver();
        // Written before Launch so that the game starts with it, which is why the driver is built
        // by hand here.
        game.Files.ReplaceText(LocalRemoteConfig.FileName, """{"notifications_permission_placement": "1"}""");
        game.Launch().WaitUntilPlayable().Wait(3);
        var (permission, window) = (game.Wiring.Notifications.Permission, game.Wiring.Daily.Window);
        Assert.Equal(NotificationPermissionEnum.NotAsked, permission.Value);

        window.Value = WindowStateEnum.Opened;
        game.Wait(1);
        Assert.Equal(NotificationPermissionEnum.NotAsked, permission.Value);
        // Opening the window is not enough; the permission changes once it has closed.
        window.Value = WindowStateEnum.Closed;
        game.Wait(1);
        Assert.Equal(NotificationPermissionEnum.Allowed, permission.Value);
    }

    private GameDriver Listen(GameDriver game)
    {
        // A second call would replace the inbox and drop what it had gathered.
        _requests = new(game.Wiring.Notifications.Schedule);
        return game;
    }

    /// <summary>The daily reward is not in the gym yet, so its state is set for it.</summary>
    private static GameDriver SetDailyReward(GameDriver game, TimeSpan dueIn)
    {
        // The due time is counted from the game's clock, not from the machine's.
        var now = game.Wiring.Clock.Time.Now;
        game.Wiring.Daily.Reward.Value = new(now, now + dueIn, Available: false, RewardIndex: 0);
        return game;
    }

    /// <summary>The types that were asked for since the last look, oldest first.</summary>
    private string[] Types() => [.. _requests.TakeAll().Select(request => request.Type)];
}
