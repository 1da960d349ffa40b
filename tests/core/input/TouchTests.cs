/*
 * Follows a finger from raw pointer input to the interactions that world objects receive. The
 * constructor sets out three things in a row and installs the input systems in working order, with
 * Feeler between the one that creates interactions and the one that clears them. Feeler writes
 * what it finds into a shared list, and tests compare that list, as text, with the expected
 * touches. Other tests cover the input lock and the overlap trigger.
 */
using static Vantorel.DV.ECS.Core.InteractionComponent;
using static Vantorel.DV.ECS.Core.InteractionComponent.InteractionTypeEnum;

namespace Vantorel.Tests;

public sealed class TouchTests : IDisposable
{
    private readonly StageDriver _stage = new();
    private readonly GlobalVariableInputWhitelist _whitelist = new();
    private readonly List<(string Name, InteractionTypeEnum Type, float Acceleration)> _felt = [];

    public TouchTests()
    {
        var scene = _stage.Find("Scene");
        scene.With(new CameraViewProvider(scene.Get<Camera>()!), new EventSystemRegistrator());
        // The things stand in a row at 200, 540 and 880. A and B hang under Shelf and C does not,
        // which the whitelist test relies on.
        _stage.Show(new Node("Shelf", Thing("A", 200), Thing("B", 540))).Show(Thing("C", 880));
        // Feeler must run after CursorInteractionSystem and before the cleanup, or it would find
        // no interaction to record.
        _stage.Install(
            new ScreenInputSystem(),
            new WorldInputSystem(),
            new CursorSpawnAndMoveSystem { CursorConfig = new(new(Effects.Cursor)) },
            new CursorTriggerSystem { LayerMask = RenderLayer.World, InputWhitelist = _whitelist },
            new CursorInteractionSystem(),
            new Feeler(_felt),
            new InteractionCleanupSystem()
        );
    }

    private string Felt => string.Join(" ", _felt.Select(touch => $"{touch.Name}:{touch.Type}"));

    public void Dispose() => _stage.Dispose();

    /// <summary>
    /// The finger goes half the distance out and comes back, so the whole path counts and not the
    /// gap between press and release: 10 + 10 still clicks, 11 + 11 does not.
    /// </summary>
    [Theory]
    [InlineData(20, "A:PointerDown A:Click")]
    [InlineData(22, "A:PointerDown")]
    public void A_finger_that_wanders_too_far_is_no_click_even_if_it_comes_back(float distance, string expected)
    {
        var start = PointOf("A");
        _stage.Stage.Pointers.Press(0, start);
        // A frame runs before each move, so that the press and every point are read separately.
        foreach (var point in new[] { start + new Vector2(distance / 2, 0), start, start })
            _stage.Frames().Stage.Pointers.Move(0, point);
        _stage.Stage.Pointers.Release(0, start);
        _stage.Frames(3);

        Assert.Equal(expected, Felt);
    }

    [Fact]
    public void A_swipe_touches_each_thing_once_as_it_comes_under_the_finger()
    {
        // On the way from A to C the finger crosses B, and on the way back it touches B again. A
        // swipe ends without a click.
        _stage.Swipe("A", "C", "B");

        Assert.Equal("A:PointerDown B:Swipe C:Swipe B:Swipe", Felt);
    }

    [Fact]
    public void A_hold_starts_after_a_moment_and_repeats_faster_and_faster()
    {
        _stage.Hold("A", 0.25);
        Assert.Equal("A:PointerDown A:Click", Felt);

        _stage.Hold("A", 3);
        var repeats = _felt.Where(touch => touch.Type == Hold).Select(touch => touch.Acceleration).ToList();
        // Acceleration grows by 0.05 with each repeat, so the twentieth, at index 19, reaches 1.
        Assert.Equal([0.05f, 0.1f, 0.15f], repeats[..3]);
        Assert.Equal(1, repeats[19]);
        Assert.InRange(repeats.Count, 50, 65);
    }

    [Fact]
    public void A_stroke_that_begins_on_the_interface_never_reaches_the_world()
    {
        // Covers A but not C: where the stroke begins decides, so C stays untouched although the
        // finger ends on it.
        _stage.Show(
            new Node { IsHitTarget = true }
                .Sized(300)
                .At(200, 500)
        );
        _stage.Drag(PointOf("A"), PointOf("C"));

        Assert.Empty(_felt);
    }

    [Fact]
    public void Ten_fingers_are_read_and_their_cursors_are_used_again()
    {
        for (var round = 0; round < 2; round++)
        {
            // Eleven fingers are pressed, and the last one is alone on C, so any touch of C would
            // mean that it was read.
            for (var finger = 0; finger <= 10; finger++)
                _stage.Stage.Pointers.Press(finger, PointOf(finger < 10 ? "A" : "C"));
            _stage.Frames(3).Stage.Pointers.ReleaseAll();
            _stage.Frames(2);
        }

        Assert.DoesNotContain("C:", Felt);
        // Still ten after the second round, so no new cursors were made for it.
        Assert.Equal(10, _stage.World.With<CursorComponent>().Count);
    }

