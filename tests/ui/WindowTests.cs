/*
 * Takes windows through opening, stacking, covering one another and closing, with the real systems
 * running on a stage. The constructor sets up a root canvas and the systems, Add puts a closed
 * modal window under that root, and Settle makes a change and waits until its movement is over.
 * Tests steer a window through its state variable and judge it by the stacks in the shared wiring,
 * by its sorting order and by what the pointer can reach.
 */
using Layer = Vantorel.Core.UI.WindowComponent.CanvasLayer;

namespace Vantorel.Tests;

public sealed class WindowTests : IDisposable
{
    private readonly StageDriver _stage = new();
    /// <summary>
    /// The tests read FullStack and ModalStack from this same wiring that made the systems, so a
    /// second instance would not serve.
    /// </summary>
    private readonly InterfaceWiring _ui = new();
    private readonly Canvas _root = new();

    /// <summary>
    /// The root and the systems are in place before any window exists, so a test only has to add
    /// windows.
    /// </summary>
    public WindowTests() =>
        _stage
            .Show(_root.With(new UIRootProvider(new() { Canvas = _root })))
            .Install(_ui.WindowDelayedOpenSystem(), _ui.WindowSystem(), _ui.CanvasShadowSystem(), new UITweenSystem());

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void Windows_stack_within_their_layer_and_the_shadow_stays_below_the_newest()
    {
        var (first, second, high, low) = (
            Add("First"),
            Add("Second"),
            Add("High", Layer.Layer3),
            Add("Low", Layer.Layer1)
        );
        // Opened out of layer order on purpose. The stack still lists them from the bottom up: Low
        // at 0, First at 100, Second at 105 and High at 200. Layers lie 100 apart, and windows
        // within one layer 5 apart.
        foreach (var window in new[] { low, first, high, second })
            Settle(StateOf(window).Open);

        Assert.Equal([0, 100, 105, 200], _ui.FullStack.Value.Select(entry => (int?)entry.Order));
        // The shadow lies one below the window opened last, 105 − 1, even though High stands above
        // both. Once Second closes, it moves to 200 − 1.
        Assert.Equal(104, _stage.Find("UIShadow").SortingOrder);
        Assert.True(_stage.CanTap("High/Close"));
        Assert.False(_stage.CanTap("Second/Close"));

        Settle(StateOf(second).Close);
        Assert.Equal(199, _stage.Find("UIShadow").SortingOrder);

        // Tapped from the top down, because each window's content covers the buttons of those
        // below.
        _stage.Tap("High/Close").Tap("First/Close").Tap("Low/Close").Wait(1);
        Assert.Empty(_ui.ModalStack.Value);
        Assert.False(_stage.Sees("UIShadow"));
    }

    [Fact]
    public void A_window_raised_again_while_open_keeps_its_place_in_the_stack_and_the_next_one_opens_above_it()
    {
        var (dialog, cards) = (Add("Dialog"), Add("Cards"));
        Settle(StateOf(dialog).Open);
        Settle(StateOf(cards).Open);
        // A second line for the dialog brings it up again.
        Settle(() => StateOf(dialog).SetNextFrame(WindowStateEnum.Opening));
        // Being raised has brought the dialog above the cards, which covered it before.
        Assert.True(_stage.CanTap("Dialog/Close"));

        Settle(StateOf(cards).Close);
        Settle(StateOf(cards).Open);
        Assert.True(_stage.CanTap("Cards/Close"));
        Assert.True(cards.SortingOrder > dialog.SortingOrder);
        // Exactly two entries, so the second opening has not listed the dialog twice, and each
        // entry agrees with its canvas's own order.
        Assert.Equal([dialog.SortingOrder, cards.SortingOrder], _ui.FullStack.Value.Select(entry => (int?)entry.Order));
    }

    [Fact]
    public void A_window_that_is_moving_stops_the_pointer_but_does_not_answer()
    {
        var window = Add("Slow");
        StateOf(window).Open();
        // Short enough to catch the window still on its way, where Settle would wait until it had
        // arrived.
        _stage.Wait(0.28);

        Assert.NotNull(_stage.Stage.Pointers.HitTest(Vector2.One));
        Assert.False(_stage.CanTap("Close"));
    }

    [Fact]
    public void Opening_and_closing_at_any_pace_leaves_nothing_behind()
    {
        var window = Add("Hasty");
        // Random commands at random intervals interrupt openings and closings halfway, and may
        // repeat the state that the window is already in.
        for (var click = 0; click < 300; click++)
        {
            (Chance.Value < 0.5f ? (Action)StateOf(window).Open : StateOf(window).Close)();
            _stage.Frames(Chance.Index(6));
        }
        // The last random command may have been either one, so it is left to finish before the
        // final close.
        _stage.Wait(1);
        Settle(StateOf(window).Close);

        Assert.Equal(WindowStateEnum.Closed, StateOf(window).Value);
        Assert.Empty(_ui.FullStack.Value);
        // An invisible leftover that still caught the pointer would show here.
        Assert.Null(_stage.Stage.Pointers.HitTest(Screen.Size / 2));
        Assert.False(_stage.Sees("UIShadow"));
    }

