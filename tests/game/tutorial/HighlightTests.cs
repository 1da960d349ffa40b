/*
 * Checks HighlightManager, which lifts a node above a dark layer, and TutorialCanvasAdapter, which
 * lowers an overlay canvas so that its content can be lifted too. Each test shows a few nodes on a
 * bare stage, registers one, lets frames pass and then reads layers, hit testers or pixel colours.
 * The constructor lays a white ground first, so that a darker pixel means dimming. Registering and
 * releasing change layers, while the dimming itself fades over time, which is why pixels are read
 * after a wait.
 */
using Vantorel.DV.ECS.Tutorial;

namespace Vantorel.Tests;

/// <summary>The dimming, and what stays bright above it.</summary>
public sealed class HighlightTests : IDisposable
{
    private static readonly Color Lit = Color.Hex(0x4CCB5E);
    /// <summary>
    /// A screen point beside the shapes, so that its colour tells of the ground and the dimming
    /// alone.
    /// </summary>
    private static readonly Vector2 Aside = new(270, 100);
    private readonly StageDriver _stage = new();

    public HighlightTests() => _stage.Show(new ScreenFill { Color = Color.White });

    public void Dispose() => _stage.Dispose();

    /// <summary>
    /// Runs from 0 when gone to 1 when full. It throws if there is no dark layer yet.
    /// </summary>
    private static float Dimming => HighlightManager.DarkLayer.GetStatic()!.CurrentShowAlpha;

    /// <summary>
    /// Counts by the end of the name, among the root's direct children; a renamed or nested
    /// highlighter would be missed.
    /// </summary>
    private static int Highlighters =>
        Stage.Current.Scenes.Root.Children.Count(node => node.Name.EndsWith("Highlighter"));

    [Fact]
    public void Two_buttons_of_one_canvas_share_a_highlighter_and_the_dimming_goes_a_fifth_of_a_second_after_the_last()
    {
        var (first, second) = (Square(-200), Square(200));
        _stage.Show(new Canvas(first, second)).Frames();
        Assert.True(HighlightManager.Register(first, HighlightLayerEnum.Auto, HighlightCameraModeEnum.Auto));
        Assert.True(HighlightManager.Register(second, HighlightLayerEnum.Auto, HighlightCameraModeEnum.Auto));
        // A little longer than the fade of a fifth of a second, so the dimming has reached its
        // full value.
        _stage.Wait(0.25);
        Assert.Equal((1, 1f), (Highlighters, Dimming));
        Assert.True(IsDimmed(Aside));
        Assert.Equal(Lit.ToSkia(), _stage.ColorAt(ScreenPoint(first)));

        // The second square is still held, so the dimming must stay full, and the first now lies
        // beneath it and loses its bright colour.
        HighlightManager.Release(first);
        _stage.Wait(0.25);
        Assert.Equal(1f, Dimming);
        Assert.NotEqual(Lit.ToSkia(), _stage.ColorAt(ScreenPoint(first)));

        HighlightManager.Release(second);
        // Half of the 0.2 second fade, so about 0.5 is expected; the wide range allows for whole
        // frames. Another 0.12 makes 0.22 seconds, just past the end.
        _stage.Wait(0.1);
        Assert.InRange(Dimming, 0.3f, 0.7f);
        _stage.Wait(0.12);
        Assert.Equal((0, 0f), (Highlighters, Dimming));
        Assert.Equal(Lit.ToSkia(), _stage.ColorAt(ScreenPoint(second)));
    }

    [Fact]
    public void The_override_dims_with_nothing_lit_and_hides_the_dimming_though_something_is()
    {
        var square = Square(0);
        _stage.Show(new Canvas(square)).Frames();
        HighlightManager.SetDarkLayerOverride(true);
        _stage.Wait(0.3);
        Assert.True(IsDimmed(Aside));

        HighlightManager.Register(square, HighlightLayerEnum.Auto, HighlightCameraModeEnum.Auto);
        // Forcing the dimming off hides the dark layer and leaves the registration alone, so the
        // square still counts as highlighted.
        HighlightManager.SetDarkLayerOverride(false);
        _stage.Wait(0.3);
        Assert.False(IsDimmed(Aside));
        Assert.True(HighlightManager.IsHighlighted(square));
    }

    [Fact]
    public void A_world_object_is_lifted_with_its_children_and_they_all_get_their_own_layers_back()
    {
        // One child has no layer of its own and the other has an explicit one, because a lift has
        // to cover both and the explicit one must be remembered.
        var child = new Box { Color = Lit }.Sized(80);
        var painted = new Box { Color = Lit, Layer = RenderLayer.World }
            .Sized(80)
            .At(0, 200);
        var machine = new Node("Machine", child, painted).At(540, 700);
        _stage.Show(machine).Frames();

        Assert.True(HighlightManager.Register(machine, HighlightLayerEnum.Auto, HighlightCameraModeEnum.Auto));
        _stage.Wait(0.3);
        Assert.Equal((RenderLayer.Highlight, RenderLayer.Highlight), (machine.Layer, painted.Layer));
        Assert.Equal(Lit.ToSkia(), _stage.ColorAt(ScreenPoint(child)));
        Assert.Equal(Lit.ToSkia(), _stage.ColorAt(ScreenPoint(painted)));
        Assert.True(IsDimmed(new(10, 10)));

        HighlightManager.Release(machine);
        // Read with no wait after the release: layers return at once, and the machine gets back
        // null, not some default layer.
        Assert.Equal((null, RenderLayer.World), (machine.Layer, painted.Layer));
    }

