/*
 * Checks how a pool counts, reuses and refills its copies. Each test builds its own stage and
 * group and reaches the pool through the group's manager, while the frames of the stage drive the
 * refilling.
 */
using Quellstone.Pooling;
using Quellstone.Pooling.Examples;

namespace Vantorel.Tests;

public class PoolTests
{
    private static readonly Template Bullets = new("Bullet", () => new Node().With(new Bullet()));

    [Fact]
    public void A_returned_copy_waits_once_and_is_handed_out_again()
    {
        using var stage = new StageDriver();
        var group = new PoolGroupSettings("Bullets");
        group.CreatePool(Bullets);
        var manager = group.GetOrCreateManager();
        var pool = manager.FindPool<BulletPool>()!;

        var bullet = manager.Spawn<Bullet>()!;
        bullet.ReturnToPool();
        bullet.ReturnToPool();
        // The second return of the same bullet changes nothing; counted twice, it could be handed
        // to two owners.
        Assert.Equal((1, false), (pool.CurrentSize, bullet.IsLive));

        Assert.Same(bullet, group.GetOrCreateManager().Spawn<Bullet>());
        Assert.Equal((0, 1, true), (pool.CurrentSize, pool.GeneratedOverall, bullet.IsLive));
        Assert.Contains("already pooled", Assert.Throws<ArgumentException>(() => group.CreatePool(Bullets)).Message);
    }

    /// <summary>
    /// The window is two fifths of a frame: 1000 / 240 = 4.167 ms gives 1.667 ms. A rate of -1 is
    /// treated like 60, where 16.667 ms gives 6.667 ms.
    /// </summary>
    [Theory]
    [InlineData(240, 1.667)]
    [InlineData(-1, 6.667)]
    public void A_pool_is_refilled_copy_by_copy_within_a_share_of_the_frame(int frameRate, double milliseconds)
    {
        using var stage = new StageDriver { Stage = { TargetFrameRate = frameRate } };
        var group = new PoolGroupSettings("Bullets")
        {
            Pools = [new PoolSettings<Bullet>(Bullets) { InitialSize = 2, MinimalSize = 6 }],
        };
        var manager = group.GetOrCreateManager();
        var pool = manager.FindPoolByComponent<Bullet>()!;

        stage.Frames();
        // One frame adds one copy to the initial two; the next 20 frames stop at the minimum of
        // six.
        Assert.Equal(3, pool.CurrentSize);
        stage.Frames(20);
        Assert.Equal(6, pool.CurrentSize);
        Assert.Equal(milliseconds, manager.ObjectCreationWindow.TotalMilliseconds, precision: 3);
    }

    [Fact]
    public void The_example_never_needs_more_bullets_than_it_has_out()
    {
        using var stage = new StageDriver();
        var (light, heavy) = (new PoolGroupSettings("Light"), new PoolGroupSettings("Heavy"));
        light.CreatePool(Bullets);
        heavy.CreatePool(new("Heavy bullet", () => new Node().With(new HeavyBullet())));

        stage
            .Show(new Node().With(new PoolDemo { SceneManager = light.GetOrCreateManager(), Group = heavy }))
            .Frames(30);

        // GeneratedOverall counts the copies made, not those waiting, so a failure to reuse
        // returned bullets would push it past 6.
        Assert.Equal(6, heavy.GetOrCreateManager().FindPoolByComponent<HeavyBullet>()!.GeneratedOverall);
    }
}
