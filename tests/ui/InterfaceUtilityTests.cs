/*
 * Runs each interface helper on a real stage: fills, binders, the safe area, the camera's size and
 * the mood commands in a line of speech. xUnit makes a new instance of the class for every case,
 * so each has its own StageDriver, which Dispose ends afterwards. The tests of systems follow one
 * path: show the nodes, install the system, run frames, then read what the elements hold. The
 * fill, camera and mood tests run no frames, because they expect the result at once.
 */
using System.Globalization;
using Vantorel.Gym;
using Mode = Vantorel.Core.UI.SafeAreaComponent.SafeAreaModeEnum;

namespace Vantorel.Tests;

public sealed class InterfaceUtilityTests : IDisposable
{
    private readonly StageDriver _stage = new();

    /// <summary>
    /// xUnit calls this after each case, even a failed one, so no stage is carried over into the
    /// next.
    /// </summary>
    public void Dispose() => _stage.Dispose();

    /// <summary>The figures that a fill keeps, and the share of its picture that then shows.</summary>
    [Theory]
    [InlineData("radial top clockwise", 0.25f, "90 0 270", 0.25f)]
    [InlineData("radial left anticlockwise", 0.25f, "180 270 0", 0.25f)]
    [InlineData("radial top clockwise", 1, "90 0 0", 1)]
    [InlineData("radial top clockwise", 0, "90 0 360", 0)]
    [InlineData("simple inverse", 0.25f, "0.75", 0.75f)]
    [InlineData("simple", 0.25f, "0.25", 0.25f)]
    public void A_fill_keeps_the_angle_and_hidden_arcs_or_the_share_that_it_hands_its_picture(
        string kind,
        float amount,
        string figures,
        float shown
    )
    {
        var picture = new Image(Art.Clock);
        // The word "anticlockwise" contains "clockwise", so the direction is read from the absence
        // of the longer word.
        SpriteRendererBaseFill fill = kind.StartsWith("radial")
            ? new SpriteRendererRadialFill
            {
                OriginFill = kind.Contains("left")
                    ? SpriteRendererRadialFill.OriginEnum.Left
                    : SpriteRendererRadialFill.OriginEnum.Top,
                Clockwise = !kind.Contains("anticlockwise"),
            }
            : new SpriteRendererSimpleFill { Inverse = kind.Contains("inverse") };
        _stage.Show(new Canvas(picture.With(fill)));

        // The amount is set once the fill is attached and on show, so the picture has to receive
        // it from the setter. A radial quarter hides 360 × (1 − 0.25) = 270 degrees, kept in Arc2
        // when clockwise and in Arc1 when anticlockwise. An inverse simple fill hands on 1 − 0.25
        // = 0.75.
        fill.FillAmount = amount;
        // Only the simple share has decimals, so only it needs the invariant culture to print a
        // point. The angles and arcs of these cases are whole numbers.
        var kept = fill switch
        {
            SpriteRendererRadialFill radial => $"{radial.Angle} {radial.Arc1} {radial.Arc2}",
            SpriteRendererSimpleFill simple => string.Create(CultureInfo.InvariantCulture, $"{simple.Fill}"),
            _ => "",
        };
        Assert.Equal((figures, shown), (kept, picture.FillAmount));
    }

    [Fact]
    public void One_variable_feeds_every_kind_of_element_from_the_start_and_on_each_change()
    {
        var share = new GlobalVariable<float>(0.25f);
        var picture = new GlobalVariable<Sprite?>(Art.Like);
        var (rich, plain) = (Kit.Number(), new Label(Kit.Plain(30)) { IsPlain = true });
        var (slider, fill, image) = (new Slider(), new Image(), new Image());
        _stage
            .Show(new Node([.. new Node[] { rich, plain, slider, fill }.Select(node => node.With(new Binder(share)))]))
            .Show(image.With(new Binder(picture)))
            .Install(InterfaceWiring.Bindings())
            .Frames();
        // Neither variable has changed yet, so these values can only come from the binders' first
        // reading.
        Assert.Equal(("0.25", "0.25", 0.25f, 0.25f, Art.Like), Shown());

        (share.Value, picture.Value) = (0.5f, Art.Whistle);
        // One frame is all that a change may take to reach every element.
        _stage.Frames();
        Assert.Equal(("0.5", "0.5", 0.5f, 0.5f, Art.Whistle), Shown());

        (string, string, float, float, Sprite?) Shown() =>
            (rich.Text, plain.Text, slider.Value, fill.FillAmount, image.Sprite);
    }