    [Fact]
    public void A_finger_that_lands_as_another_lifts_leaves_it_its_click()
    {
        var (lifting, landing) = (0, 1);
        _stage.Stage.Pointers.Press(lifting, PointOf("A"));
        _stage.Frames(2).Stage.Pointers.Release(lifting, PointOf("A"));
        // No frame runs between this press and the release above, so both are handled in the same
        // one.
        _stage.Stage.Pointers.Press(landing, PointOf("C"));
        _stage.Frames();
        Assert.Equal("A:PointerDown A:Click C:PointerDown", Felt);

        _stage.Stage.Pointers.Release(landing, PointOf("C"));
        _stage.Frames(3);
        Assert.Equal("A:PointerDown A:Click C:PointerDown C:Click", Felt);
    }

    [Fact]
    public void Only_what_is_under_a_whitelisted_node_and_not_ignored_is_touched()
    {
        var shelf = _stage.Find("Shelf");
        // A is under the shelf but ignored, and C is outside it, which leaves B.
        _whitelist.Value.Add(shelf);
        _stage.Find("A").Entity.Add<InteractionIgnoreMarker>();
        _stage.Swipe("A", "C");
        Assert.Equal("B:Swipe", Felt);

        // A destroyed node no longer restricts input, so C can be touched again. The first tap
        // gives its Click but no PointerDown.
        shelf.Destroy();
        _stage.Tap("C");
        Assert.Equal("B:Swipe C:Click", Felt);
    }

    [Fact]
    public void The_input_lock_ends_running_touches_and_the_longest_request_wins()
    {
        _stage.Stage.Pointers.Press(0, PointOf("A"));
        _stage.Frames();
        EventSystemRegistrator.DisableInput(0.5f);
        _stage.Wait(0.1);
        // This would end 0.2 s after the first call, but the lock runs to 0.5 s, so the tap on B,
        // begun at 0.4 s, is lost. The finger on A gets no click either.
        EventSystemRegistrator.DisableInput(0.1f);
        _stage.Wait(0.3).TapAt(PointOf("B"));
        Assert.Equal("A:PointerDown", Felt);

        _stage.Wait(0.05).TapAt(PointOf("C"));
        Assert.Equal("A:PointerDown C:PointerDown C:Click", Felt);
    }

    [Fact]
    public void The_next_event_system_finishes_a_lock_that_the_first_one_left()
    {
        var second = new EventSystem();
        _stage.Show(new Node().With(second, new EventSystemRegistrator()));
        EventSystemRegistrator.DisableInput(0.5f);
        _stage.Wait(0.3).Find("Scene").Get<EventSystemRegistrator>()!.Destroy();

        // At 0.45 s the lock must still hold and at 0.55 s it must be over, so the second system
        // takes over the time left and does not start again.
        _stage.Wait(0.15);
        Assert.False(second.Enabled);
        _stage.Wait(0.1);
        Assert.True(second.Enabled);
    }

    [Fact]
    public void A_trigger_lists_what_overlaps_it_and_announces_each_coming_and_going()
    {
        var collider = new Collider { Box = Rect.Centered(default, new(50)) };
        var provider = new PhysicsTriggerProvider(collider);
        var probe = new Node().At(200, 500).With(collider, provider);
        var heard = new List<(string, Entity)>();
        provider.TriggerEnter.Subscribe(contact => heard.Add(("enter", contact.Other)));
        provider.TriggerExit.Subscribe(contact => heard.Add(("exit", contact.Other)));
        var (a, b) = (_stage.Find("A").Entity, _stage.Find("B").Entity);

        _stage.Show(probe).Frames(2);
        // Far above the row, so the probe leaves A without meeting B and the exit is heard on its
        // own.
        probe.At(540, 2000);
        _stage.Frames(2);
        probe.At(540, 500);
        _stage.Frames(2);

        Assert.Equal([("enter", a), ("exit", a), ("enter", b)], heard);
        Assert.Equal(b, Assert.Single(provider.Component.Contacts).Entity);
    }

    private static Node Thing(string name, float x)
    {
        var collider = new Collider { Box = Rect.Centered(default, new(200)) };
        return new Node(name).At(x, 500).With(collider, new EntityThroughColliderProvider(collider));
    }

    private Vector2 PointOf(string name) => _stage.PointOf(_stage.Find(name));

    /// <summary>
    /// Looks at the whole scene once a frame. Since the cleanup follows, an interaction is recorded
    /// once; touches of the same frame are listed in the order of the tree walk, not of the
    /// fingers.
    /// </summary>
    private sealed class Feeler(List<(string, InteractionTypeEnum, float)> felt) : UpdateSystem
    {
        protected override void OnUpdate(float deltaTime)
        {
            foreach (var node in Stage.Current.Scenes.Root.Subtree())
            {
                if (node.Entity.TryGet(out InteractionComponent touch))
                    felt.Add((node.Name, touch.InteractionType, touch.AccelerationNormalized));
            }
        }
    }
}
