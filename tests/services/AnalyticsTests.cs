/*
 * Checks what the analytics part writes to its files. The first and third tests run a whole game
 * through GameDriver and read or measure the files in its folder, while the second installs single
 * systems on a StageDriver, so that it can decide when the rest of the analytics arrives. In all
 * of them the events are published first and frames are run afterwards, because the reporting is
 * done by systems that work in frames. LateOnce lets a test publish from inside a frame.
 */
using System.Text.RegularExpressions;
using Vantorel.Analytics;
using Vantorel.Analytics.Parameters;

namespace Vantorel.Tests;

public sealed class AnalyticsTests
{
    [Fact]
    public void Both_files_receive_every_event_in_order_and_in_their_own_form()
    {
        using var game = GameDriver.Start(Saves.AfterTutorial).Wait(5);
        // Starting the game may already have written lines, so their number is noted here and the
        // assertions look only at what comes after.
        var (product, attribution) = (
            Lines(ProductAnalyticsFile.FileName).Length,
            Lines(AttributionFile.FileName).Length
        );
        var analytics = game.Wiring.Analytics;
        // Published by the last system of the frame, after both reporters.
        SceneTree.Spawn(new Node().With(new Installer([new LateOnce(() => analytics.Events.LevelAchieved(12))])));
        game.Frames();
        analytics.Events.Payment("t1", "pack", 4.99m, "USD");
        analytics.Events.Custom(
            "spin",
            new BoolEventParameter("free", true),
            new StringEventParameter("prize", "a\"{b}")
        );
        analytics.Events.TutorialCompleted();
        analytics.UserProperties.Publish(new("Since", new DateTime(2021, 1, 1, 0, 0, 0, DateTimeKind.Utc), Once: true));
        game.Frames();

        // Numbers and booleans keep their JSON types here, and the date becomes Unix seconds:
        // midnight UTC on 1 January 2021 is 1609459200.
        Assert.Equal(
            [
                """event level_achieved {"level":12}""",
                """revenue pack {"quantity":1,"price":4.99}""",
                """event spin {"free":true,"prize":"a\"{b}"}""",
                """event tutorial_completed {}""",
                """property_once Since 1609459200""",
            ],
            Lines(ProductAnalyticsFile.FileName)[product..]
        );
        // In this file the values are strings, so true becomes "1" and 12 becomes "12". The
        // payment and the tutorial event go by other names, and the user property is absent.
        Assert.Equal(
            [
                """event level_achieved {"level":"12"}""",
                """event purchase {"currency":"USD","revenue":"4.99","quantity":"1"}""",
                """event spin {"free":"1","prize":"a\"{b}"}""",
                """event tutorial_completion {}""",
            ],
            Lines(AttributionFile.FileName)[attribution..]
        );
        Assert.False(game.HasLogged(ServiceSettings.Ads().AndroidPlatform.AppKey));

        // Drops the time, which differs between runs, and joins type, name and data with spaces. A
        // line of another shape is left as it is by Regex.Replace and so fails the comparison.
        string[] Lines(string file) =>
            [
                .. game.ReadLines(file)
                    .Select(line =>
                        Regex.Replace(
                            line,
                            """^\{"time":".*?","type":"(.*?)","name":"(.*?)","data":(.*)\}$""",
                            "$1 $2 $3"
                        )
                    ),
            ];
    }

    [Fact]
    public void A_network_that_starts_late_gets_the_properties_and_then_the_newest_events()
    {
        const int Surplus = 5;
        using var stage = new StageDriver();
        var analytics = stage.Wire(new()).Analytics;
        // The configurator is held back until later, so the events published meanwhile have to
        // wait in the reporting system.
        stage.Install(analytics.AnalyticsInitSystem(), analytics.ProductAnalyticsReportingSystem());
        for (var i = 0; i < ProductAnalyticsReportingSystem.MaxPending + Surplus; i++)
            analytics.Events.Custom($"e{i}");
        analytics.UserProperties.PublishNextFrame(new("Level", 12));
        stage.Frames(3);

        AppWiring.InstallDefaults();
        stage.Install(analytics.AnalyticsConfigurator()).Frames(3);

        var lines = stage.ReadLines(ProductAnalyticsFile.FileName);
        // Of the events e0 to e(MaxPending + 4) the five oldest are given up, which makes e5 the
        // first to survive. The property takes one more line, ahead of them.
        Assert.Equal(ProductAnalyticsReportingSystem.MaxPending + 1, lines.Length);
        Assert.Contains("\"Level\"", lines[0]);
        Assert.Contains($"\"e{Surplus}\"", lines[1]);
        // Five events are lost, but the log mentions it once.
        Assert.Single(stage.Logged, entry => entry.Message.Contains("dropped"));
    }

    [Fact]
    public void The_files_stay_bounded_and_one_that_cannot_be_written_harms_nothing()
    {
        using var game = new GameDriver();
        // A folder that bears the file's name makes it impossible to open that file for writing.
        // It has to exist before the launch.
        Directory.CreateDirectory(Path.Combine(game.Files.Folder, AttributionFile.FileName));
        game.Launch().WaitUntilPlayable().Frames(3);
        // The names alone come to about 5 MB, more than the upper bound of 3 MiB below, so the
        // test fails if nothing is ever discarded. The lower bound of 1 MiB catches discarding too
        // much.
        for (var i = 0; i < 1000; i++)
            game.Wiring.Analytics.Events.Custom(new string('x', 5000));
        game.Frames(2);

        Assert.InRange(
            new DirectoryInfo(game.Files.Folder).GetFiles("analytics*").Sum(file => file.Length),
            1 << 20,
            3 << 20
        );
    }

    private sealed class LateOnce(Action action) : LateUpdateSystem
    {
        private Action? _action = action;

        /// <summary>
        /// The field is emptied before the action is invoked, so the action runs in the first
        /// update only, even if it throws.
        /// </summary>
        protected override void OnUpdate(float deltaTime) => Interlocked.Exchange(ref _action, null)?.Invoke();
    }
}
