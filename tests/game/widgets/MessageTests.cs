/*
 * Checks the three kinds of message the game shows over the room: toasts, upgrade toasts and
 * Coach's dialog. Toast and Say publish to the game's events and return the driver, so a test can
 * chain waits and taps onto them. Say also hooks up callbacks that write to _calls, and the Coach
 * tests compare that list to prove the order in which a message is shown, hidden and closed.
 */
namespace Vantorel.Tests;

public sealed class MessageTests : IDisposable
{
    private readonly GameDriver _game = GameDriver.Start(Saves.AfterTutorial);
    private readonly List<string> _calls = [];

    private TextModalMessage Dialog => _game.Stage.Scenes.Root.GetAll<TextModalMessage>().Single();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Toasts_take_turns_and_one_that_waits_or_shows_is_not_repeated()
    {
        // Counts the toasts that really appear, so a repeat that slipped through would show up
        // even if its text were never read.
        var sounds = 0;
        _game.Wiring.Audio.Toast.Subscribe(_ => sounds++);
        // The last "second" is dropped because the same text is already waiting or showing; the
        // others appear in the order they were sent.
        Toast("second", "first", "second").Wait(1);
        Assert.Equal("second", _game.TextOf("Toast"));

        // "second" is on screen and "first" is waiting, so both repeats are dropped and the count
        // of sounds ends at two.
        Toast("second", "first").WaitUntil(() => _game.Sees("Toast") && _game.TextOf("Toast") == "first").Wait(3);
        Assert.Equal((false, 2), (_game.Sees("Toast"), sounds));

        Assert.True(Toast("first").Wait(1).Sees("Toast"));
    }

    /// <summary>
    /// The null row opens no window: the toast is raised from the room itself, and opening the shop
    /// is what must take it away.
    /// </summary>
    [Theory]
    [InlineData("SettingsButton", "Restore", "Close")]
    [InlineData(null, "Placement 1-2", "ShopButton")]
    public void A_toast_covers_nothing_that_can_be_tapped_and_leaves_with_its_window(
        string? window,
        string askFor,
        string leave
    )
    {
        // With no likes to spend, a tap on the placement is answered with a toast.
        _game.Likes = 0;
        if (window is not null)
            _game.Tap(window);
        // Listed before the toast exists; afterwards anything it covered could be missing from the
        // list and the check would pass wrongly.
        var tappable = Tappable();
        _game.Tap(askFor).WaitUntil(() => _game.Sees("Toast")).Wait(0.3);

        var toast = _game.ScreenBoundsOf(_game.Find("Toast"));
        Assert.All(tappable, thing => Assert.False(toast.Overlaps(thing.Box), $"The toast covers {thing.Path}"));
        Assert.False(_game.Tap(leave).Wait(0.3).Sees("Toast"));
    }

    /// <summary>What a player can tap right now, and where.</summary>
    private List<(string Path, Rect Box)> Tappable() =>
        [
            .. _game
                .Stage.Scenes.Root.Subtree()
                .Where(node =>
                    (
                        node is Selectable { IsInteractable: true }
                        || node.Behaviours.Any(behaviour => behaviour is Collider { IsLive: true })
                    ) && _game.CanHit(node)
                )
                .Select(node =>
                    (
                        node.Path,
                        node.Behaviours.OfType<Collider>().FirstOrDefault() is { } collider
                            ? collider.WorldBox.Transformed(Camera.Seeing(node.EffectiveLayer)!.WorldToScreenMatrix)
                            : _game.ScreenBoundsOf(node)
                    )
                ),
        ];

    [Fact]
    public void Five_upgrade_toasts_show_at_once_and_the_rest_follow()
    {
        for (var i = 0; i < 7; i++)
            _game.Wiring.Generators.UpgradeNotification.Publish(new(Art.Star, BoostTypeEnum.Speed, 2));

        // Seven were published: five fill the screen and the remaining two take their place once
        // those have gone.
        Assert.Equal(5, _game.Wait(1).FindAll("UpgradeToast").Count());
        Assert.Equal("Speed x2!", _game.TextOf("UpgradeToast"));
        Assert.Equal(2, _game.Wait(2).FindAll("UpgradeToast").Count());
        Assert.False(_game.Wait(2).Sees("UpgradeToast"));
    }

    [Fact]
    public void Coach_moves_on_after_six_seconds_or_a_click_and_reports_when_he_has_left()
    {
        Say(Terms.Hud.Cards);
        // Sent last but shown first, since both messages arrive before a frame has run and the
        // newest is taken first. At 5.5 s it is still up; one more second passes the six-second
        // limit.
        Say(Terms.Hud.Shop).Wait(5.5);
        Assert.Equal("Shop", _game.TextOf("Bubble"));
        Assert.False(_game.CanTap("UpgradeButton"));

        Assert.Equal("Cards", _game.Wait(1).TextOf("Bubble"));
        _game.Tap("Bubble").Wait(1);

        // The closed callbacks wait until Coach has left after the last message, and then run for
        // both in the order shown.
        Assert.Equal(
            ["Shop shown", "Shop hidden", "Cards shown", "Cards hidden", "Shop closed", "Cards closed"],
            _calls
        );
        Assert.True(_game.CanTap("UpgradeButton"));
    }

    [Fact]
    public void A_message_that_comes_while_Coach_leaves_brings_him_back()
    {
        Say(Terms.Hud.Shop).Wait(1);
        Dialog.Clear();
        // Short enough that Coach is still on his way out when the next message arrives.
        _game.Wait(0.1);
        Say(Terms.Hud.Cards).Wait(1);

        Assert.Equal("Cards", _game.TextOf("Bubble"));
        // Clear reports the message as closed without reporting it as hidden first.
        Assert.Equal(["Shop shown", "Shop closed", "Cards shown"], _calls);
    }

    private GameDriver Toast(params string[] texts)
    {
        foreach (var text in texts)
            _game.Wiring.Core.Message.Publish(new(IsLocalizationKey: false, text));
        return _game;
    }

    private GameDriver Say(string term)
    {
        _game.Wiring.Core.BigDialog.Publish(new(term, Note("shown"), Note("hidden"), Note("closed")));
        return _game;

        // Builds a callback that records the translated term and the event, such as "Shop shown".
        Action Note(string what) => () => _calls.Add($"{Localization.Translate(term)} {what}");
    }
}
