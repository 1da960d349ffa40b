/*
 * Checks the life of nodes and behaviours, positions under transformed parents, and the agreement
 * of drawing and pointer hits. The hook tests share one list, filled by HookProbes; HooksOf
 * empties it, makes a change, runs a frame and returns what was told.
 */
namespace Vantorel.Tests;

public sealed class SceneTests : IDisposable
{
    private readonly StageDriver _stage = new();
    private readonly List<string> _hooks = [];

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void A_behaviour_lives_with_the_nodes_above_it()
    {
        var room = new Node(new Node().With(new HookProbe(_hooks.Add))).Inactive();

        Assert.Equal("", HooksOf(() => _stage.Show(room)));
        Assert.Equal("awake enable start update late", HooksOf(() => room.Active = true));
        Assert.Equal("disable", HooksOf(() => room.Active = false));
        Assert.Equal("enable update late", HooksOf(() => room.Active = true));
        // The tuple sets false and then true within one frame, and both must tell their hooks.
        // Start does not come again, as the behaviour has been started before.
        Assert.Equal("disable enable update late", HooksOf(() => (room.Active, room.Active) = (false, true)));
        Assert.Equal("disable destroy", HooksOf(room.Destroy));
    }

    [Fact]
    public void What_a_system_spawns_is_started_before_its_first_late_update()
    {
        var spawned = new Node().With(new HookProbe(_hooks.Add));

        // The system runs after the frame's usual start and update steps, so the newcomer misses
        // update but must still get start before late.
        Assert.Equal(
            "awake enable start late",
            HooksOf(() => _stage.Install(new UpdateProbe(() => _stage.Show(spawned))))
        );
    }

    [Theory]
    [InlineData("awake")]
    [InlineData("enable")]
    [InlineData("start")]
    [InlineData("disable")]
    public void A_node_that_destroys_itself_in_a_hook_does_not_upset_its_siblings(string fatalHook)
    {
        var doomed = new Node();
        doomed.Attach(
            new HookProbe(hook =>
            {
                // Once destroyed, the node may still hear disable and destroy, but no hook of a
                // living one.
                Assert.False(doomed.IsDestroyed && hook is ("enable" or "update" or "late"));
                if (hook == fatalHook)
                    doomed.Destroy();
            })
        );
        // The doomed node comes before its sibling, so it vanishes while the room's children are
        // still being gone through.
        var room = new Node(doomed, new Node().With(new HookProbe(_hooks.Add)));

        Assert.Equal("awake enable start update late", HooksOf(() => _stage.Show(room)));
        Assert.Equal("disable", HooksOf(() => room.Active = false));
    }

    [Fact]
    public void A_world_position_holds_under_turned_and_scaled_parents()
    {
        var child = new Node().At(10, 0);
        _stage.Show(new Node(child).At(100, 100).Scaled(2).Turned(90));
        // Scaled by 2 and turned by 90 degrees, 10, 0 becomes 0, 20, and the parent's place makes
        // it 100, 120.
        Assert.InRange(Vector2.Distance(new(100, 120), child.WorldPosition), 0, 0.01f);

        // The way back: 60, 100 lies -40, 0 from the parent, which turned back and halved is 0,
        // 20.
        child.WorldPosition = new(60, 100);
        Assert.InRange(Vector2.Distance(new(0, 20), child.Position), 0, 0.01f);
    }

    [Fact]
    public void The_picture_and_the_pointer_agree_on_what_is_on_top_and_what_is_clipped()
    {
        var (red, blue) = (Square(new Color(1, 0, 0), 200), Square(new Color(0, 0, 1), 800));
        red.SortingOrder = 1;
        _stage.Show(new Canvas(red, new Node(blue) { ClipsChildren = true }.Sized(400)));

        // Red reaches 100 from the centre and is on top by its sorting order, though blue comes
        // later in the tree. Blue would reach 400 but is clipped at 200, so at 300 there is
        // neither colour nor hit.
        foreach (var (offset, top) in new (float, Box?)[] { (0, red), (150, blue), (300, null) })
        {
            var point = Screen.Size / 2 + new Vector2(offset * Screen.Scale, 0);
            Assert.Equal((top?.Color ?? Color.Black).ToSkia(), _stage.ColorAt(point));
            Assert.Same(top, _stage.Stage.Pointers.HitTest(point));
        }

        static Box Square(Color color, float side) => new Box { Color = color, IsHitTarget = true }.Sized(side);
    }

    private string HooksOf(Action change)
    {
        _hooks.Clear();
        change();
        _stage.Frames();
        return string.Join(" ", _hooks);
    }
}
