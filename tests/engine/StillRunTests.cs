/*
 * Checks that drawing from pictures kept of whatever stands still gives the same screen as drawing
 * everything afresh. The test lets a game settle, makes one change from the table and compares the
 * two ways of drawing before the change, right after it and once the game has settled again. Draw
 * switches the keeping of pictures on or off for a single drawing, and the comparison draws both
 * ways without running a frame in between, so both show the same moment.
 */
using SkiaSharp;

namespace Vantorel.Tests;

public sealed class StillRunTests
{
    private const int FramesToSettle = 6;

    public static TheoryData<string, Action<GameDriver>> Changes =>
        new()
        {
            { "a bought machine", game => game.BuyMachine("1-3") },
            { "a bought decoration", game => game.Tap("DecorButton").Tap("potted_plant/Buy").CloseWindows() },
            { "the lights of a party", game => game.BuyMachine("1-3").BuyMachine("1-4").StartParty().Wait(1) },
            { "a scrolled shop", Scrolled },
            { "a wider window", game => game.Resize(1200, 700).Wait(0.5) },
            { "a narrower window", game => game.Resize(400, 900).Wait(0.5) },
            { "another language", game => game.Tap("SettingsButton").Tap("Language").Tap("Deutsch").CloseWindows() },
        };

    private static void Scrolled(GameDriver game)
    {
        game.Tap("ShopButton").Wait(1).Stage.Pointers.Wheel(Screen.Size / 2, -3);
        game.Wait(0.5);
    }

    /// <summary>
    /// The processor keeps what has stood still for a few frames as pictures; the frame drawn just after a change
    /// must be the one that drawing everything afresh gives.
    /// </summary>
    [Theory]
    [MemberData(nameof(Changes))]
    public void What_stands_still_is_kept_and_a_change_shows_in_the_very_next_frame(
        string change,
        Action<GameDriver> make
    )
    {
        using var game = GameDriver.Start(Saves.AfterTutorial);
        game.Likes = 1e9;
        game.BuyMachine("1-1").BuyMachine("1-2");
        game.Wait(1);
        for (var i = 0; i < FramesToSettle; i++)
            Draw(game.Frames(), keeps: true).Dispose();
        AssertAsDrawnAfresh(game, "before");

        make(game);
        // No settling frames are drawn here: a picture left over from before the change would show
        // up as a difference.
        AssertAsDrawnAfresh(game, change);
        for (var i = 0; i < FramesToSettle; i++)
            Draw(game.Frames(), keeps: true).Dispose();
        AssertAsDrawnAfresh(game, $"after {change}, settled");
    }

    private static void AssertAsDrawnAfresh(GameDriver game, string when)
    {
        using var kept = Draw(game, keeps: true);
        using var fresh = Draw(game, keeps: false);
        var (worst, differing) = (0, 0);
        var (a, b) = (kept.Pixels, fresh.Pixels);
        for (var i = 0; i < a.Length; i++)
        {
            // The difference of a pixel is that of its worst channel, alpha left out: red off by
            // 3, green by 20 and blue by 0 gives 20, which is past the 16 allowed.
            var difference = Math.Max(
                Math.Max(Math.Abs(a[i].Red - b[i].Red), Math.Abs(a[i].Green - b[i].Green)),
                Math.Abs(a[i].Blue - b[i].Blue)
            );
            worst = Math.Max(worst, difference);
            differing += difference > 0 ? 1 : 0;
        }
        Assert.True(worst <= 16, $"{when}: {differing} pixels differ, by up to {worst}.");
    }

    private static SKBitmap Draw(GameDriver game, bool keeps)
    {
        // The size is read anew for each drawing, since two of the changes resize the window.
        var bitmap = new SKBitmap((int)Screen.Size.X, (int)Screen.Size.Y);
        using var canvas = new SKCanvas(bitmap);
        game.Stage.KeepsStill = keeps;
        game.Stage.Draw(canvas);
        game.Stage.KeepsStill = true;
        return bitmap;
    }
}
