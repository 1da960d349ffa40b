/*
 * Tests how followers held and likes collected by machines become a level, the followers a reset
 * would bring, and the progress towards the next level. The tests write the input variables
 * directly, add machines as bare entities through Collect, install the system on the stage and
 * read its output after some frames. xUnit creates a new instance for each case, so the stage and
 * the variables are not shared between cases.
 */
using Vantorel.DV.Progress;
using static Vantorel.DV.ECS.Core.GlobalVariablePlayMode;

namespace Vantorel.Tests;

public sealed class PlayerProgressTests : IDisposable
{
    private readonly StageDriver _stage = new();
    /// <summary>
    /// The level list holds the followers at which levels 1 to 4 begin.
    /// </summary>
    private readonly PlayerProgressSystem _progress = new()
    {
        LevelDatabase = new() { Value = [0, 10, 30, 50] },
        InitializedVariable = new(true),
        In_PlayMode = new() { Value = PlayModeEnum.General },
        In_CurrentPrestige = new(CurrencyEnum.Prestige),
        IO_IncomingPrestige = new(CurrencyEnum.Prestige),
        IO_LevelVariable = new(),
        Out_NextLevelVariable = new(),
        Out_CollectedSoftVariable = new(),
        Out_SoftForNextLevel = new(),
        Out_PrestigeForNextLevel = new(CurrencyEnum.Prestige),
        Out_CurrentPrestigeProgress = new(),
        Out_IncomingPrestigeProgress = new(),
        Out_PlayerProgressReadyVariable = new(),
    };

    public void Dispose() => _stage.Dispose();

    /// <summary>
    /// The incoming values fit the followers missing to the next level times the fourth root of
    /// likes / needed, rounded down: 8100 / 100 = 81, root 3, times 10 is 30. Progress is measured
    /// within the level: 20 followers between 10 and 30 give 0.5, and 5 more give 0.75. At the last
    /// level progress is 1 and the missing followers count as 1, so 16 likes bring 2.
    /// </summary>
    [Theory]
    // followers, likes collected => level, likes needed, incoming followers, next level, progress now and after a reset
    [InlineData(0, 0, 1, 100, 0, 2, 0, 0)]
    [InlineData(0, 100, 1, 100, 10, 2, 0, 1)]
    [InlineData(0, 8100, 1, 100, 30, 3, 0, 1)]
    [InlineData(20, 63, 2, 1000, 5, 3, 0.5, 0.75)]
    [InlineData(40, 625, 3, 10_000, 5, 4, 0.5, 0.75)]
    [InlineData(50, 0, 4, 1, 0, 5, 1, 1)]
    [InlineData(900, 16, 4, 1, 2, 5, 1, 1)]
    public void Followers_and_likes_decide_the_level_and_the_way_to_the_next(
        double followers,
        double likes,
        int level,
        double needed,
        double incoming,
        int next,
        float now,
        float afterReset
    )
    {
        _progress.In_CurrentPrestige.Value = CurrencyAmount.Prestige(followers);
        Collect(likes);

        _stage.Install(_progress).Frames();

        Assert.Equal(
            (level, needed, incoming, next, now, afterReset),
            (
                _progress.IO_LevelVariable.Value,
                _progress.Out_SoftForNextLevel.Value.Amount,
                _progress.IO_IncomingPrestige.Value.Amount,
                _progress.Out_NextLevelVariable.Value,
                _progress.Out_CurrentPrestigeProgress.Value,
                _progress.Out_IncomingPrestigeProgress.Value
            )
        );
    }

    [Fact]
    public void The_incoming_followers_stand_still_while_the_machines_are_torn_down()
    {
        _stage.Install(_progress).Frames();
        Collect(100);
        _stage.Wait(1.1);
        Assert.Equal(10, _progress.IO_IncomingPrestige.Value.Amount);

        // The mode must change before the machines go, or the system would see no likes and drop
        // the incoming followers to 0.
        _progress.In_PlayMode.Value = PlayModeEnum.Destroy;
        _stage.World.With<GeneratorComponent>().RemoveEntities();
        // The rise to 10 needed no more than 1.1 seconds to show, so two seconds leave time for an
        // unwanted fall to show as well.
        _stage.Wait(2);
        Assert.Equal(10, _progress.IO_IncomingPrestige.Value.Amount);
    }

    private void Collect(double likes) =>
        _stage.World.Create(new GeneratorComponent { LifeTimeCollectedAmount = likes }).Add<GeneratorConfigComponent>();
}
