/*
 * Reads colours off the drawn stage to check that drawing less does not change what should be
 * seen. The cases cover what a large panel hides, a lower camera's picture standing still beneath
 * a panel or a dark shade, and a layer drawn at half resolution. Each test shows coloured fills,
 * runs frames, then changes a colour or alpha and reads single points with ColorAt, which takes
 * screen pixels, so canvas points are multiplied by Screen.Scale.
 */
namespace Vantorel.Tests;

public sealed class CoverTests
{
    [Fact]
    public void What_lies_behind_a_large_panel_shows_once_in_its_margins_and_corners_and_through_it_when_it_fades()
    {
        using var stage = new StageDriver();
        var (red, blue) = (new Color(1, 0, 0), new Color(0, 0, 1));
        var panel = new Box { Color = blue, Radius = 200 }.Stretched(margin: 60);
        stage
            .Show(
                new Canvas(
                    new ScreenFill { Color = red },
                    new ScreenFill { Color = Color.Black.WithAlpha(0.5f) },
                    panel
                )
            )
            .Frames();
        // Four points lie in the margins of 60. The last two lie in rounded corners: (112, 112) is
        // about 209 from the arc's centre at (260, 260), just beyond the radius of 200.
        Vector2[] beside = [new(540, 30), new(540, 1890), new(30, 960), new(1050, 960), new(112, 112), new(968, 1808)];

        // Red under half black is 127.5. Had the shade been drawn twice there, it would be about
        // 64.
        Assert.All(beside, point => Assert.InRange(stage.ColorAt(point * Screen.Scale).Red, 126, 129));
        Assert.Equal(blue.ToSkia(), stage.ColorAt(Screen.Size / 2));

        panel.Alpha = 0.5f;
        // The half-faded panel lets through half of the 127.5.
        Assert.InRange(stage.ColorAt(Screen.Size / 2).Red, 62, 66);
    }

    [Fact]
    public void What_a_camera_below_a_large_panel_drew_stands_still_in_the_margins_until_the_panel_goes()
    {
        using var stage = new StageDriver();
        var (red, green, blue) = (new Color(1, 0, 0), new Color(0, 1, 0), new Color(0, 0, 1));
        var gym = new ScreenFill { Color = red };
        var panel = new Node(new Box { Color = blue }.Stretched(margin: 60))
        {
            Layer = RenderLayer.Overlay,
        }.Stretched();
        // The second camera draws the overlay layer above the gym, so the gym's picture can be
        // kept while the panel is redrawn.
        stage
            .Show(new Node("Window camera").With(new Camera { Layers = RenderLayer.Overlay, Depth = 1 }))
            .Show(new Canvas(gym))
            .Show(new Canvas(panel))
            .Frames();
        var (margin, middle) = (new Vector2(30, 30) * Screen.Scale, Screen.Size / 2);
        Assert.Equal(red.ToSkia(), stage.ColorAt(margin));

        gym.Color = green;
        // The gym is green by now, but beside the opaque panel its earlier picture is still shown.
        Assert.Equal(red.ToSkia(), stage.ColorAt(margin));
        Assert.Equal(blue.ToSkia(), stage.ColorAt(middle));

        // Faded, it no longer hides the gym.
        panel.Alpha = 0.5f;
        Assert.Equal(green.ToSkia(), stage.ColorAt(margin));
        panel.Alpha = 1;
        gym.Color = red;
        // The last picture seen was green, so red shows that it was not kept when the panel became
        // opaque again.
        Assert.Equal(red.ToSkia(), stage.ColorAt(margin));
        panel.Active = false;
        gym.Color = blue;
        Assert.Equal(blue.ToSkia(), stage.ColorAt(margin));
    }

    /// <summary>
    /// Both are needed: a shade marked Stills and dark enough. At 0.1 the gym shows through too
    /// well to be frozen.
    /// </summary>
    [Theory]
    [InlineData(0.5f, true, true)]
    [InlineData(0.1f, true, false)]
    [InlineData(0.5f, false, false)]
    public void What_a_camera_below_a_window_s_shade_drew_stands_still_while_the_shade_is_dark(
        float darkness,
        bool stills,
        bool standsStill
    )
    {
        using var stage = new StageDriver();
        var (red, green) = (new Color(1, 0, 0), new Color(0, 1, 0));
        var gym = new ScreenFill { Color = red };
        var shade = new ScreenFill { Color = Color.Black.WithAlpha(darkness), Stills = stills };
        stage
            .Show(new Node("Window camera").With(new Camera { Layers = RenderLayer.Overlay, Depth = 1 }))
            .Show(new Canvas(gym))
            .Show(new Canvas(new Node(shade) { Layer = RenderLayer.Overlay }.Stretched()))
            .Frames();
        var before = stage.ColorAt(Screen.Size / 2);

        gym.Color = green;
        var after = stage.ColorAt(Screen.Size / 2);
        // Compares for equality because the shade darkens both colours; a live gym turns from dark
        // red to dark green.
        Assert.Equal(standsStill, after == before);

        shade.Active = false;
        Assert.Equal(green.ToSkia(), stage.ColorAt(Screen.Size / 2));
    }
}

public sealed class SoftLayerTests
{
    [Fact]
    public void What_is_drawn_at_half_the_resolution_keeps_its_colour_its_clip_and_its_place_in_the_order()
    {
        using var stage = new StageDriver();
        var (red, blue, green) = (new Color(1, 0, 0), new Color(0, 0, 1, 0.5f), new Color(0, 1, 0));
        var soft = new Node(new Box { Color = blue }.Sized(1000, 1000)) { Resolution = 0.5f };
        // The box reaches 500 from the middle but the clip only 300, so the point 450 above it
        // must stay plain red.
        var clip = new Node(soft.Stretched()) { ClipsChildren = true }.Sized(600, 600);
        stage
            .Show(new Canvas(new ScreenFill { Color = red }, clip, new Box { Color = green }.Sized(200, 200)))
            .Frames();

        Assert.Equal(new SkiaSharp.SKColor(255, 0, 0), At(0, -450));
        // The green box comes after the soft layer, so it must cover it fully.
        Assert.Equal(new SkiaSharp.SKColor(0, 255, 0), At(0, 0));
        // Beyond the green box but inside the clip, half-transparent blue over red gives about 127
        // of each.
        var blended = At(200, 200);
        Assert.InRange(blended.Red, 125, 130);
        Assert.InRange(blended.Blue, 125, 130);

        // Takes an offset from the screen's middle in canvas units.
        SkiaSharp.SKColor At(float x, float y) => stage.ColorAt(Screen.Size / 2 + new Vector2(x, y) * Screen.Scale);
    }
}