    [Fact]
    public void A_canvas_above_the_game_is_lowered_while_the_tutorial_shows_its_part_of_it_and_put_back_after()
    {
        _stage.ExpectError(TutorialCanvasAdapter.FailedMessage);
        var hand = new Box { Name = "Hand", Color = Lit }
            .Sized(100)
            .With(new TutorialCanvasAdapter());
        var overlay = new Canvas(hand) { Layer = RenderLayer.Overlay, Scale = new(0.5f) };
        _stage.Show(overlay).Frames();
        // Noted while the canvas is still an overlay, to compare with what the last switch
        // restores.
        var (position, size) = (overlay.WorldPosition, overlay.Size);

        // Its first showing, with the canvas, only starts the count of frames.
        Assert.Equal(RenderLayer.Overlay, overlay.Layer);
        hand.Active = false;
        _stage.Frames();
        // A frame has passed since the last switch, so this showing counts and lowers the canvas
        // at once. On the Interface layer its content can be registered, which is refused for a
        // child of an overlay.
        hand.Active = true;
        Assert.Equal(RenderLayer.Interface, overlay.Layer);
        Assert.True(HighlightManager.Register(hand, HighlightLayerEnum.Auto, HighlightCameraModeEnum.Auto));

        // A second switch in one frame would undo the first before anything is drawn.
        hand.Active = false;
        // The hide came in the same frame as the show, so the adapter logs its message and leaves
        // the canvas lowered.
        Assert.Equal(
            (RenderLayer.Interface, true),
            (overlay.Layer, _stage.HasLogged(TutorialCanvasAdapter.FailedMessage))
        );
        // With a frame between the switches again, the hide is accepted and puts back layer,
        // scale, size and position together.
        _stage.Frames();
        hand.Active = true;
        _stage.Frames();
        hand.Active = false;
        Assert.Equal(
            (RenderLayer.Overlay, new Vector2(0.5f), size, position),
            (overlay.Layer, overlay.Scale, overlay.Size, overlay.WorldPosition)
        );
    }

    [Fact]
    public void A_lifted_element_answers_through_a_hit_tester_of_its_own_which_goes_with_the_highlight()
    {
        var clicks = 0;
        var button = new Button(new Box { Color = Lit }.Sized(200)) { Name = "Lifted" }.Sized(200);
        button.Clicked += () => clicks++;
        var overlay = new Canvas(new Box { Color = Lit }.Sized(100)) { Layer = RenderLayer.Overlay };
        _stage.Show(new Canvas(button)).Show(overlay).Frames();

        Assert.True(HighlightManager.Register(button, HighlightLayerEnum.Auto, HighlightCameraModeEnum.Auto));
        // A node that is already lifted is refused a second time, even with another layer and
        // camera.
        Assert.False(HighlightManager.Register(button, HighlightLayerEnum.World, HighlightCameraModeEnum.World));
        Assert.IsType<WhitelistRaycaster>(button.Get<HitTester>());
        _stage.Tap("Lifted");
        Assert.Equal(1, clicks);

        // What already stands above every camera is refused, and left alone.
        var above = overlay.Children[0];
        Assert.False(HighlightManager.Register(above, HighlightLayerEnum.Auto, HighlightCameraModeEnum.Auto));
        Assert.Equal((null, null), (above.Layer, above.Get<HitTester>()));

        // The checks follow without a wait, so an instant kill must have taken the layer and the
        // hit tester away by the time it returns.
        HighlightManager.KillAll(instant: true);
        Assert.Equal(
            (null, null, false),
            (button.Layer, button.Get<HitTester>(), HighlightManager.IsHighlighted(button))
        );
        // The button must answer through its canvas again once its own hit tester is gone.
        _stage.Tap("Lifted");
        Assert.Equal(2, clicks);
    }

    /// <summary>
    /// Placed by its centre: at -200 and 200, squares 160 wide leave a gap of 240 and cannot cover
    /// each other.
    /// </summary>
    private static Box Square(float x) =>
        new Box { Color = Lit }
            .Sized(160)
            .At(x, 0);

    private static Vector2 ScreenPoint(Node node) => Camera.Main!.WorldToScreen(node.WorldBounds.Center);

    /// <summary>The ground is white: the dimming makes it dark grey.</summary>
    private bool IsDimmed(Vector2 point) =>
        _stage.ColorAt(point) is var color && color.Red + color.Green + color.Blue < 600;
}
