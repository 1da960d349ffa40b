/*
 * Fills the disk of a running game, checks the warning and the untouched old save, then frees the
 * disk and checks that saving has resumed.
 */
namespace Vantorel.Tests;

public class SaveFailureTests
{
    [Fact]
    public void While_the_disk_is_full_the_window_says_so_the_old_save_stays_whole_and_saving_resumes_once_there_is_room()
    {
        using var game = GameDriver.Start(Saves.FullRoom).ExpectError("Unable to write storage to file");
        var before = game.Files.Contents["data"];
        game.Files.IsFullFor = _ => true;
        game.Likes = 500;
        game.Wait(12);

        Assert.True(game.Sees("SaveFailure"), "Nothing tells the player that the game is not saved.");
        Assert.Equal(before, game.Files.Contents["data"]);
        // No half-written temporary file may stay behind beside the save.
        Assert.Equal(["data"], game.Files.Contents.Keys.Where(name => name.StartsWith("data")));

        game.Files.IsFullFor = null;
        game.Wait(1.5);
        Assert.False(game.Sees("SaveFailure"));
        // A crash keeps the game from saving, so the 500 likes can come only from a save made once
        // there was room.
        game.Crash();
        Assert.Equal((500, 4), (game.Likes, game.Generators.Count));
    }
}
