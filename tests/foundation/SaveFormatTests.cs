/*
 * Pins down the stored form of the game's state, so that a change to serialization, encryption or
 * migration that breaks existing saves fails here. A save is a BSON catalog whose storages hold
 * encrypted BSON documents; Record finds one in the catalog, decrypts it and passes the plain
 * bytes to Document again. Tests that run a game use SaveBench over FlakyFiles, whose contents
 * outlive a bench and can be inspected or reopened. Others call the storage backend, the cipher or
 * the serializer directly.
 */
using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Bson;
using Newtonsoft.Json.Linq;
using Vantorel.Core.ECS.Config;
using Vantorel.Core.Utils;
using Vantorel.DV.Utils.Converters;
using Vantorel.Storage.ObjectStorage;

namespace Vantorel.Tests;

public class SaveFormatTests
{
    // Made without any of the game's code or libraries: members out of order and unknown, a wallet of version 9
    // with 77 whistles, and a profile in the older layout.
    private const string ForeignSave = """
        qQEAAANzdG9yYWdlcwCEAQAAA3dhbGxldACnAAAABWRhdGEAgAAAAAAAAQIDBAUGBwgJCgsMDQ4PEBESExQVFhcYGRobHB0eHyAhIiMk
        JSYnKCkqKywtLi8wMTIzNDU2Nzg5Ojs8PT4/cLGwXaILRdF/kwlfxWgix+NUNdvec8pLbFt/hi/E0+OuQXCcf/KqJ+/nAxpKRNmeLwP+
        QKNu7i7XuLAMnzmOHxBtb2RlAAAAAAAQdmVyc2lvbgAJAAAAAANwcm9maWxlAMcAAAAFZGF0YQCgAAAAAAABAgMEBQYHCAkKCwwNDg8Q
        ERITFBUWFxgZGhscHR4fICEiIyQlJicoKSorLC0uLzAxMjM0NTY3ODk6Ozw9Pj+SOkVwmLmijcjsyqEIxl/OCJinFXuGjHMAv+ClvM1E
        iea/APAlrUIZXc77picZgOBQhw+hihjCmQMlEs/MrLoWoZXEE/GnwvP1R2ndd9RhBOFyApevsHbr9mKN2GewU2MQbW9kZQAAAAAAEHZl
        cnNpb24AAQAAAAAAEGxhdW5jaGVzAAQAAAAIZXh0cmEAAQA=
        """;

    private const string SomeGuid = "00112233-4455-6677-8899-aabbccddeeff";

    private static readonly DateTime Moment = new(2021, 5, 1, 12, 0, 0, 500, DateTimeKind.Utc);

    /// <summary>
    /// BSON begins with the document's length, little-endian: the character 2 is 0x32, which is 50.
    /// That is 4 bytes of length, members of 16, 14 and 15, and a closing zero. Reordering or
    /// adding catalog members changes these bytes.
    /// </summary>
    [Fact]
    public void An_empty_catalog_is_these_fifty_bytes()
    {
        Backend().TrySerialize(ObjectStorageCatalog.Create(), out var bytes);

        Assert.Equal(
            [.. "2\0\0\0\x10timePlayed\0\0\0\0\0\x10launches\0\0\0\0\0\x03storages\0\x05\0\0\0\0\0"u8],
            bytes!
        );
    }

    [Fact]
    public void A_save_from_another_writer_is_read_and_its_older_profile_is_migrated()
    {
        var foreign = Convert.FromBase64String(ForeignSave);
        var files = new FlakyFiles { Contents = { ["data"] = foreign } };
        using (var game = new SaveBench(files))
            game.Stage.ExpectError("\"wallet\" is of version 9, and this version reads up to 1");
        Assert.Equal(foreign, Assert.Single(files.Contents).Value);

        // As of version 1 it is read, though it lacks most of the records that this game always saves.
        var version = "\x10version\0"u8.ToArray();
        // The search includes the 9, so it stops at the wallet's version and not at another
        // record's. The value begins after the type byte, the name and its zero, 9 bytes on.
        var at = foreign.AsSpan().IndexOf((byte[])[.. version, 9]);
        // The lowest byte of the integer comes first, so this turns 9 into 1. The files hold this
        // same array, so the edit reaches the stored save too.
        foreign[at + version.Length] = 1;
        foreach (var launches in (int[])[5, 6])
        {
            using var game = new SaveBench(files);
            // Errors are expected at the first opening alone: it saves a full set of records, so
            // the second finds none missing.
            if (launches == 5)
                game.Stage.ExpectError("lacks the records [generators").ExpectError("kept as");
            var profile = game.Wiring.Profile;

            Assert.Equal(77, game.Wiring.Wallet.Hard.Value.Amount);
            Assert.Equal(
                (7, true, Moment),
                (profile.Level.Value, profile.PaymentDetected.Value, profile.FirstLaunchTime.Value)
            );
            Assert.Equal(launches, game.Wiring.Storage.Backend.Catalog!.LaunchesCount);
        }
        // The migrated level 7 is now kept as text in the profile's params, and the top-level
        // field is written as 0.
        Assert.Equal(0, (int)Record(files, "profile")["level"]!);
        Assert.Equal(foreign, files.Contents["data_damaged_1"]);
    }

