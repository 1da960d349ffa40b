using static Vantorel.DV.ECS.Core.GlobalVariablePlayMode;

namespace Vantorel.Gym;

/// <summary>A hired trainer, with the bonus and the time left at their feet.</summary>
internal static class TrainerScene
{
    private const PlayModeEnum AtWork = PlayModeEnum.General | PlayModeEnum.Upgrade;

    /// <summary>A little smaller than an athlete: a trainer stands a step behind the machines.</summary>
    private const float Size = 0.92f;

    public static Node Build(int roomIndex)
    {
        var figure = Characters.Trainer(roomIndex);
        var (icon, bonus) = (Kit.Picture(null, 50), Kit.Number(size: 34, width: 112));
        var bonusTag = Kit.Face(Palette.Followers, 188, 64, icon.At(-58, -4), bonus.At(24, -5));
        var time = Kit.Number(size: 28, width: 140);
        var timerTag = Kit.Bar(156, 40, time);

        var trainer = new Node(
            new Node(figure)
                .Scaled(Size)
                .With(
                    new TrainerSkeletonView
                    {
                        Skeleton = figure,
                        IdleAnimation = Characters.Idle,
                        ActionAnimation = Characters.Action,
                    }
                ),
            // Over their head, since the machines stand close on either side of their feet.
            new Node("Bonus", bonusTag)
                .At(0, -264)
                .Ordered(WorldOrder.Tags)
                .With(
                    new TrainerBonusView
                    {
                        VisibleInPlayModes = AtWork,
                        BonusCanvas = bonusTag,
                        BonusRenderer = icon,
                        BonusText = bonus,
                    }
                ),
            new Node("Time left", timerTag)
                .At(0, -320)
                .Ordered(WorldOrder.Tags)
                .With(
                    new TrainerTimerView
                    {
                        VisibleInPlayModes = AtWork,
                        TimerCanvas = timerTag,
                        TimerText = time,
                    }
                )
        );
        return trainer.With(new TrainerViewProvider(new() { Views = [.. trainer.GetAll<TrainerViewBase>()] }));
    }
}
