/*
 * Plays the game through its driver and compares the lines in its analytics files with the
 * expected ones. Reported reads such a file and reduces its lines to type, name and data. The
 * tests that play note how many lines exist before they act and slice from there, so the order and
 * number of events are checked and not just their presence; the order of the steps is therefore
 * part of the expectation. The party's exponent is checked directly, without a game.
 */
using System.Text.RegularExpressions;
using Vantorel.DV.ECS.Analytics;

namespace Vantorel.Tests;

public sealed partial class GameAnalyticsTests
{
    /// <summary>The moment of the first launch in every test, in Unix seconds.</summary>
    private const long FirstLaunch = 1803895200;

    [Fact]
    public void What_a_player_buys_and_watches_is_reported_with_its_parameters()
    {
        using var game = GameDriver.Start(Saves.AfterTutorial);
        // Counts the lines that the start has already written, so that the slice below begins with
        // the first purchase.
        var from = Reported(game).Length;
        (game.Likes, game.Whistles) = (1e9, 1000);

        game.BuyMachine("1-1").BuyMachine("1-2").BuyMachine("1-3").BuyMachine("1-4");
        // The second tap lands where the Buy button is found after the first, yet a single
        // decoration_purchased is expected.
        game.Tap("DecorButton").Tap("potted_plant/Buy").TapAt(game.PointOf(game.Find("potted_plant/Buy")));
        game.Wait(1).CloseWindows().TapLot("shop_like_heap").Wait(1).TapLot("whistles_small").Pay().Wait(1);
        game.TapLot("shop_like_pile", "Watch").Tap("Sponsor break/Close").WaitUntil(() => game.Sees("Toast"));
        game.CloseWindows().StartParty().Dance(25).WaitForPartyReward().Tap("PartyReward/Collect").Wait(1);

        var price = game.Wiring.Content.Decorations.Value["potted_plant"].Price.Amount;
        Assert.Equal(
            [
                """event generator_purchased {"placement":"1-1"}""",
                """event generator_purchased {"placement":"1-2"}""",
                """event generator_purchased {"placement":"1-3"}""",
                """event generator_purchased {"placement":"1-4"}""",
                $$"""event decoration_purchased {"placement":"1-1","currencyId":0,"price":{{price:0.0}}}""",
                """event shop_purchase {"reward":"shop_like_heap"}""",
                """event shop_purchase {"reward":"whistles_small"}""",
                """revenue whistles_small {"quantity":1,"price":0.99}""",
                """event rewarded_ad_failed {"reward":"shop_shop_like_pile","video_state":"Closed","request_state":"CanceledByTimedOut"}""",
                """event rewarded_ad_success {"reward":"party_time"}""",
                """event party_time_end {"level":1,"taps":25,"reward_exponent":3,"reward_string":"5K"}""",
            ],
            Reported(game)[from..]
        );
        // The attribution file gets the same sale under another name, with revenue and quantity as
        // strings where the first file has numbers.
        Assert.Contains(
            """event purchase {"currency":"USD","revenue":"0.99","quantity":"1"}""",
            Reported(game, AttributionFile.FileName)
        );
    }

    [Fact]
    public void Progress_is_reported_as_it_is_made_and_a_restart_repeats_only_the_properties()
    {
        using var game = GameDriver.Start(Saves.FullRoom);
        var from = Reported(game).Length;
        string[] start =
        [
            $"property_once FirstLaunchTime {FirstLaunch}",
            "property Level 1",
            """event local_notification_permission {"granted":true}""",
        ];
        // Neither the first launch nor the first room shown at start is anybody's doing.
        Assert.Equal(start, Reported(game)[..3]);

        // This reset is what yields level_achieved, the Level property and room_unlocked; the two
        // room changes after it add a room_selected each.
        game.CollectLikesWorth(1000).Tap("Coach").Wait(1).Tap("GetFollowers").Tap("Start").Wait(1).FinishReset();
        game.CloseWindows().Tap("RoomsButton").Tap("Room 2/Go").Wait(1);
        game.Tap("RoomsButton").Tap("Room 1/Go").Wait(1);
        // The daily reward's window is not in the gym yet, so its event is published for it.
        game.Wiring.Daily.Collected.PublishNextFrame(2);
        // Two frames let the event published for the next frame be handled before the restart. The
        // level is read here because it follows from the content.
        var level = game.Frames(2).Wiring.Profile.Level.Value;
        game.Restart();

        // The file outlives the restart, so one slice covers both runs. The last two lines belong
        // to the second run: the permission event of the first start is not repeated.
        Assert.Equal(
            [
                $$"""event level_achieved {"level":{{level}}}""",
                $"property Level {level}",
                """event room_unlocked {"index":2}""",
                """event room_selected {"index":2}""",
                """event room_selected {"index":1}""",
                """event daily_reward {"reward_index":2}""",
                $"property_once FirstLaunchTime {FirstLaunch}",
                $"property Level {level}",
            ],
            Reported(game.Wait(3))[from..]
        );
    }

