/*
 * Checks the helpers for arrays, random draws, texts, curves, disposables and saved variables,
 * mostly by comparing many results with one expected list or tuple. Pure helpers are called
 * directly, while tests that expect a logged error or use global variables first open a
 * StageDriver, which is disposed when the test ends. Random helpers are sampled many times and
 * judged by the set of values that came out.
 */
using Utils.ArrayExtensions;
using Utils.StringExtensions;
using Vantorel.Core.Utils;
using Vantorel.Core.Utils.Disposables;

namespace Vantorel.Tests;

public class UtilityTests
{
    [Fact]
    public void Array_operations_take_any_index_and_a_missing_array()
    {
        int[] pair = [1, 2];
        int[]? none = null;

        // Rows pair up by position with the calls below. An index outside the array is clamped, so
        // Insert(9, 3) appends and Insert(-5, 0) prepends, and a null array counts as empty. Split
        // fills the last two rows: the matches [2], then the rest [1].
        Assert.Equal<int[]>(
            [
                [1, 2, 3],
                [0, 1, 2],
                [7],
                [1, 2, 0],
                [2],
                [1],
                [],
                [0, 0],
                [2],
                [1],
            ],
            [
                pair.Insert(9, 3),
                pair.Insert(-5, 0),
                none.Add(7),
                pair.Resize(3),
                pair.Drop(1),
                pair.DropRight(1),
                pair.Drop(5),
                none.SyncLength(pair),
                .. pair.Split(n => n % 2 == 0),
            ]
        );
        // A call that has nothing to change must hand back the same instance, not an equal copy.
        // RemoveAt(2) belongs here because 2 is already past the end of a pair.
        Assert.All([pair.Resize(2), none.Add(pair), pair.RemoveAt(2), pair.Drop(0)], same => Assert.Same(pair, same));
        Assert.Equal((false, -1), (none.ForAll(_ => true), none.SelectRandomIndex(_ => true)));
    }

    [Fact]
    public void Random_draws_give_every_allowed_value_and_no_other()
    {
        using var stage = new StageDriver().ExpectError("PreCache depleted");
        int[] many = [.. Enumerable.Range(0, 150)];
        // With three equally likely values, the chance that 300 draws miss one is about 3 *
        // (2/3)^300, so the test is stable in practice.
        static IEnumerable<double> Outcomes(Func<double> draw) =>
            Enumerable.Range(0, 300).Select(_ => draw()).Distinct().Order();

        Assert.Equal([0, 70, 140], Outcomes(() => many.SelectRandom(n => n % 70 == 0)));
        Assert.Equal([0, 4, 8], Outcomes(() => new IntRange(0, 10, 4).GetNext()));
        Assert.Equal([7], Outcomes(() => new IntRange(7, 3).GetNext()));
        // The values are multiples of the step inside the range, not steps counted from the
        // minimum, which would give 5, 7 and 9.
        Assert.Equal([6, 8, 10], Outcomes(new DoubleRange(5, 10, 2).GetNext));
    }

    [Fact]
    public void Texts_are_split_and_parsed()
    {
        Assert.Equal(
            ("maxLevel_", "My ABC Value", "a.b"),
            ("max_level_".ToTitleCase(), "myABCValue".SplitPascalCase(), "a.b.c".WithoutExtension())
        );
        Assert.Equal((3, -1, -1), ("a.b.c".IndexOfNth('.', 2), "a.b.c".IndexOfNth('.', 3), "a.b.c".IndexOfNth('.', 0)));
        // Only the digits at the very end count, so the 3 is ignored. The second number exceeds
        // int.MaxValue and must give false instead of wrapping round.
        Assert.Equal(
            (true, 12, false),
            ("3room12".ParseIntFromEnd(out var room), room, "99999999999x".ParseIntFromBegin(out _))
        );

        var words = "open shop";
        Assert.Equal(
            ["open", "shop", "x"],
            Enumerable.Range(0, 3).Select(_ => StringExtensions.GetToken(ref words, "x"))
        );
    }

    /// <summary>
    /// The two marks go with the command. An empty pair is no command: "a##b" stays whole, and in
    /// "##go#" the second mark opens the command, which leaves the first one behind.
    /// </summary>
    [Theory]
    [InlineData("a#wave#b", "wave", "ab")]
    [InlineData("a##b", "", "a##b")]
    [InlineData("##go#", "go", "#")]
    public void A_marked_command_is_cut_out(string? text, string command, string rest) =>
        Assert.Equal((command, rest), (StringExtensions.ExtractCommand(ref text, '#'), text));

    [Fact]
    public void A_rising_speed_is_refined_into_a_parabola()
    {
        // Speed rises as 3t, so the distance is 1.5t², 6 in all at t = 2. Scaled to 1 on both axes
        // this is t², hence 0.0625 at 0.25.
        var progress = MathTools.RefineCurve(new Curve((0, 0), (2, 6)), refinePoints: 5);

        Assert.Equal([(0, 0), (0.25f, 0.0625f), (0.5f, 0.25f), (0.75f, 0.5625f), (1, 1)], progress.Keys);
    }

    [Fact]
    public void A_composite_disposes_in_order_and_once_and_outlives_only_a_clear()
    {
        var disposed = "";
        IDisposable Item(string name) => Disposable.CreateWithState(name, state => disposed += state);
        CompositeDisposable all = [Item("a"), Item("b")];

        // Clear disposes a and b but leaves the composite usable, so c is held until Dispose.
        // After that, an added item is disposed at once and not kept, which is why d appears and
        // Count is 0.
        all.Clear();
        all.Add(Item("c"));
        Assert.Equal("ab", disposed);
        all.Dispose();
        all.Dispose();
        all.Add(Item("d"));
        Assert.Equal(("abcd", 0), (disposed, all.Count));
    }

    [Fact]
    public void A_keyed_list_finds_the_last_of_a_key_and_is_indexed_anew_after_a_load()
    {
        using var stage = new StageDriver();
        var rooms = new GlobalVariableRoomProgressList { Value = [new(1, []), new(1, [new("mat", 3, default)])] };
        Assert.Single(rooms.Get(1)!.GeneratorProgress);

        // The Get above has already used the key, so Has(1) would still be true if an index from
        // before the load survived.
        rooms.Restore("""{"WrapperValue":[]}""");
        Assert.False(rooms.IsInitialized || rooms.Has(1));
    }

    [Theory]
    [InlineData(59, "00:00:59")]
    [InlineData(26 * 3600, "1.02:00:00")]
    public void A_duration_shows_days_only_when_it_has_any(int seconds, string text)
    {
        using var stage = new StageDriver();
        var duration = new GlobalVariableTimeSpan { Value = TimeSpan.FromSeconds(seconds) };

        Assert.Equal((text, duration.Value), (duration.LastToString(), duration.Load(duration.Save()!)));
    }
}
