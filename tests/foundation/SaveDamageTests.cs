/*
 * Breaks saves in memory and checks what the next start makes of them. SaveBench runs the game's
 * storage on FlakyFiles, which fails chosen operations and leaves half a file when a write fails.
 * Some tests interrupt a save and look at the state found afterwards; others start on damaged
 * bytes and look for a copy kept under a numbered name. A thread can run one stage at a time, so a
 * bench must be disposed of before StateIn opens the next.
 */
using Vantorel.Storage.ObjectStorage;

namespace Vantorel.Tests;

public class SaveDamageTests
{
    private const string WriteFailure = "Unable to write storage to file. Paths: folder/data_temp -> folder/data";

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Wherever_a_save_fails_the_old_state_or_the_new_survives_and_it_is_tried_again(bool keepsFailing)
    {
        var isSaved = false;
        // Each round fails one operation later than the last, until ForceSave needs fewer
        // operations than failing and succeeds. That way each step of a save is interrupted in
        // turn.
        for (var failing = 1; !isSaved; failing++)
        {
            var files = SaveBench.SomeSave();
            FlakyFiles atOnce,
                later,
                mended;
            using (var game = new SaveBench(files) { Likes = 40 })
            {
                game.AddMachine();
                game.Stage.ExpectError(WriteFailure);
                // FailWhen restarts the numbering, so operation 1 is the first one of ForceSave.
                // Retries count on from there, so a single failure is not met again.
                files.FailWhen((operation, _) => operation == failing || (keepsFailing && operation > failing));
                isSaved = game.Wiring.Storage.ForceSave();
                atOnce = files.Copy();
                game.Stage.Wait(0.3);
                later = files.Copy();
                files.FailWhen((_, _) => false);
                game.Stage.Wait(0.3);
                mended = files.Copy();
            }

            // Had the first round already succeeded, the loop would have ended without
            // interrupting anything.
            Assert.False(isSaved && failing == 1);
            Assert.Equal(isSaved ? (40, 2) : (100, 1), SaveBench.StateIn(atOnce));
            // After 0.3 s a retry has succeeded if one operation failed, but not if all later ones
            // fail as well.
            Assert.Equal(isSaved || !keepsFailing ? (40, 2) : (100, 1), SaveBench.StateIn(later));
            Assert.Equal((40, 2), SaveBench.StateIn(mended));
        }
    }

    [Fact]
    public void A_leftover_temporary_file_is_taken_and_survives_a_torn_save()
    {
        var files = SaveBench.SomeSave();
        // Now the only copy is in the temporary file. The start must bring it out of there,
        // because the failing write below leaves half a file in data_temp.
        files.Move("data", "data_temp");
        using (var game = new SaveBench(files))
        {
            game.Stage.ExpectError(WriteFailure);
            files.FailWhen((_, operation) => operation == "Write data_temp");
        }

        Assert.Equal((100, 1), SaveBench.StateIn(files.Copy()));
    }

    [Fact]
    public void A_truncated_save_is_kept_and_the_game_starts()
    {
        var whole = SaveBench.SomeSave().Contents["data"];
        foreach (var length in Enumerable.Range(0, whole.Length).Where(length => length < 60 || length % 41 == 0))
            Assert.Equal(whole[..length], StartOn(whole[..length]).Kept);
    }

    [Fact]
    public void A_flipped_bit_is_restored_kept_or_refused_but_never_lost_in_silence()
    {
        var whole = SaveBench.SomeSave().Contents["data"];
        var (keptCount, refusedCount) = (0, 0);
        // The first 100 bytes are all tried, then every seventh. Byte 9 gets bit 1 flipped, as 9 %
        // 8 = 1.
        for (var index = 0; index < whole.Length; index += index < 100 ? 1 : 7)
        {
            byte[] damaged = [.. whole];
            damaged[index] ^= (byte)(1 << index % 8);
            var (kept, hasComplained, isRefused) = StartOn(damaged);

            // A copy is expected exactly when the start complains and goes on. A silent or refused
            // start must set nothing aside.
            Assert.Equal(hasComplained && !isRefused ? damaged : null, kept);
            keptCount += kept is null ? 0 : 1;
            refusedCount += isRefused ? 1 : 0;
        }
        // A raised version looks like a save from a newer game, and is left for it.
        Assert.True(keptCount > 100 && refusedCount is > 0 and < 20, $"{keptCount} kept, {refusedCount} refused");
    }

    [Fact]
    public void A_damaged_save_is_kept_once_under_the_next_free_number()
    {
        var files = new FlakyFiles { Contents = { ["data"] = [1, 2, 3], ["data_damaged_1"] = [1] } };
        using (var game = new SaveBench(files))
        {
            game.Stage.ExpectError("Unable to de").ExpectError("kept as folder/data_damaged_2");
            Assert.Equal((0, 0), game.State);
        }

        Assert.Equal(["data", "data_damaged_1", "data_damaged_2"], files.Contents.Keys.Order());
        Assert.Equal([1, 2, 3], files.Contents["data_damaged_2"]);
    }

    [Fact]
    public void A_record_whose_read_throws_starts_anew_and_the_others_are_restored()
    {
        var files = SaveBench.SomeSave();
        using (new StageDriver(files: files))
        {
            var backend = new PersistentEncryptedObjectStorage { DefaultPersistentEncryptionKey = "" };
            // Puts a number where a list of machines belongs, under another key, so reading this
            // one record throws while the wallet beside it stays readable.
            backend.Write("generators", 1, 0, "an external key");
            backend.Flush();
        }

        using var game = new SaveBench(files);
        game.Stage.ExpectError("Error while reading storage backend of GlobalStorageGenerators")
            .ExpectError("kept as")
            .Frames();

        Assert.Equal((100, 0), game.State);
        Assert.True(game.Wiring.Storage.Initialized.Value && files.Exists("data_damaged_1"));
    }

    [Theory]
    [InlineData("Read data", "cannot be opened")]
    [InlineData("Write data_damaged_1", "is damaged, and no copy of it could be kept")]
    public void A_save_that_cannot_be_read_or_set_aside_stops_the_game_and_stays_where_it_is(string failing, string why)
    {
        var files = new FlakyFiles { Contents = { ["data"] = [1, 2, 3] } };
        files.FailWhen((_, operation) => operation == failing);
        using (var game = new SaveBench(files))
        {
            game.Stage.ExpectError("Unable to").ExpectError(why);
            Assert.Contains(why, Stage.Current.FatalError);
            // With a fatal error standing, saving must refuse, or it would replace the save that
            // could not be loaded.
            Assert.False(game.Wiring.Storage.ForceSave());
        }

        Assert.Equal([1, 2, 3], files.Contents["data"]);
    }

    private static (byte[]? Kept, bool HasComplained, bool IsRefused) StartOn(byte[] save)
    {
        var files = new FlakyFiles { Contents = { ["data"] = save } };
        using var game = new SaveBench(files);
        game.Stage.ExpectError("").Frames();

        var isRefused = Stage.Current.FatalError is not null;
        Assert.Equal(!isRefused, game.Wiring.Storage.Initialized.Value && game.Wiring.Storage.ForceSave());
        // On arrays == compares references: a refused start must leave the very same array, not a
        // rewritten one with equal bytes.
        Assert.True(!isRefused || files.Contents is { Count: 1 } && files.Contents["data"] == save);
        var hasComplained = game.Stage.Logged.Any(entry => entry.Level == LogLevel.Error);
        return (files.Exists("data_damaged_1") ? files.Read("data_damaged_1") : null, hasComplained, isRefused);
    }
}
