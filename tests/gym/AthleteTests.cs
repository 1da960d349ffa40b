/*
 * Drives animated figures directly on a stage, without playing a game. One group of checks sets
 * animator parameters and reads back the clip and speed they lead to; the others play each clip by
 * name and seek through it in fixed steps, looking at the pose, the drawn pixels or the memory
 * used. A clip has to be played before it is sought, because a seek moves within the current clip.
 */
using SkiaSharp;

namespace Vantorel.Tests;

public class AthleteTests
{
    private const int Idle = 1,
        Action = 2,
        Emotion = 3;

    public static TheoryData<string> Machines => [.. Exercises.MachineIds];

    /// <summary>
    /// The pace multiplies the speed set on the animator: an idle machine with a cycle of 5 expects
    /// 3 * 0.8 = 2.4. The rest clip shows only when an idle athlete likes waiting; the action row
    /// has the same flag set and still expects the work clip, at 1.35.
    /// </summary>
    [Theory]
    [InlineData(Idle, false, 0, "work", 1)]
    [InlineData(Idle, false, 5, "work", 0.8)]
    [InlineData(Idle, false, 0.01, "work", 1.8)]
    [InlineData(Idle, true, 5, "rest", 1)]
    [InlineData(Action, true, 5, "work", 1.35)]
    [InlineData(Emotion, true, 5, "cheer", 1)]
    public void An_athlete_acts_out_the_state_of_the_machine(
        int type,
        bool likesWait,
        float cycle,
        string clip,
        float pace
    )
    {
        using var stage = new StageDriver();
        var athlete = Exercises.Create("dumbbells");
        var animator = athlete.Get<Animator>()!;
        animator.SetInteger(Exercises.AnimationType, type);
        animator.SetBool(Exercises.LikesWaiting, likesWait);
        animator.SetFloat(Exercises.CycleSeconds, cycle);
        animator.Speed = 3;

        // Ten frames evaluate the same parameters again and again. If each evaluation started the
        // clip anew, progress would stay close to zero and the last assertion would fail.
        stage.Show(athlete).Frames(10);

        Assert.Equal(clip, athlete.CurrentClip);
        Assert.Equal(3 * pace, athlete.Speed, 0.001);
        Assert.True(athlete.Progress > 0.05, "The clip must not restart every frame.");
    }

    [Theory]
    [MemberData(nameof(Machines))]
    public void Nothing_jumps_within_a_clip_or_where_it_loops(string machine)
    {
        const int Steps = 600;
        const float LongestStep = 12;
        var athlete = (Rig<Pose>)Exercises.Create(machine);
        foreach (var clip in athlete.ClipNames)
        {
            athlete.Play(clip);
            // There are 601 samples, and the remainder turns step 600 back into 0. The last pair
            // therefore compares 599/600 with the start of the clip, which is the seam of the
            // loop.
            var poses = Enumerable.Range(0, Steps + 1).Select(step => PointsAt(step % Steps / (float)Steps)).ToArray();
            for (var step = 0; step < Steps; step++)
            {
                // Zip pairs each point with the same point one step later, so PointsAt has to list
                // its points in a fixed order.
                var jump = poses[step].Zip(poses[step + 1], Vector2.Distance).Max();
                Assert.True(jump < LongestStep, $"\"{clip}\" jumps by {jump} at {step / (float)Steps}.");
            }
        }

        Vector2[] PointsAt(float t)
        {
            athlete.Seek(t);
            var pose = athlete.Pose;
            return
            [
                pose.Head,
                pose.LeftArm.Hand,
                pose.RightArm.Hand,
                pose.LeftLeg.Ankle,
                pose.RightLeg.Ankle,
                pose.Gear,
            ];
        }
    }

    [Theory]
    [MemberData(nameof(Machines))]
    public void A_machine_keeps_to_its_place_on_the_floor(string machine)
    {
        const int Steps = 24;
        using var stage = new StageDriver();
        var origin = Screen.DesignFrame / 2;
        var athlete = Exercises.Create(machine).At(origin.X, origin.Y);
        stage.Show(athlete).Frames();
        var place = Rect.Between(origin + new Vector2(-210, -360), origin + new Vector2(210, 45))
            .Grown(4)
            .Transformed(Camera.Main!.WorldToScreenMatrix);
        using var bitmap = new SKBitmap((int)Screen.Size.X, (int)Screen.Size.Y);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Black);
        // This is a copy of the cleared pixels, taken before anything is drawn, and it serves as
        // the reference for both comparisons below.
        var blank = bitmap.Bytes;

        foreach (var clip in athlete.ClipNames)
        {
            athlete.Play(clip);
            for (var step = 0; step < Steps; step++)
            {
                athlete.Seek(step / (float)Steps);
                stage.Stage.Draw(canvas);
                Assert.False(bitmap.GetPixelSpan().SequenceEqual(blank), "Nothing was drawn.");
                // Blacking out the allowed area leaves only what was drawn outside it. When the
                // next assertion passes, the bitmap is wholly black again, so the following step
                // needs no clearing.
                bitmap.Erase(SKColors.Black, SKRectI.Ceiling(Painter.ToSkia(place)));
                Assert.True(
                    bitmap.GetPixelSpan().SequenceEqual(blank),
                    $"\"{clip}\" sticks out at {athlete.Progress}."
                );
            }
        }
    }

    [Fact]
    public void Everyone_plays_every_clip_without_allocating()
    {
        using var stage = new StageDriver();
        Rig[] everyone =
        [
            .. Exercises.MachineIds.Select(Exercises.Create),
            .. Enumerable.Range(1, 4).Select(Characters.Trainer),
            Characters.Coach(),
        ];
        var clips = everyone.SelectMany(rig => rig.ClipNames.Select(clip => (rig, clip))).ToArray();
        using var surface = SKSurface.Create(new SKImageInfo(8, 8));
        var canvas = surface.Canvas;
        stage.Show(new Node([.. everyone.Select(rig => rig.Inactive())]));
        // Each look that is kept as a picture takes a little as it is kept; here every look is drawn as it comes.
        stage.Stage.KeepsPictures = false;

        // The first pass takes the one-time costs, such as caches filled on first use; only the
        // second has to come to zero.
        AllocatedByAllClips();

        Assert.Equal(0, AllocatedByAllClips());
        Assert.Subset(everyone[^1].ClipNames.ToHashSet(), Coach.Actions.ToHashSet());

        long AllocatedByAllClips()
        {
            var allocated = 0L;
            foreach (var (rig, clip) in clips)
            {
                // The rig is activated and drawn once before the counter is read, so the cost of
                // showing it is not charged to its clips.
                rig.Active = true;
                stage.Frames().Stage.Draw(canvas);
                var before = GC.GetAllocatedBytesForCurrentThread();
                rig.Play(clip, loop: true);
                for (var t = 0f; t < 1; t += 0.1f)
                {
                    rig.Get<Animator>()?.Evaluate();
                    rig.Seek(t);
                    stage.Stage.Draw(canvas);
                }
                allocated += GC.GetAllocatedBytesForCurrentThread() - before;
                rig.Active = false;
            }
            return allocated;
        }
    }
}
