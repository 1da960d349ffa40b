/*
 * Covers the parts of the HUD that react to shared variables: the bottom bar, the balances, the
 * level bar, side buttons and nodes tied to a play mode. The first four tests start a saved game
 * and write into its wiring, while the last two put a single node on a bare stage. Views catch up
 * over frames or through animations, which is why most changes are followed by a wait before the
 * scene is read.
 */
using static Vantorel.DV.ECS.Core.GlobalVariablePlayMode;

namespace Vantorel.Tests;

public sealed class HudTests
{
    [Fact]
    public void The_bottom_bar_leads_into_upgrade_mode_and_back()
    {
        using var game = GameDriver.Start(Saves.AfterTutorial);
        Assert.False(game.Sees("BackButton"));

        // The pause gives the upgrade bar time to arrive before BatchSwitch is tapped; one tap on
        // it sets ten upgrades per interaction.
        game.Tap("UpgradeButton").Wait(0.5).Tap("BatchSwitch");
        Assert.Equal(
            (PlayModeEnum.Upgrade, 10),
            (game.Wiring.Core.PlayMode.Value, game.Wiring.Generators.UpgradesPerInteract.Value)
        );
        Assert.False(game.Sees("ShopButton") || game.Sees("DecorButton"));

        game.Tap("BackButton").Wait(0.5);
        Assert.Equal(PlayModeEnum.General, game.Wiring.Core.PlayMode.Value);
        Assert.True(game.CanTap("ShopButton") && game.CanTap("DecorButton"));
    }

    [Fact]
    public void The_balances_count_up_and_lie_over_an_open_window()
    {
        using var game = GameDriver.Start(Saves.AfterTutorial);
        game.Wiring.Widgets.AskToReset.Publish();
        game.Wiring.Wallet.Soft.Value = new(CurrencyEnum.Soft, 1200);

        // The figure climbs towards 1200, so the test waits for the final text and not for a fixed
        // time.
        game.WaitUntil(() => game.TextOf("Purse/Likes") == "1.2K").Wait(0.5);
        Assert.True(
            game.Find("Purse/Likes").EffectiveSortingOrder > game.Find("Destroy Start Window").EffectiveSortingOrder
        );
        // Only the balances are lifted above the window; the button for getting whistles must stay
        // out of reach while it is open.
        Assert.False(game.CanTap("GetWhistlesButton"));
    }

    [Fact]
    public void The_level_bar_shows_an_arrow_once_a_reset_would_reach_the_next_level()
    {
        using var game = GameDriver.Start(Saves.AfterTutorial);
        var w = game.Wiring;
        // Formatted from the game's own level table, so a change to the table does not break the
        // test.
        var required = w.Wallet.Formatter.Format(w.Content.Levels.Value.GetExperience(2));
        Assert.Equal($"0/{required} 1", game.TextOf("LevelBar"));

        w.Core.PlayMode.Value = PlayModeEnum.Upgrade; // Nothing works the progress out afresh in this mode.
        w.Progress.Incoming.Value = 1;
        w.Wallet.Prestige.Value = new(CurrencyEnum.Prestige, 1);
        // The bar adds what is held to what a reset would bring: 1 + 54 = 55.
        w.Prestige.Incoming.Value = new(CurrencyEnum.Prestige, 54);
        game.Frames();

        Assert.Equal($"55/{required}", game.TextOf("LevelBar"));
        Assert.True(game.Sees("LevelUp"));
    }

    [Fact]
    public void At_the_top_level_the_bar_stays_full_and_shows_the_followers_in_the_language_of_the_moment()
    {
        using var game = GameDriver.Start(Saves.AfterTutorial);
        var w = game.Wiring;
        var bar = game.Find("LevelBar").Get<LevelBarView>()!;
        // Enough followers to pass the last level; the wait lets both fills run up to 1.
        w.Wallet.Prestige.Value = new(CurrencyEnum.Prestige, 101e6);
        game.Wait(1.5);

        var followers = w.Wallet.Formatter.Format(w.Wallet.Prestige.Value + w.Prestige.Incoming.Value);
        var top = w.Content.Levels.Value.TopLevel;
        Assert.Equal($"{followers} · Top level {top}", game.TextOf("LevelBar"));
        Assert.False(game.Sees("LevelUp"));
        Assert.Equal((1f, 1f), (bar.CurrentProgressImage.FillAmount, bar.IncomingProgressImage.FillAmount));

        // No balance changes here, so the new text shows that the bar also follows the language by
        // itself.
        Localization.Language = "de";
        Assert.Equal($"{followers} · Höchste Stufe {top}", game.Frames().TextOf("LevelBar"));
    }

    [Fact]
    public void A_side_button_pops_in_once_and_can_be_called_back_while_it_leaves()
    {
        using var stage = new StageDriver();
        var side = new SideButton("Gift", Art.Star, "").PoppingIn().FillingUp();
        stage.Show(new Canvas(side)).Frames();
        // The button starts hidden, so there is nothing to hide and PlayHide answers false.
        Assert.False(stage.Sees("Gift") || side.Animator.PlayHide());

        // The second call finds the button already on its way in and answers false, which keeps
        // the animation from starting twice.
        Assert.Equal([true, false], [side.Animator.PlayShow(), side.Animator.PlayShow()]);
        stage.Wait(1);
        side.Animator.PlayHide();
        Assert.False(stage.Wait(0.2).CanTap("Gift"));
        // Called 0.2 s into the hiding, when the button already refuses taps; the show has to take
        // over from there.
        side.Animator.PlayShow();
        Assert.True(stage.Wait(1).CanTap("Gift"));

        var progress = side.Get<ProgressButtonView>()!;
        progress.SetProgress(1);
        stage.Wait(1);
        // Setting a full bar to full again must leave its particles running; only the drop to 0.25
        // below lets them die out.
        progress.SetProgress(1);
        Assert.False(progress.Particles.Particles.IsEmpty);
        progress.SetProgress(0.25f);
        stage.Wait(1);
        Assert.Equal((true, 0.25f), (progress.Particles.Particles.IsEmpty, progress.ProgressForeground.FillAmount));
    }

    [Fact]
    public void A_node_that_a_play_mode_has_switched_off_comes_back_after_its_delay()
    {
        using var stage = new StageDriver();
        var mode = new GlobalVariablePlayMode { Value = PlayModeEnum.Bonus };
        var node = new Node().With(new PlayModeAnimator { PlayModeVariable = mode, ShowDelay = 1 });
        stage.Show(node).Frames();

        // Bonus has switched the node off, so the delay of one second must be counted while the
        // node itself is inactive: still off at 0.9 s, on at 1.1 s.
        mode.Value = PlayModeEnum.General;
        stage.Wait(0.9);
        Assert.False(node.Active);
        stage.Wait(0.2);
        Assert.True(node.Active);
    }
}
