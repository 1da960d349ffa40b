/*
 * Checks that a step which restricts input leaves just its own target open to taps. The test sets
 * up by hand what a step would, pointing at the shop button, then taps a grid over the whole
 * screen except near that button and looks for anything that answered. Afterwards the screen is
 * turned on its side, and the button must still open the shop.
 */
using Vantorel.DV.ECS.Tutorial;

namespace Vantorel.Tests;

/// <summary>While a step restricts input, only what it points at answers, and that always can be reached.</summary>
public sealed class RestrictedInputTests
{
    /// <summary>
    /// Distance between taps. Starting at half of it, a screen of 540 by 960 gets 9 by 16 points.
    /// </summary>
    private const float Spacing = 60;

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1600, 900)]
    [InlineData(420, 1000)]
    public void Taps_all_over_the_screen_reach_only_the_target_which_stays_reachable(int width, int height)
    {
        using var game = GameDriver.Start(Saves.AfterTutorial);
        var w = game.Wiring;
        var helper = w.Tutorial.Helper;
        game.Resize(width, height);
        helper.ApplyContext(
            new()
            {
                WhitelistedInput = true,
                ShowHand = true,
                ShowDarkLayer = true,
            }
        );
        var shop = game.Find("ShopButton");
        // The context switches the restrictions on but names no target, so the highlighter, the
        // whitelist and the hand each have to be told of the button.
        helper.Highlighter.AddObject(shop);
        helper.Input.AddToWhitelist(shop);
        helper.Hand.Push(shop, HighlightCameraModeEnum.Auto, TutorialFinger.AnimationModeEnum.Press, default);
        game.Wait(1);
        var target = game.PointOf(shop);

        GlobalVariableWindowState[] others =
        [
            w.Settings.Window,
            w.Cards.CollectionWindow,
            w.Prestige.Window,
            w.BattlePass.Window,
            w.Modifiers.DecorationsWindow,
            w.Rooms.SelectorWindow,
            w.Widgets.GeneratorPurchaseWindow,
            w.Trainers.HireWindow,
            w.Chests.InfoWindow,
            w.Party.StartWindow,
        ];
        for (var y = Spacing / 2; y < height; y += Spacing)
        {
            for (var x = Spacing / 2; x < width; x += Spacing)
            {
                // Leaves out a circle of three spacings, 180 at scale 1, so that no tap of the
                // grid opens the shop by rights.
                if (Vector2.Distance(new(x, y), target) < Spacing * Screen.Scale * 3)
                    continue;
                game.TapAt(new(x, y));
            }
        }
        game.Wait(1);
        Assert.All(others, window => Assert.Equal(WindowStateEnum.Closed, window.Value));
        Assert.Empty(game.Generators);
        Assert.Equal(GlobalVariablePlayMode.PlayModeEnum.General, w.Core.PlayMode.Value);

        Assert.True(game.CanHit(shop));
        // Width and height change places while the restriction holds. Tap looks the button up by
        // name, so the point found before the turn is not used again.
        game.Resize(height, width).Wait(1);
        game.Tap("ShopButton").Wait(1);
        Assert.Equal(WindowStateEnum.Opened, w.Shop.Window.Value);
    }
}
