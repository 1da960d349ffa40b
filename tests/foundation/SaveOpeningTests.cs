/*
 * Checks how the game starts on a save that it cannot read, that is damaged or that comes from an
 * earlier version. The tests make a good save by playing and quitting, spoil it through Rewrite or
 * through the platform that On builds, and launch again. Three outcomes are kept apart: a refusal
 * that changes nothing, a start that keeps the damaged file as a copy, and a plain start. Expected
 * errors are registered before the launch that logs them.
 */
using Vantorel.DV.Widgets;
using Vantorel.Storage.ObjectStorage;

namespace Vantorel.Tests;

/// <summary>A save that the game cannot, or must not, read as it stands.</summary>
public class SaveOpeningTests
{
    private const string Refused = "Nothing has been changed.";

    /// <summary>
    /// One machine and 500 likes tell a restored save from a fresh start. The purchase still leaves
    /// 500 likes, as a later check expects.
    /// </summary>
    private static void OneMachine(GameDriver game)
    {
        Saves.AfterTutorial(game);
        game.Likes = 500;
        game.BuyMachine("1-1");
    }

    [Theory]
    [InlineData("unreadable", "The save ", "cannot be opened: Permission denied.")]
    [InlineData("another pass phrase", "No record of the save ", "start the game with the pass phrase")]
    [InlineData("newer", "The save ", "newer version of the game: its record \"generators\" is of version 2")]
    public void A_save_that_this_game_cannot_read_at_all_is_refused_in_words_and_left_as_it_is(
        string cause,
        string opening,
        string why
    )
    {
        var files = new MemoryFiles();
        using (var first = GameDriver.Start(OneMachine))
        {
            first.Quit();
            foreach (var (name, bytes) in first.Files.Contents)
                files.Contents[name] = bytes;
        }
        // The version lies in the save itself and is changed here; the other two causes come from
        // the platform that On sets up.
        if (cause == "newer")
            Rewrite(
                files,
                catalog => catalog.Storages["generators"] = catalog.Storages["generators"]! with { Version = 2 }
            );
        // Keeps the names and contents of this moment, so that a copy, rewrite or deletion during
        // the refused launch shows up afterwards.
        var before = files.Contents.ToDictionary();

        using (var refused = On(files, cause))
        {
            refused.ExpectError(opening).ExpectError(Refused);
            if (cause == "another pass phrase")
                refused.ExpectError("Unable to decrypt");
            if (cause == "unreadable")
                refused.ExpectError("Unable to read storage");
            // A refused game does not become playable, so the wait is for the fatal error instead.
            refused.Launch().WaitUntil(() => refused.Stage.FatalError is not null);

            var words = refused.Stage.FatalError!;
            Assert.StartsWith($"{opening}{Path.Combine(files.Folder, "data")}", words);
            Assert.Contains(why, words, StringComparison.OrdinalIgnoreCase);
            Assert.EndsWith(Refused, words);
            Assert.False(refused.Game.IsPlayable);
        }
        Assert.Equal(before.OrderBy(file => file.Key), files.Contents.ToDictionary().OrderBy(file => file.Key));

        // This save is still of version 2, so there is no outside cause to take away.
        if (cause == "newer")
            return;
        // The cause goes away, and the gym is there as it was left.
        using var mended = On(files, "");
        mended.Launch().WaitUntilPlayable();
        Assert.True(mended.CanTap("dumbbells"));
        Assert.Equal(("dumbbells", 500.0), (Assert.Single(mended.Generators).ResourceId, mended.Likes));
        Assert.DoesNotContain(files.Contents.Keys, name => name.StartsWith("data_damaged"));
    }