    /// <summary>
    /// These cultures would show in the output if formatting followed them: German has a decimal
    /// comma, and the Thai calendar calls 2021 the year 2564.
    /// </summary>
    [Theory]
    [InlineData("de-DE")]
    [InlineData("th-TH")]
    [InlineData("ar-SA")]
    public void Records_have_their_stored_names_and_forms_under_any_culture(string culture)
    {
        // The culture is the test's own, and ends with it.
        CultureInfo.CurrentCulture = new CultureInfo(culture);
        var files = new FlakyFiles();
        using (var game = new SaveBench(files) { Likes = 1234 })
        {
            game.AddMachine().Get<GeneratorComponent>().LastCollectTime = Moment;
            game.Wiring.Profile.Level.Value = -3;
            game.Wiring.Profile.FirstLaunchTime.Value = Moment;
            game.Wiring.Profile.TutorialState.Value.CurrentMission = "first";
            game.Wiring.Profile.TutorialState.SetHintCompleted(GlobalVariableTutorialState.HintEnum.Reset);
        }

        Assert.Matches(
            """^{"timePlayed":0,"launches":0,"storages":{"profile":{"version":1,"mode":0,"data":"[^"]+"},""",
            Json(Document(files.Contents["data"]))
        );
        Assert.Equal("""{"id":0,"amount":1234.0}""", Json(Record(files, "wallet")[0]!));
        Assert.Contains(
            """{"room":0,"index":0},"level":1,"collectTime":"2021-05-01T12:00:00.5Z",""",
            Json(Record(files, "generators"))
        );
        Assert.Equal(
            """{"CompleteTime":"0001-01-01T00:00:00","IsCompleted":false,"CurMission":"first","CurAction":"","Hints":"Ag=="}""",
            Json(Record(files, "tutorial"))
        );
        // The profile keeps these values as text whatever their type, so their formatting is part
        // of the save format too.
        var texts = Record(files, "profile")["params"]!;
        Assert.Equal(
            ["-3", "False", "2021-05-01T12:00:00.5Z", """{"list":[]}"""],
            ((string[])["level", "payment", "firstLaunch", "tutorialStages"]).Select(key => (string)texts[key]!)
        );

        using var again = new SaveBench(files);
        var restored = again.Wiring.Profile;
        // Equality of dates ignores their kind, so the kind is compared by itself.
        Assert.Equal(
            ((1234, 1), Moment, DateTimeKind.Utc),
            (again.State, restored.FirstLaunchTime.Value, restored.FirstLaunchTime.Value.Kind)
        );
        Assert.Equal([false, true], restored.TutorialState.Value.CompletedHints.Cast<bool>());
    }

    /// <summary>
    /// A text that already fills its block gets a whole block of padding more: 1 character gives 64
    /// + 32 = 96, and 32 characters give 64 + 64 = 128.
    /// </summary>
    [Theory]
    [InlineData(1, 32)]
    [InlineData(32, 64)]
    public void Encryption_pads_to_whole_blocks_and_never_repeats_itself(int length, int padded)
    {
        var text = new string('a', length);
        var encrypted = CipherUtility.EncryptString(text, "key", 1);

        Assert.Equal(64 + padded, encrypted.Length);
        // Equal input gives different output, so encrypted records cannot be compared to see
        // whether a value changed.
        Assert.NotEqual(encrypted, CipherUtility.EncryptString(text, "key", 1));
        Assert.Equal(text, CipherUtility.DecryptString(encrypted, "key", 1));
    }

    /// <summary>
    /// Reading goes by the mode stored with the record: a key that it does not need is ignored, and
    /// a missing one that it needs throws. An absent record is no error and yields the caller's
    /// default.
    /// </summary>
    [Fact]
    public void The_stored_mode_chooses_the_key()
    {
        using var stage = new StageDriver();
        var backend = Backend();
        backend.Write("open", 1, 1);
        backend.Write("locked", 1, 2, "key");
        backend.Catalog!.Storages["odd"] = new(1, StorageEncryptionModeEnum.Unique, []);

        Assert.Equal(new(ReadResultEnum.Success, 1), backend.Read("open", 0, "ignored"));
        Assert.Equal(new(ReadResultEnum.Success, 2), backend.Read("locked", 0, "key"));
        Assert.Equal(new(ReadResultEnum.New, 9), backend.Read("absent", 9));
        Assert.Contains("key is not provided", Assert.ThrowsAny<Exception>(() => backend.Read<int>("locked")).Message);
        Assert.Contains(
            "Unknown storage odd encryption mode Unique",
            Assert.ThrowsAny<Exception>(() => backend.Read<int>("odd")).Message
        );
    }

