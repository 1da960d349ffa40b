/*
 * Drives buttons, lists, sliders, toggles and drop-downs with simulated pointers and checks the
 * values and clicks that come out. Show puts a control on a canvas, a press, drag or tap follows,
 * and frames must then run before the outcome is read. Pointers work in screen pixels while sizes
 * are in canvas units, with Screen.Scale pixels to a unit. The shared button counts its clicks in
 * _clicks, and xUnit builds a new instance for each test, so the count starts at zero.
 */
namespace Vantorel.Tests;

public sealed class ControlTests : IDisposable
{
    private readonly StageDriver _stage = new();
    private readonly Button _button = new Button().Sized(400, 200);
    private int _clicks;

    public ControlTests() => _button.Clicked += () => _clicks++;

    private static Vector2 Middle => Screen.Size / 2;

    private Pointers Pointers => _stage.Stage.Pointers;

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void Ten_clicks_within_one_frame_are_ten_clicks_of_three_frames_each()
    {
        var phases = new List<TouchPhase>();
        // The probe notes the touch phases at each update, so the list shows how the clicks were
        // spread over frames.
        Show(_button).Install(new UpdateProbe(() => phases.AddRange(Pointers.Touches.Select(touch => touch.Phase))));

        for (var i = 0; i < 10; i++)
        {
            Pointers.Press(0, Middle);
            Pointers.Release(0, Middle);
        }
        // Must cover at least 30 frames, three for each of the ten queued clicks.
        _stage.Wait(1);

        TouchPhase[] click = [TouchPhase.Began, TouchPhase.Stationary, TouchPhase.Ended];
        Assert.Equal(Enumerable.Repeat(click, 10).SelectMany(steps => steps), phases);
        Assert.Equal(10, _clicks);
    }

    [Theory]
    [InlineData("slides off")]
    [InlineData("is covered")]
    [InlineData("is disabled")]
    [InlineData("is destroyed")]
    [InlineData("is minimised")]
    public void A_press_is_no_click_when_it(string mishap)
    {
        Show(_button);
        Pointers.Press(0, Middle);
        _stage.Frames(5);
        // Makes sure the press took hold first; without that, the missing click would prove
        // nothing.
        Assert.True(_button.IsPressed);

        // Set on the parent, so the button has to heed a disabled ancestor. For the other mishaps
        // it is true.
        _button.Parent!.Interactable = mishap != "is disabled";
        if (mishap == "is covered")
            Show(new ScreenFill { IsHitTarget = true });
        if (mishap == "is destroyed")
            _button.Destroy();
        if (mishap == "is minimised")
            _stage.Minimise(TimeSpan.FromSeconds(1));
        Pointers.Release(0, mishap == "slides off" ? Vector2.Zero : Middle);
        _stage.Frames(5);

        Assert.Equal((0, false), (_clicks, _button.IsPressed));
    }

    [Fact]
    public void A_drag_scrolls_a_list_and_cancels_the_click_but_a_tremor_does_not()
    {
        var list = ShowList();

        // A tremor of 4 pixels still clicks and leaves the list at 0.
        _stage.Drag(Middle, Middle - new Vector2(0, 4));
        Assert.Equal((1, 0), (_clicks, list.Offset));

        _stage.Drag(Middle, Middle - new Vector2(0, 100));
        var released = list.Offset;
        _stage.WaitUntil(() => !list.IsGliding);
        Assert.Equal(1, _clicks);
        // The offset is in canvas units, so a drag of 100 pixels can move it by more than 100. It
        // must also glide on by at least 1 after the release.
        Assert.InRange(released, 150, list.Offset - 1);
    }

    /// <summary>
    /// The content is 2000 high in a view of 200, so the offset ends at 1800 however far the wheel
    /// turns, and turning up at the top stays at 0.
    /// </summary>
    [Theory]
    [InlineData(-1, 150, 160)]
    [InlineData(-100, 1800, 1800)]
    [InlineData(3, 0, 0)]
    public void The_wheel_scrolls_a_list_within_its_ends(float notches, float least, float most)
    {
        var list = ShowList();

        Pointers.Wheel(Middle, notches);
        _stage.Wait(3);

        Assert.InRange(list.Offset, least, most);
    }

    [Fact]
    public void A_progress_bar_leaves_the_click_to_its_button_and_the_drag_to_its_list()
    {
        // The bar covers the whole button, so both the tap and the drag land on it first.
        var bar = new Slider { Interactable = false }.Stretched();
        _button.Add(bar);
        var list = ShowList();

        _stage.TapAt(Middle).Drag(Middle, Middle - new Vector2(0, 100));

        Assert.Equal((1, 0, true), (_clicks, bar.Value, list.Offset > 0));
    }

    [Fact]
    public void A_slider_jumps_to_the_pointer_and_follows_it_to_its_end()
    {
        var slider = new Slider { Fill = new Box() }.Sized(800, 100);
        // 200 units left of the middle is 200 from the start of a slider 800 wide, hence 0.25.
        Show(slider).TapAt(Middle - new Vector2(200 * Screen.Scale, 0));
        Assert.Equal(0.25f, slider.Value);

        // Ends in the screen's corner, off the slider, which must keep following the pointer and
        // stop at 1.
        _stage.Drag(Middle, Screen.Size);
        Assert.Equal((1, 1), (slider.Value, slider.Fill!.FillAmount));
    }

    [Fact]
    public void A_lone_toggle_flips_and_a_group_keeps_one_on()
    {
        Toggle[] toggles = [.. Enumerable.Range(0, 3).Select(_ => new Toggle { OnMark = new Node() }.Sized(100))];
        Show(new Row(0, toggles[0], new Row(0, toggles[1], toggles[2]).With(new ToggleGroup())));

        // The lone toggle goes on and off again. In the group, 2 takes over from 1, and a second
        // tap on 2 leaves it on.
        foreach (var index in (int[])[0, 0, 1, 2, 2])
            _stage.Tap(toggles[index]);

        Assert.Equal([false, false, true], toggles.Select(toggle => toggle.IsOn));
        Assert.All(toggles, toggle => Assert.Equal(toggle.IsOn, toggle.OnMark!.Active));
    }

    [Fact]
    public void A_drop_down_unfolds_above_its_neighbours_and_folds_on_a_choice_or_a_click_elsewhere()
    {
        var chosen = new List<int>();
        var dropdown = new Dropdown
        {
            Caption = new Label(new(FontWeight.Bold, 40, Color.White)),
            CreateOption = _ => new Button().Sized(400, 80),
            CreateList = options => new Column(0, options),
            Options = [new("Slow"), new("Fast")],
        }.Sized(400, 100);
        dropdown.Changed += chosen.Add;

        // The list unfolds over _button, whose count must stay 0, as the options take the tap.
        Show(new Column(0, dropdown, _button)).Tap(dropdown).Tap("Fast");
        Assert.False(_stage.Sees("Slow"));
        // A click elsewhere folds the list without a choice, so chosen keeps its single entry.
        _stage.Tap(dropdown).TapAt(Vector2.One);

        Assert.Equal([1], chosen);
        Assert.Equal(("Fast", false, 0), (dropdown.Caption.Text, _stage.Sees("Slow"), _clicks));
    }

    private StageDriver Show(Node control) => _stage.Show(new Canvas(control));

    /// <summary>
    /// The button fills the view at offset 0, so the middle of the screen hits it until the list
    /// scrolls.
    /// </summary>
    private ScrollView ShowList()
    {
        var list = new ScrollView(Axis.Vertical, new Column(0, _button, new Node().Sized(400, 1800))).Sized(400, 200);
        Show(list);
        return list;
    }
}