    [Theory]
    [InlineData(1 / 60f, false, WindowStateEnum.Opened)]
    [InlineData(1 / 60f, true, WindowStateEnum.Closed)]
    [InlineData(3f, false, WindowStateEnum.Opened)]
    public void A_delayed_window_waits_for_the_modal_one_unless_it_has_lost_its_point(
        float frame,
        bool fails,
        WindowStateEnum expected
    )
    {
        var (modal, delayed) = (Add("Modal"), Add("Delayed"));
        // The modal window opens at the usual pace, before the frame length changes, so the
        // delayed one finds the stack occupied from the start.
        Settle(StateOf(modal).Open);
        (_stage.FrameSeconds, Time.Scale) = (frame, frame > 1 ? 10 : 1);
        delayed.Entity.Set(new WindowDelayedOpenComponent { WaitForEmptyStack = true, FailCondition = () => fails });
        _stage.Frames(200);
        // At a sixtieth of a second, 200 frames are over three seconds, far more than an opening
        // takes, so only the modal window can be holding this one back.
        Assert.Equal(WindowStateEnum.Closed, StateOf(delayed).Value);

        StateOf(modal).Close();
        _stage.Frames(200);
        Assert.Equal(expected, StateOf(delayed).Value);
    }

    [Fact]
    public void The_clip_animator_arrives_after_its_time_on_the_clips_last_frame()
    {
        var rig = new Rig();
        // The clip writes its progress into the scale, so the scale tells how far it has played.
        rig.AddClip("grow", 5, progress => rig.Scale = new(progress));
        var animator = new Animator(rig, new AnimatorRule("grow") { When = a => a.GetInteger("State") <= 1 });
        var state = new GlobalVariableWindowState();
        _root.Add(
            new Canvas().Overlay(
                state,
                rig.With(animator),
                Layer.Layer2,
                new WindowAnimatorClip { Animator = animator }
            )
        );

        _stage.Frames();
        state.Open();
        // Still opening after 0.9 seconds and open within 0.2 more, so the arrival is pinned to
        // about one second.
        _stage.Wait(0.9);
        Assert.Equal(WindowStateEnum.Opening, state.Value);
        _stage.WaitUntil(() => state.Value == WindowStateEnum.Opened, 0.2);
        Assert.Equal(1, rig.Scale.X);
    }

    [Fact]
    public void A_whitelist_lets_only_its_nodes_and_their_children_be_hit()
    {
        var (lower, upper) = (Add("Lower"), Add("Upper"));
        Settle(StateOf(lower).Open);
        Settle(StateOf(upper).Open);

        // Upper still covers Lower, so its button answers only because its parent is on the list.
        WhitelistRaycaster.WhitelistAdd(lower);
        Assert.True(_stage.CanTap("Lower/Close"));
        WhitelistRaycaster.WhitelistRemove(lower);
        Assert.False(_stage.CanTap("Lower/Close"));
    }

    [Fact]
    public void A_tag_is_found_only_in_a_window_that_is_on_show()
    {
        var window = Add("Tagged").Tagged("Target");
        _stage.Frames();
        Assert.Empty(ContextedTags.GetVisibleWindowElements("Target"));

        Settle(StateOf(window).Open);
        // One matching tag is enough, as no window here carries "Other".
        Assert.Equal([window], ContextedTags.GetVisibleWindowElements("Other", "Target"));
        window.Destroy();
        Assert.Empty(ContextedTags.Find("Target"));
    }

    /// <summary>
    /// Works only for a window built with Overlay, as the provider is taken to be there.
    /// </summary>
    private static GlobalVariableWindowState StateOf(Node window) =>
        window.Get<WindowProvider>()!.Component.StateVariable;

    private void Settle(Action change)
    {
        change();
        _stage.Wait(1);
    }

    private Canvas Add(string name, Layer layer = Layer.Layer2)
    {
        var state = new GlobalVariableWindowState();
        // The undrawn area is larger than the screen and catches every tap that misses the button,
        // which is what makes a window cover those below it.
        var content = new Node(new NonDrawingGraphics().Sized(5000), Kit.CloseButton().Closing(state));
        var window = new Canvas { Name = name }
            .Overlay(state, content, layer, new PopupWindowAnimator())
            .With(new CanvasShadowProvider());
        // Set before the window joins the root, so that the systems never meet it as a non-modal
        // one.
        window.Get<WindowProvider>()!.Component.IsModal = true;
        _root.Add(window);
        _stage.Frames();
        return window;
    }
}
