/*
 * Pins down the order of work within a frame and what events, variables and tasks may count on.
 * Probes, subscribers and tasks add words to one shared list while the StageDriver runs frames,
 * and Seen joins that list for comparison with the expected order. Most setups publish or start
 * something first and then advance, since delivery and resumption happen inside frames.
 */
namespace Vantorel.Tests;

public sealed class FrameTests : IDisposable
{
    private readonly StageDriver _stage = new();
    private readonly List<string> _seen = [];

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void A_frame_runs_its_steps_in_order()
    {
        var (early, late) = (new GlobalEvent(), new GlobalEvent());
        early.Subscribe(() => _seen.Add("subscriber"));
        late.Subscribe(() => _seen.Add("late-subscriber"));
        _stage
            .Install(new LateProbe(() => Note("late-system", late)), new UpdateProbe(() => Note("system", early)))
            .Show(new Node().With(new HookProbe(_seen.Add)));
        Tween.Sequence().Call(() => _seen.Add("tween"));
        // Runs at once as far as its first await, so that the task is already waiting when the
        // frame begins.
        Resume().Forget();
        // Showing the node has already told of awake and enable. Clearing leaves only the steps of
        // the frame itself.
        _seen.Clear();

        _stage.Frames();

        // Publishing does not call subscribers on the spot. What an update system publishes is
        // delivered before the late systems run, and what a late system publishes comes after the
        // tasks that wait for the end of the frame.
        Assert.Equal("task tween start update system subscriber late-system late end late-subscriber", Seen());

        void Note(string step, GlobalEvent signal)
        {
            _seen.Add(step);
            signal.Publish();
        }

        async Task Resume()
        {
            await Tasks.NextFrame();
            _seen.Add("task");
            await Tasks.EndOfFrame();
            _seen.Add("end");
        }
    }

    [Theory]
    [InlineData(false, "after@1:21")]
    [InlineData(true, "before@2:21 after@2:21")]
    public void Only_later_systems_see_what_is_published_at_once_and_all_see_what_is_deferred(
        bool deferred,
        string seen
    )
    {
        var numbers = new GlobalEvent<int>();
        Action<int> publish = deferred ? numbers.PublishNextFrame : numbers.Publish;
        // Systems run in the order they are installed, so one watcher looks before the publisher
        // and one after it. The extra frames show that a batch is gone again after its frame.
        _stage.Install(Watch("before"), new UpdateProbe(PublishOnce), Watch("after")).Frames(3);

        Assert.Equal(seen, Seen());

        void PublishOnce()
        {
            // Publishes in frame 1 only. The batch lists the newest value first, so 1 and then 2
            // read as 21, and "after@1:21" means that the later watcher saw both in frame 1.
            if (Time.FrameCount > 1)
                return;
            publish(1);
            publish(2);
        }

        UpdateProbe Watch(string name) =>
            new(() =>
            {
                if (numbers.IsPublished)
                    _seen.Add($"{name}@{Time.FrameCount}:{string.Concat(numbers.Batch)}");
            });
    }

    [Fact]
    public void What_is_published_between_frames_or_by_the_last_subscribers_belongs_to_the_coming_frame()
    {
        var (trigger, texts) = (new GlobalEvent(), new GlobalEvent<string>());
        trigger.Subscribe(() => texts.Publish($"echo{Time.FrameCount}"));
        texts.Subscribe(text => _seen.Add($"{text}@{Time.FrameCount}"));
        // The trigger is published late in each frame, so its subscriber runs in the last delivery
        // and its echo waits for the next frame. The echo of frame 3 is not heard, as no fourth
        // frame runs.
        _stage.Install(new LateProbe(trigger.Publish));

        texts.Publish("between");
        _stage.Frames(3);

        Assert.Equal("between@1 echo1@2 echo2@3", Seen());
    }

    [Fact]
    public void A_variable_set_for_the_next_frame_changes_at_once_and_notifies_once_with_its_last_value()
    {
        var level = new GlobalVariable<int>();
        level.Subscribe(value => _seen.Add($"{value}"));

        level.SetNextFrame(1);
        level.SetNextFrame(2);
        // The value is already the new one while the notice is still pending. Two settings before
        // the frame make one notice, with 2.
        Assert.Equal((2, true, false), (level.Value, level.HasPending, level.IsPublished));
        _stage.Frames(2);

        Assert.Equal(("2", false), (Seen(), level.HasPending));
    }

    [Fact]
    public void A_subscriber_that_is_dropped_during_a_delivery_hears_no_more()
    {
        var signal = new GlobalEvent();
        IDisposable? second = null;
        // The variable is read at delivery, when it holds the second subscription. That one is
        // dropped after delivery has begun but before its turn.
        signal.Subscribe(() => second!.Dispose());
        second = signal.Subscribe(() => _seen.Add("heard"));

        signal.Publish();
        _stage.Frames();

        Assert.Equal(("", 1), (Seen(), _stage.Stage.Bus.SubscriptionCount));
    }

    [Fact]
    public void A_failing_system_subscriber_or_task_is_logged_and_the_frame_goes_on()
    {
        var signal = new GlobalEvent();
        signal.Subscribe(() => throw new InvalidOperationException("broken subscriber"));
        signal.Subscribe(() => _seen.Add("subscriber"));
        Fail().Forget();

        _stage
            .ExpectError("broken")
            .Install(
                new UpdateProbe(() => throw new InvalidOperationException("broken")),
                new UpdateProbe(signal.Publish)
            )
            .Frames();

        Assert.Equal("subscriber", Seen());
        Assert.All(
            ["UpdateProbe: broken", "broken subscriber", "broken task"],
            line => Assert.True(_stage.HasLogged(line))
        );

        static async Task Fail()
        {
            await Tasks.NextFrame();
            throw new InvalidOperationException("broken task");
        }
    }

    [Fact]
    public void Waits_follow_the_game_s_time_and_end_when_cancelled()
    {
        using var cancellation = new CancellationTokenSource();
        Time.Scale = 0.5f;
        Task[] waits = [Tasks.DelayUnscaled(1), Tasks.Delay(1), Tasks.Delay(1, cancellation.Token)];

        // At half speed, 1.1 seconds make 0.55 of game time, so only the unscaled wait is over.
        // One second more brings game time to 1.05 and ends the other wait that was not cancelled.
        _stage.Wait(1.1);
        Assert.Equal([true, false, false], waits.Select(wait => wait.IsCompleted));

        cancellation.Cancel();
        _stage.Wait(1);
        Assert.True(waits[1].IsCompletedSuccessfully && waits[2].IsCanceled);
    }

    [Fact]
    public void Work_that_ends_on_another_thread_resumes_on_the_main_thread_within_a_frame()
    {
        var work = new TaskCompletionSource();
        var resumed = ThreadAfter(work.Task);
        var worker = new Thread(work.SetResult);
        worker.Start();
        // The work has surely ended here, yet the waiting method must not have gone on, because it
        // resumes on the main thread, which has not run a frame since.
        worker.Join();

        Assert.False(resumed.IsCompleted);
        Assert.Equal(Environment.CurrentManagedThreadId, _stage.Await(resumed));

        static async Task<int> ThreadAfter(Task task)
        {
            await task;
            return Environment.CurrentManagedThreadId;
        }
    }

    private string Seen() => string.Join(" ", _seen);
}
