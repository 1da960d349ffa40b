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
        Vector2[] beside = [new(540, 30), new(540, 1890), new(30, 960), new(1050, 960), new(112, 112), new(968, 1808)];

        Assert.All(beside, point => Assert.InRange(stage.ColorAt(point * Screen.Scale).Red, 126, 129));
        Assert.Equal(blue.ToSkia(), stage.ColorAt(Screen.Size / 2));

        panel.Alpha = 0.5f;
        Assert.InRange(stage.ColorAt(Screen.Size / 2).Red, 62, 66);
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
        var clip = new Node(soft.Stretched()) { ClipsChildren = true }.Sized(600, 600);
        stage
            .Show(new Canvas(new ScreenFill { Color = red }, clip, new Box { Color = green }.Sized(200, 200)))
            .Frames();

        Assert.Equal(new SkiaSharp.SKColor(255, 0, 0), At(0, -450));
        Assert.Equal(new SkiaSharp.SKColor(0, 255, 0), At(0, 0));
        var blended = At(200, 200);
        Assert.InRange(blended.Red, 125, 130);
        Assert.InRange(blended.Blue, 125, 130);

        SkiaSharp.SKColor At(float x, float y) => stage.ColorAt(Screen.Size / 2 + new Vector2(x, y) * Screen.Scale);
    }
}
