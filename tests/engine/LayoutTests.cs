/*
 * Checks where stacks, grids, anchors and labels end up, in numbers that can be worked out by
 * hand. Each test builds a small tree, shows it on the shared StageDriver and reads back bounds,
 * positions or text sizes; some then change a node, a text or the screen and read again, to see
 * that the layout follows.
 */
namespace Vantorel.Tests;

public sealed class LayoutTests : IDisposable
{
    private const string Sentence = "Every athlete who finishes a set leaves you some likes to collect.";

    private static readonly TextStyle Style = new(FontWeight.Bold, 40, Color.White);

    private readonly StageDriver _stage = new();

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void Nested_stacks_fit_their_active_children_and_follow_each_change()
    {
        Node first = new Node().Sized(100, 50),
            second = new Node().Sized(200, 20),
            background = new Node().Stretched();
        var column = new Column(10, background, new Row(20, first, second), new Node().Sized(40))
        {
            Padding = new(5, 5),
        };
        _stage.Show(new Canvas(column.Docked(Anchor.TopLeft)));
        // The row is 100 + 20 + 200 = 320 wide and 50 high. With padding the column is 330 wide
        // and 5 + 50 + 10 + 40 + 5 = 110 high; the stretched background takes that size without
        // adding to it.
        Assert.Equal(new Rect(0, 0, 330, 110), background.WorldBounds);
        Assert.Equal(new Rect(125, 20, 200, 20), second.WorldBounds);

        // An inactive child gives up its gap too: the row shrinks to 200 by 20 and the column to
        // 210 by 80.
        first.Active = false;
        Assert.Equal(new Rect(0, 0, 210, 80), background.WorldBounds);
        Assert.Equal(new Rect(5, 5, 200, 20), second.WorldBounds);
    }

    [Fact]
    public void A_grid_has_equal_cells_and_centres_a_short_last_row()
    {
        Node[] cells = [new Node().Sized(100), new Node().Sized(60), new Node().Sized(100)];
        _stage.Show(new Canvas(new Grid(2, 10, cells).Docked(Anchor.TopLeft)));

        // The largest child makes the cells 100 wide, so centres lie at 50 and 160. The lone third
        // cell sits in the middle of the 210, at 105.
        Assert.Equal([new(50, 50), new(160, 50), new Vector2(105, 160)], cells.Select(cell => cell.WorldPosition));
    }

    [Theory]
    [InlineData(540, 960, 540, 960)]
    [InlineData(1600, 960, 1070, 960)]
    [InlineData(540, 1200, 540, 1200)]
    public void A_corner_of_the_interface_stays_in_the_centred_column(int width, int height, float x, float y)
    {
        var corner = new Node().Anchored(Anchor.BottomRight);
        // The corner is first laid out for another size, so the second one must really move it.
        _stage.Show(new Canvas(corner)).Resize(700, 700).PointOf(corner);

        // At 1600 wide the column of 540 is centred and its right edge lies at (1600 + 540) / 2 =
        // 1070.
        Assert.Equal(new Vector2(x, y), _stage.Resize(width, height).PointOf(corner));
    }

    [Theory]
    [InlineData("Buy", false, 400, 60, false)]
    [InlineData(Sentence, false, 400, 60, true)]
    [InlineData(Sentence, true, 400, 400, false)]
    [InlineData(Sentence, true, 400, 100, true)]
    [InlineData("Geschwindigkeitsverbesserung", true, 200, 400, true)]
    public void A_label_wraps_and_then_shrinks_to_fit(string text, bool wraps, float width, float height, bool shrinks)
    {
        var label = new Label(Style, text) { Wraps = wraps }.Sized(width, height);
        _stage.Show(label);

        Assert.InRange(label.TextSize.X, 1, width + 1);
        Assert.InRange(label.TextSize.Y, 1, height + 1);
        // The long single word has height to spare but no place to wrap, so it must shrink to fit
        // the width.
        Assert.Equal(shrinks, label.FittedFontSize < Style.Size);
    }

    [Fact]
    public void A_label_without_a_size_is_as_large_as_its_text_without_the_tags()
    {
        var (plain, tagged) = (new Label(Style, "10 likes"), new Label(Style, "?"));
        var row = new Row(0, plain, tagged);
        _stage.Show(row);
        Assert.True(tagged.ActualSize.X < plain.ActualSize.X);

        tagged.Text = "<color=#FF4F7B>10</color> likes";
        Assert.Equal(2 * plain.ActualSize.X, row.ActualSize.X);
    }
}
