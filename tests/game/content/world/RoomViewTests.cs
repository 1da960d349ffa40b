/*
 * Drives the views of the gym's world alone on a bare stage, without a running game: trainers, the
 * hire sign, a decoration's clips and a localised timer. Each test builds a node from a template
 * or a rig, calls its view as a game system would, lets stage time pass and then reads what the
 * screen or the rig shows. xUnit makes a new instance for each case, so no two share a stage.
 */
using Vantorel.DV.Views;
using static Vantorel.DV.ECS.Core.GlobalVariablePlayMode;

namespace Vantorel.Tests;

public sealed class RoomViewTests : IDisposable
{
    private readonly StageDriver _stage = new();

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void A_trainer_who_is_told_to_go_in_every_frame_fades_once_and_leaves_the_record_behind()
    {
        var trainer = Templates.Trainer(1).Instantiate();
        var entity = trainer.Entity;
        entity.Add<TrainerComponent>();
        var views = entity.Get<TrainerViewComponent>().Views;

        // The play mode flips on each frame, so a view that began its fade anew at a call or a
        // mode change would still be there after 32 frames.
        for (var frame = 0; frame < 32 && !trainer.IsDestroyed; frame++)
        {
            foreach (var view in views)
            {
                view.Destroy();
                view.SetPlayMode(frame % 2 == 0 ? PlayModeEnum.General : PlayModeEnum.Bonus);
            }
            _stage.Frames();
        }

        Assert.True(trainer.IsDestroyed);
        Assert.True(entity.Has<TrainerComponent>());
    }

    [Fact]
    public void A_trainers_tags_are_hidden_at_once_at_first_and_pop_in_later()
    {
        var views = Templates.Trainer(1).Instantiate().GetAll<TrainerViewBase>().ToList();
        views.ForEach(view => view.Spawn(Art.Like, "50%"));
        views.ForEach(view => view.SetTimer(3725));
        views.ForEach(view => view.SetPlayMode(PlayModeEnum.Bonus));
        Assert.Equal("", _stage.TextOf("Trainer 1"));

        views.ForEach(view => view.SetPlayMode(PlayModeEnum.General));
        // 3725 seconds are 1 hour, 2 minutes and 5 seconds.
        Assert.Equal("+50% 01:02:05", _stage.Wait(1).TextOf("Trainer 1"));
    }

    [Theory]
    [InlineData(0.1)]
    [InlineData(1)]
    public void The_hire_sign_comes_back_however_soon_the_place_is_free_again(double secondsTaken)
    {
        var view = Templates.Room("first_gym").Instantiate().GetAll<TrainerPlacementSignView>().Single();
        _stage.Wait(1);
        view.SetState(PlacementStateEnum.Purchased, PlayModeEnum.General, "");
        // After 0.1 seconds the sign is still seen, so the next state cuts its leaving short;
        // after 1 second it is gone. Both must lead back to the full sign.
        Assert.Equal(secondsTaken < 0.2, _stage.Wait(secondsTaken).Sees("Hire"));

        view.SetState(PlacementStateEnum.CanNotPurchase, PlayModeEnum.General, "");
        Assert.True(_stage.Wait(1).Sees("Hire"));
        Assert.Equal(Vector2.One, view.Sign.Scale);
    }

    [Fact]
    public void A_decoration_finishes_its_action_before_it_idles_again_and_needs_an_idle_clip()
    {
        var rig = new Rig().AddClip("idle", 1, _ => { }).AddClip("jump", 1, _ => { });
        var view = new DecorationSkeletonAnimationView
        {
            Skeleton = rig,
            IdleAnimations = ["idle"],
            ActionAnimations = ["jump"],
        };
        _stage.Show(rig.With(view));
        view.UpdateView();
        // The second push comes 0.6 seconds into the jump, and idle must be back 0.6 seconds after
        // that push.
        for (var push = 0; push < 2; push++)
        {
            view.PlayAction();
            view.UpdateView();
            Assert.Equal("jump", rig.CurrentClip);
            _stage.Wait(0.6);
        }
        view.UpdateView();
        Assert.Equal("idle", rig.CurrentClip);

        _stage
            .ExpectError("Statue")
            .Show(new Node("Statue").With(new DecorationSkeletonAnimationView { Skeleton = rig, IdleAnimations = [] }));
        Assert.True(_stage.HasLogged("Statue should have at least 1 idle animation to work"));
    }

    [Theory]
    [InlineData(25 * 60, "Day 1")]
    [InlineData(90, "1:30:00")]
    [InlineData(59, "59 min")]
    public void A_localised_timer_takes_the_format_of_its_largest_unit_if_there_is_one(int minutes, string expected)
    {
        // A term without a translation stands for itself.
        _stage.ExpectError("has no translation");
        // No format is set for hours, so 90 minutes fall back to 1:30:00, while 25 hours use the
        // day format and give "Day 1".
        var view = new LocalizedTimerView
        {
            Text = Kit.Number(),
            DayScaleFormat = "'Day 'd",
            MinuteScaleFormat = "m' min'",
        };

        Assert.Equal(expected, view.GetEstimateText(TimeSpan.FromMinutes(minutes)));
    }
}
