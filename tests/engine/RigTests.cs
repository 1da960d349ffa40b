/*
 * Checks how a rig plays, queues and blends its clips, how an animator starts them from triggers,
 * and how a joint between two bones is placed. The Slide rig has a single number as its pose, so
 * each moment of a clip can be read off exactly: "out" runs from 0 to 100 in one second and "home"
 * stays at 0.
 */
namespace Vantorel.Tests;

public class RigTests
{
    [Fact]
    public void A_queued_clip_follows_the_one_before_it_and_each_end_is_reported()
    {
        var rig = new Slide();
        var ended = new List<string>();
        rig.Completed += ended.Add;

        rig.Play("out");
        rig.Queue("home", loop: true);
        rig.Advance(0.9f);
        Assert.Equal(("out", false), (rig.CurrentClip, rig.IsComplete));

        // Reaches 1.1 seconds, so "home" begins with 0.1 already played. At double speed the next
        // 0.6 counts as 1.2, which passes its end once; being a loop, it reports that end but is
        // not complete.
        rig.Advance(0.2f);
        rig.Speed = 2;
        rig.Advance(0.6f);
        Assert.Equal(("home", false), (rig.CurrentClip, rig.IsComplete));
        Assert.Equal(["out", "home"], ended);
    }

    [Fact]
    public void Playing_drops_the_queue_and_a_finished_clip_holds_its_last_frame()
    {
        var rig = new Slide();
        rig.Play("home");
        rig.Queue("home", loop: true);

        rig.Play("out");
        rig.Advance(5);
        rig.Advance(5);
        Assert.Equal(("out", true, 100), (rig.CurrentClip, rig.IsComplete, rig.Pose.X));

        // The clip before has finished, so the queued one starts without waiting.
        rig.Queue("home");
        Assert.Equal("home", rig.CurrentClip);
        Assert.Contains("out, home", Assert.Throws<ArgumentException>(() => rig.Play("typo")).Message);
    }

    [Fact]
    public void A_new_clip_eases_in_from_where_the_last_was_cut()
    {
        var rig = new Slide();
        rig.Play("out");
        rig.Advance(0.5f);

        rig.Play("home", loop: true);
        // No time has passed since the change, so the pose is still where "out" was cut, at 50. It
        // then slides to 0 and has arrived 0.4 seconds later.
        Assert.Equal(50, rig.Pose.X);
        rig.Advance(0.1f);
        Assert.InRange(rig.Pose.X, 1, 49);
        rig.Advance(0.3f);
        Assert.Equal(0, rig.Pose.X);
    }

    [Fact]
    public void A_trigger_is_used_up_by_its_rule_unless_it_was_reset()
    {
        using var stage = new StageDriver();
        var rig = new Slide();
        var animator = new Animator(rig, new AnimatorRule("out") { Trigger = "Show", Then = "home" });
        stage.Show(rig.With(animator));

        animator.SetTrigger("Show");
        animator.ResetTrigger("Show");
        stage.Frames(2);
        Assert.Null(rig.CurrentClip);

        animator.SetTrigger("Show");
        stage.Wait(1.2);
        Assert.Equal("home", rig.CurrentClip);

        animator.SetTrigger("Show");
        // The trigger is still waiting here, so skipping must first start "out" and then jump to
        // its last frame, at 100.
        animator.SkipToEnd();
        Assert.Equal(100, rig.Pose.X);
    }

    /// <summary>
    /// Half the drop and a bone of 50 make a right triangle: for 60 the joint gives by √(50² - 30²)
    /// = 40, to the side of the bend's sign. At 140 the two bones cannot reach, so nothing is left
    /// to give.
    /// </summary>
    [Theory]
    [InlineData(60, 1, 40)]
    [InlineData(60, -1, -40)]
    [InlineData(0, 1, 50)]
    [InlineData(140, 1, 0)]
    public void A_joint_gives_sideways_by_what_the_bones_have_to_spare(float drop, float bend, float sideways) =>
        Assert.Equal(new Vector2(sideways, drop / 2), Motion.Joint(Vector2.Zero, new(0, drop), boneLength: 50, bend));

    private readonly record struct Place(float X) : IPose<Place>
    {
        public static Place Blend(in Place from, in Place to, float amount) => new(float.Lerp(from.X, to.X, amount));
    }

    private sealed class Slide : Rig<Place>
    {
        public Slide()
        {
            AddPoses("out", 1, t => new(100 * t));
            AddPoses("home", 1, _ => new(0));
        }
    }
}
