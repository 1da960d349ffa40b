namespace Quellstone.Pooling.Examples;

// How the pools are used. None of this is in the game.

/// <summary>All that a pooled behaviour needs.</summary>
public abstract class PooledBullet<T> : Behaviour, IPooled<T>
    where T : PooledBullet<T>
{
    public PoolEntry<T>? PoolEntry { get; set; }

    public void ReturnToPool() => PoolEntry?.Pool.Return(this);
}

public sealed class Bullet : PooledBullet<Bullet>;

public sealed class HeavyBullet : PooledBullet<HeavyBullet>;

/// <summary>A pool class of one's own takes the place of the plain one.</summary>
public sealed class BulletPool(PoolSettings<Bullet> settings, Node home) : Pool<Bullet>(settings, home);

/// <summary>Scatters bullets from two pools, one found through a manager and one through its group's settings.</summary>
public sealed class PoolDemo : Behaviour
{
    private const int MostOut = 10;
    private const float Spread = 1000;

    private readonly List<IPooled> _out = [];

    public required PoolGroupManager SceneManager { get; init; }
    public required PoolGroupSettings Group { get; init; }

    protected override void OnUpdate(float deltaTime)
    {
        Scatter(SceneManager.FindPoolByComponent<Bullet>());
        Scatter(Group.GetOrCreateManager().FindPoolByComponent<HeavyBullet>());
        if (_out.Count <= MostOut)
            return;
        _out.ForEach(bullet => bullet.ReturnToPool());
        _out.Clear();
    }

    private void Scatter<T>(Pool<T>? pool)
        where T : Behaviour, IPooled<T>
    {
        if (pool?.Spawn() is not { } bullet)
            return;
        bullet.Node.Position = new(Chance.Between(-Spread, Spread), Chance.Between(-Spread, Spread));
        _out.Add(bullet.Component);
    }
}
