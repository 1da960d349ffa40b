/*
 * Drives a running game to check when a break for an ad may follow a reset. One test plays three
 * resets in one game and looks for the break after each; the other starts from a prepared save and
 * reads the lock flag that the host app sets. The helper does the whole reset and leaves the game
 * with its windows closed, so that calls can follow one another.
 */
namespace Vantorel.Tests;

public sealed class InterstitialTests
{
    private static readonly string[] FirstRoom = ["1-1", "1-2", "1-3", "1-4"];

    [Fact]
    public void Collecting_the_followers_brings_an_interstitial_but_not_to_a_new_or_a_paying_player()
    {
        using var game = GameDriver.Start(Saves.FullRoom);

        // The three resets share one game, so their order counts: the second builds on the
        // followers of the first, and the purchase before the third is what stops the break.
        Assert.False(ResetShowsABreak(game, followers: 1000));
        Assert.True(ResetShowsABreak(game, followers: 1e5));
        game.TapLot("whistles_small").Pay().CloseWindows();
        Assert.False(ResetShowsABreak(game, followers: 1e7));
    }

    [Theory]
    [InlineData(4, 1, false, null, false)]
    [InlineData(3, 1, false, null, true)]
    [InlineData(4, 0, false, null, true)]
    [InlineData(4, 1, true, null, true)]
    [InlineData(4, 1, false, "true", true)]
    [InlineData(4, 5, false, "false", false)]
    public void Interstitials_are_locked_for_a_small_gym_no_followers_a_purchase_or_by_the_remote_switch(
        int machines,
        double followers,
        bool paid,
        string? remoteSwitch,
        bool isLocked
    )
    {
        using var game = GameDriver.Start(saved =>
        {
            Saves.AfterTutorial(saved);
            saved.Likes = 1e9;
            // The slice takes the first placements only: with 3 machines it buys 1-1, 1-2 and 1-3
            // and leaves 1-4 empty.
            foreach (var placement in FirstRoom[..machines])
                saved.BuyMachine(placement);
            saved.Wiring.Wallet.Prestige.Value = CurrencyAmount.Prestige(followers);
            saved.Wiring.Profile.NoAds.Value = paid;
            if (remoteSwitch is not null)
                saved.Files.ReplaceText(
                    LocalRemoteConfig.FileName,
                    $$"""{"disable_interstitial": "{{remoteSwitch}}"}"""
                );
        });

        Assert.Equal(isLocked, game.Wait(3).Wiring.Ads.InterstitialLocker.Value.IsLockedByHostApp);
    }

    private static bool ResetShowsABreak(GameDriver game, double followers)
    {
        game.Likes = 1e12;
        // Copied to an array before the loop buys anything, so the purchases cannot change the
        // list that Except compares with.
        var owned = game.Generators.Select(machine => machine.PlacementId.ToString()).ToArray();
        foreach (var placement in FirstRoom.Except(owned))
            game.BuyMachine(placement);
        game.Likes = 0;

        // No interstitial comes within a minute of the start or of any other ad.
        game.FrameSeconds = 0.25f;
        // At a quarter of a second a frame, 61 seconds take 244 frames in place of 3660; the
        // normal rate returns before the reset is played.
        game.Wait(61).FrameSeconds = 1 / 60f;
        game.CollectLikesWorth(followers).Tap("Coach").Wait(1).Tap("GetFollowers").Tap("Start").Wait(1);
        var shown = game.FinishReset().Sees("Sponsor break");
        if (shown)
            game.WatchAd();
        game.CloseWindows();
        return shown;
    }
}