    [Fact]
    public void The_serializers_defaults_fix_the_form_of_vectors_pairs_and_big_numbers()
    {
        // The JsonConvert calls below pass no settings, so the converters must come from the
        // library's global defaults.
        ConvertersInstaller.Install();
        var value = (new Vector2Int(3, -1), new Vector3Int(1, 2, 3), KeyValuePair.Create("k", new BigInteger(5)));
        var json = JsonConvert.SerializeObject(value);

        Assert.Equal("""{"Item1":{"x":3,"y":-1},"Item2":{"x":1,"y":2,"z":3},"Item3":{"Key":"k","Value":5.0}}""", json);
        Assert.Equal(value, JsonConvert.DeserializeObject(json, value.GetType()));
        Assert.Equal(default, JsonConvert.DeserializeObject<Vector2Int>("null"));
        // A big number is written with a decimal point, and an integer is not accepted in its
        // place: 5.0 reads back, 5 throws.
        Assert.Throws<JsonSerializationException>(() => JsonConvert.DeserializeObject<BigInteger>("5"));
    }

    /// <summary>
    /// One buffer serves all the values and both serializers, so bytes left over from an earlier
    /// document would show up as a difference.
    /// </summary>
    [Fact]
    public void The_buffered_writer_writes_every_record_and_every_kind_of_value_as_the_tree_writer_does()
    {
        using var game = GameDriver.Start(Saves.Everything);
        var records = game.Wiring.Storage.System.Storages.Select(pair =>
            pair.Global.GetType().GetProperty("Value")!.GetValue(pair.Global)
        );
        var local = new DateTime(2021, 5, 1, 12, 0, 0, 999, DateTimeKind.Local);
        // Many cases sit at the edges of BSON's types. Half of the unsigned maxima are the largest
        // values that its signed integers hold, and twelve elements bring index names of two
        // digits, since BSON names array elements by index.
        object?[] values =
        [
            .. records,
            game.Wiring.Storage.Backend.Catalog,
            new[] { Moment, local, DateTime.SpecifyKind(Moment, DateTimeKind.Unspecified), DateTime.MinValue },
            new DateTimeOffset[] { new(Moment), new(2021, 5, 1, 12, 0, 0, TimeSpan.FromHours(-7)) },
            new object?[]
            {
                null,
                "",
                "Zoë ⚡ 𝄞",
                '\u00e9',
                new byte[] { 0, 255 },
                Guid.Parse(SomeGuid),
                new Uri("file:///gym"),
            },
            new object[] { int.MinValue, uint.MaxValue / 2, long.MaxValue, ulong.MaxValue / 2, (short)-1, (ushort)2 },
            new object[] { (byte)3, (sbyte)-4, 1.5f, double.NaN, -0.0, 0.1m, true, TimeSpan.FromMinutes(90) },
            new
            {
                nested = new[] { new[] { 1, 2 }, [] },
                empty = new { },
                big = new BigInteger(long.MaxValue) * 9,
            },
            Enumerable.Range(0, 12).ToArray(),
        ];

        // The game's serializer writes dates as text, so a bare one reaches the writers' own forms too.
        var buffer = new BsonBuffer();
        foreach (var serializer in (JsonSerializer[])[JsonSerializer.CreateDefault(), new()])
        {
            foreach (var value in values)
            {
                // The value is wrapped in an object because a BSON document needs a container at
                // its root.
                using (var writer = buffer.Begin())
                    serializer.Serialize(writer, new { value });
                Assert.Equal(TreeWritten(serializer, new { value }), buffer.Written.ToArray());
            }
        }
    }

    private static byte[] TreeWritten(JsonSerializer serializer, object value)
    {
        using var bytes = new MemoryStream();
        using (var writer = new BsonDataWriter(bytes))
            serializer.Serialize(writer, value);
        // Disposing the writer also closes the stream, but ToArray still works on a closed
        // MemoryStream.
        return bytes.ToArray();
    }

    private static PersistentEncryptedObjectStorage Backend() => new() { DefaultPersistentEncryptionKey = "phrase" };

    private static string Json(JToken token) => token.ToString(Formatting.None);

    private static JToken Document(byte[] bson) => JToken.ReadFrom(new BsonDataReader(new MemoryStream(bson)));

    /// <summary>
    /// Takes the path of a load: catalog, storage, decryption, then the inner document's value. It
    /// suits games that run with the default pass phrase. The decrypted buffer can be longer than
    /// its content, so it is cut to count.
    /// </summary>
    private static JToken Record(FlakyFiles files, string name)
    {
        var data = (byte[])Document(files.Contents["data"])["storages"]![name]!["data"]!;
        var (count, buffer) = CipherUtility.DecryptByteArray(data, GymPlatform.DefaultPassPhrase, 1);
        return Document(buffer[..count])["value"]!;
    }
}
