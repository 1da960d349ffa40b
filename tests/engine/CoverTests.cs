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