    [Fact]
    public void A_bound_element_that_goes_leaves_nothing_behind_and_one_that_comes_back_follows_again()
    {
        var share = new GlobalVariable<float>(0.25f);
        var (kept, hidden, gone) = (Kit.Number(), Kit.Number(), Kit.Number());
        _stage
            .Show(new Node([.. new[] { kept, hidden, gone }.Select(label => label.With(new Binder(share)))]))
            .Install(InterfaceWiring.Bindings())
            .Frames();
        // Counted after a frame with all three bound, so that the entities of the binders are
        // included.
        var entities = _stage.World.EntityCount;

        gone.Destroy();
        hidden.Active = false;
        _stage.Frames();
        // Two fewer entities: the destroyed label and the hidden one must both have let go of
        // theirs.
        Assert.Equal(entities - 2, _stage.World.EntityCount);

        hidden.Active = true;
        share.Value = 0.5f;
        _stage.Frames();
        // The hidden label has caught up with the one that stayed, while the destroyed one still
        // holds its last text.
        Assert.Equal(("0.5", "0.5", "0.25"), (kept.Text, hidden.Text, gone.Text));
    }

    [Fact]
    public void A_binder_on_what_it_cannot_fill_is_refused_once_and_the_others_still_follow()
    {
        var share = new GlobalVariable<float>(0.25f);
        var label = Kit.Number();
        // The odd node stands before the label, so a refusal that stopped the system would also
        // leave the label without its value.
        _stage
            .ExpectError("cannot show")
            .Show(new Node(new Node("Odd").With(new Binder(share, new Node())), label.With(new Binder(share))))
            .Install(InterfaceWiring.Bindings())
            .Frames(3);
        share.Value = 0.5f;
        _stage.Frames(3);

        Assert.Equal("0.5", label.Text);
        // Six frames and one change of value have passed, so a refusal repeated per frame or per
        // change would show up as further errors.
        Assert.Single(_stage.Logged, entry => entry.Level == LogLevel.Error);
    }

    [Theory]
    [InlineData(Mode.Full, 0, 1080)]
    [InlineData(Mode.HorizontalOnly, 0, 1080)]
    [InlineData(Mode.VerticalOnly, -540, 1620)]
    [InlineData(Mode.Disabled, -540, 1620)]
    [InlineData(Mode.Custom, -270, 1620)]
    public void Content_keeps_to_the_middle_column_when_the_window_grows_wider(Mode mode, float left, float right)
    {
        // The widened window spans 2160 units, from -540 to 1620, with the column of 1080 in its
        // middle. Left = 0.5 counts in the custom mode, where it keeps half of the left margin:
        // -540 + 270 = -270, with the right edge left alone.
        var content = new Node().Stretched().With(new SafeAreaProvider(new() { Mode = mode, Left = 0.5f }));
        _stage
            .Show(new Canvas(content) { FillsScreen = true })
            .Install(new InterfaceWiring().SafeAreaSystem())
            .Frames(3);
        // The resize comes after three frames of layout, so the content has to follow a change and
        // not just start out right.
        _stage.Resize(1080, 960).Frames();

        Assert.Equal((left, right), (content.WorldBounds.Min.X, content.WorldBounds.Max.X));
    }

    /// <summary>
    /// The expected half height is a quarter of the frame height shown. A wide window needs only
    /// the smallest frame: 3840 / 4 = 960. At 500 by 1000 the width of 2160 takes a height of 4320,
    /// so 1080. At 100 by 1000 it would take 21600, which the largest frame cuts to 6000, so 1500.
    /// </summary>
    [Theory]
    [InlineData(1600, 900, 960)]
    [InlineData(500, 1000, 1080)]
    [InlineData(100, 1000, 1500)]
    public void The_camera_shows_the_whole_frame_but_no_more_than_the_tallest(int width, int height, float halfHeight)
    {
        var camera = new Camera { Layers = RenderLayer.None };
        var fit = new OrthographicSizeRect
        {
            SafeAreaChangedEvent = new(),
            MinFrame = new(0, 0, 2160, 3840),
            MaxFrame = new(0, 0, 2160, 6000),
        };
        // The window gets its size before the node is shown, and no frame is run, so the camera
        // must fit as soon as it appears.
        _stage.Resize(width, height).Show(new Node().With(camera, fit));

        Assert.Equal(halfHeight, camera.OrthographicSize!.Value, 0.01f);
    }

    [Theory]
    [InlineData("@happy@Well done!", "Well done!", "happy")]
    [InlineData("No command", "No command", "idle")]
    public void A_line_chooses_its_speakers_mood(string line, string shown, string mood)
    {
        var coach = Characters.Coach();

        // The call does two things: it returns the line without its command, and it changes the
        // coach's clip. The clip can therefore be checked only afterwards.
        Assert.Equal(shown, LocalizationExtensions.ApplyCharacterAnimations(coach, line));
        Assert.Equal(mood, coach.CurrentClip);
    }
}