    [Fact]
    public void An_error_is_reported_at_most_once_in_ten_seconds_and_a_warning_never()
    {
        using var game = GameDriver.Start(Saves.AfterTutorial).ExpectError("loose").ExpectError("cracked");
        var from = Reported(game).Length;
        var silence = DVAnalyticsSystem.ErrorSilence.TotalSeconds;

        // With a silence of 10 seconds, this one is reported at 0, its repeat at 9 is dropped, and
        // the one at 10.5 is reported again, so a dropped repeat does not prolong the silence. The
        // exception at 9 is reported all the same.
        Log.Error("The squat rack is loose");
        Log.Warning("The towels run low");
        game.Wait(silence - 1);
        Log.Error("The squat rack is loose");
        // The log may be written on any thread.
        var thread = new Thread(() =>
        {
            try
            {
                // It has to be thrown, not merely created, to carry the stack trace that the last
                // assertion looks into.
                throw new InvalidOperationException("The bench is cracked");
            }
            catch (InvalidOperationException exception)
            {
                Log.Exception(exception, "Bench");
            }
        });
        thread.Start();
        thread.Join();
        game.Wait(1.5);
        Log.Error("The squat rack is loose");
        game.Wait(1);

        var reported = Reported(game)[from..];
        Assert.Equal(
            [
                """event error {"condition":"The squat rack is loose","stackTrace":""}""",
                "event exception",
                """event error {"condition":"The squat rack is loose","stackTrace":""}""",
            ],
            reported.Select(line => line.StartsWith("event exception") ? "event exception" : line)
        );
        Assert.Matches(
            """^event exception \{"condition":"Bench: The bench is cracked","stackTrace":"System.InvalidOperationException: .*GameAnalyticsTests""",
            reported[1]
        );
    }

    /// <summary>
    /// The exponent is rounded down: 999 gives 2 and 1000 gives 3. Zero has no logarithm and must
    /// give 0.
    /// </summary>
    [Theory]
    [InlineData(1_234_567, 6)]
    [InlineData(1000, 3)]
    [InlineData(999, 2)]
    [InlineData(1e30, 30)]
    [InlineData(0, 0)]
    public void A_party_s_reward_is_reported_by_its_power_of_ten(double reward, int exponent) =>
        Assert.Equal(exponent, DVAnalyticsSystem.ExponentOf(reward));

    /// <summary>
    /// Time is matched but not captured, since it differs from line to line. The greedy last group
    /// takes nested braces up to the closing one.
    /// </summary>
    [GeneratedRegex("""^\{"time":".*?","type":"(.*?)","name":"(.*?)","data":(.*)\}$""")]
    private static partial Regex Line();

    /// <summary>The file's lines as type, name and data, without the remote variables, which have tests of their own.</summary>
    private static string[] Reported(GameDriver game, string file = ProductAnalyticsFile.FileName)
    {
        // The remote values, and the lessons that a fresh game begins before a test's save is laid out, are reported
        // by their own tests.
        var remote = game.Wiring.Remote.All.Select(variable => variable.Name).ToHashSet();
        // A line that does not fit the pattern yields empty groups and stays in the result as
        // blanks, so it fails an exact comparison instead of vanishing.
        return
        [
            .. game.ReadLines(file)
                .Select(line => Line().Match(line).Groups)
                .Where(parts => !remote.Contains(parts[2].Value) && !parts[2].Value.StartsWith("tutorial_"))
                .Select(parts => $"{parts[1]} {parts[2]} {parts[3]}"),
        ];
    }
}