    /// <summary>
    /// The game starts in all four cases. In the first three the machine is lost with its record;
    /// in the last the known records are intact, so it survives.
    /// </summary>
    [Theory]
    [InlineData("a flipped bit in a name")]
    [InlineData("a record taken out")]
    [InlineData("no records at all")]
    [InlineData("a name that the game does not know")]
    public void A_save_that_lacks_a_record_or_names_a_strange_one_is_kept_and_the_player_is_told_once(string damage)
    {
        using var game = GameDriver.Start(OneMachine);
        game.Quit();
        Rewrite(
            game.Files,
            catalog =>
            {
                var storages = catalog.Storages;
                switch (damage)
                {
                    case "a flipped bit in a name":
                        // The letters g and o are 0x67 and 0x6F, one bit apart. The record is now
                        // missing under its own name and present under a strange one.
                        storages["oenerators"] = storages["generators"];
                        storages.Remove("generators");
                        break;
                    case "a record taken out":
                        storages.Remove("generators");
                        break;
                    case "no records at all":
                        storages.Clear();
                        break;
                    default:
                        storages["sparkles"] = storages["wallet"];
                        break;
                }
            }
        );
        // Fetched before the launch, because the game later saves over it.
        var damaged = game.Files.Contents["data"];

        game.ExpectError("The save ").ExpectError("is damaged").Launch().WaitUntilPlayable();
        var kept = Path.Combine(game.Files.Folder, "data_damaged_1");
        Assert.Equal(damaged, game.Files.Contents["data_damaged_1"]);
        Assert.True(CoachSays(game, kept, seconds: 30));

        // The save written since the warning is whole, so the next start brings neither a second
        // warning nor a second copy.
        game.Wait(10).Restart();
        Assert.Equal(damage == "a name that the game does not know" ? 1 : 0, game.Generators.Count);
        Assert.False(CoachSays(game, "data_damaged", seconds: 10));
        Assert.Equal(
            ["data", "data_damaged_1"],
            game.Files.Contents.Keys.Where(name => name.StartsWith("data")).Order()
        );
    }

    /// <summary>
    /// Lacking these five records is not treated as damage, unlike lacking generators: no error is
    /// expected and the machine is still there.
    /// </summary>
    [Fact]
    public void A_save_of_an_earlier_version_without_its_later_records_starts_as_it_was_and_keeps_no_copy()
    {
        using var game = GameDriver.Start(OneMachine);
        game.Quit();
        Rewrite(
            game.Files,
            catalog =>
            {
                foreach (var later in (string[])["remote", "shop", "battlePass", "adSpins", "daily"])
                    catalog.Storages.Remove(later);
            }
        );

        game.Launch().WaitUntilPlayable();
        Assert.Equal("dumbbells", Assert.Single(game.Generators).ResourceId);
        Assert.DoesNotContain(game.Files.Contents.Keys, name => name.StartsWith("data_damaged"));
        Assert.Equal("", game.Wiring.Storage.DamagedSaveKept.Value);
    }

    /// <summary>Moves Coach on past whatever else he has to say.</summary>
    private static bool CoachSays(GameDriver game, string text, double seconds)
    {
        // Looks twice per second of game time, so 30 seconds give 60 looks. The bubble is read
        // before it is tapped, because the tap moves on and its words would be missed.
        for (var waited = 0.0; waited < seconds; waited += 0.5)
        {
            if (game.Sees("BigDialog/Bubble") && game.TextOf("BigDialog/Bubble").Contains(text))
                return true;
            if (game.CanTap("BigDialog/Bubble"))
                game.Tap("BigDialog/Bubble");
            game.Wait(0.5);
        }
        return false;
    }

    /// <summary>
    /// Does not launch the game, so that the caller can register expected errors first. A cause
    /// that matches neither case gives an ordinary platform.
    /// </summary>
    private static GameDriver On(MemoryFiles files, string cause)
    {
        var game = new GameDriver(adjust: platform =>
            platform with
            {
                Files = cause == "unreadable" ? new UnreadableSave(files) : files,
                PassPhrase = cause == "another pass phrase" ? "another phrase" : platform.PassPhrase,
            }
        );
        return game;
    }

    /// <summary>
    /// Changes the catalog without decrypting its records, whose data passes through as it is. The
    /// new bytes replace the stored array, so one fetched earlier keeps its old contents.
    /// </summary>
    private static void Rewrite(MemoryFiles files, Action<ObjectStorageCatalog> change)
    {
        var backend = new PersistentEncryptedObjectStorage { DefaultPersistentEncryptionKey = "" };
        var bytes = files.Contents["data"];
        Assert.True(backend.TryDeserialize(bytes, bytes.Length, out ObjectStorageCatalog? catalog));
        change(catalog);
        Assert.True(backend.TrySerialize(catalog, out var changed));
        files.Contents["data"] = changed;
    }

    /// <summary>A save that belongs to someone else.</summary>
    private sealed class UnreadableSave(MemoryFiles files) : IFiles
    {
        public string Folder => files.Folder;

        public bool Exists(string name) => files.Exists(name);

        /// <summary>
        /// Exists still reports the file, so the game meets a save that is there but cannot be
        /// read. Writes, moves and deletions reach the real files, where the test would notice
        /// them.
        /// </summary>
        public byte[] Read(string name) =>
            name == "data" ? throw new UnauthorizedAccessException("Permission denied.") : files.Read(name);

        public void Write(string name, byte[] bytes) => files.Write(name, bytes);

        public void Move(string from, string to) => files.Move(from, to);

        public void Delete(string name) => files.Delete(name);
    }
}
