/*
 * Checks the entity store from outside: what handles, component references, filters and providers
 * must do while entities come and go. The first tests build a bare World, which nothing advances,
 * so their changes take effect without a frame. The last two go through a StageDriver, because
 * emptied entities are cleared up only when a frame ends. The small structs serve as components:
 * Weight carries a number to read back, Rusty is a bare mark, and Pair turns any two value types
 * into a component type of its own.
 */
using System.Reflection;
using CsCheck;

namespace Vantorel.Tests;

public class EntityTests
{
    private record struct Weight(int Kilos);

    private struct Rusty;

    /// <summary>
    /// The type parameters add nothing to the data. They only make each closed pair a distinct
    /// type, so that components of equal layout must still land in different pools.
    /// </summary>
    private record struct Pair<TFirst, TSecond>(int Value)
        where TFirst : struct
        where TSecond : struct;

    [Fact]
    public void A_stale_handle_never_reaches_the_entity_that_took_its_place()
    {
        var world = new World();
        var stale = world.Create(new Weight(1));
        stale.Remove();
        // The heir is made straight after the removal, when a world that reuses places would hand
        // it the one just freed.
        var heir = world.Create(new Weight(2));

        // A second removal through the dead handle must do nothing. If it reached the heir, the
        // last assertion could not read 2.
        stale.Remove();

        // Questions put to a dead or default handle answer false, while Get and Set throw. Get
        // also throws on a living entity that lacks the component, as the heir lacks Rusty.
        Assert.False(stale.IsAlive || stale.Has<Weight>() || stale.Remove<Weight>() || default(Entity).IsAlive);
        Assert.Throws<InvalidOperationException>(() => stale.Get<Weight>());
        Assert.Throws<InvalidOperationException>(() => stale.Set(new Weight(3)));
        Assert.Throws<InvalidOperationException>(() => heir.Get<Rusty>());
        Assert.Equal(2, heir.Get<Weight>().Kilos);
    }

    [Fact]
    public void A_reference_to_a_component_survives_the_making_of_many_others()
    {
        var world = new World();
        var first = world.Create();
        // The reference is held while 5000 more components are made. If the pool moved its values
        // to grow, the later write would land in abandoned storage and the entity would not read
        // 40.
        ref var weight = ref first.Add<Weight>();
        var others = Enumerable.Range(1, 5000).Select(i => world.Create(new Weight(i))).ToList();

        weight.Kilos = 40;

        Assert.Equal(40, first.Get<Weight>().Kilos);
        Assert.All(others, (entity, i) => Assert.Equal(i + 1, entity.Get<Weight>().Kilos));
        // The walk must also follow the order of creation, with the first entity's 40 ahead of 1
        // to 5000.
        Assert.Equal(
            [40, .. Enumerable.Range(1, 5000)],
            world.With<Weight>().Select(entity => entity.Get<Weight>().Kilos)
        );
    }

    [Fact]
    public void A_world_keeps_apart_the_components_of_ever_so_many_types()
    {
        // More pair types than a world holds pools for in itself, however many other tests have used.
        Type[] parts =
        [
            .. new[] { typeof(bool), typeof(byte), typeof(sbyte), typeof(char), typeof(short), typeof(ushort) },
            .. new[] { typeof(int), typeof(uint), typeof(long), typeof(ulong), typeof(nint), typeof(nuint) },
            .. new[] { typeof(Half), typeof(float), typeof(double), typeof(decimal), typeof(Int128), typeof(UInt128) },
            .. new[] { typeof(Vector2), typeof(Vector3), typeof(Vector4), typeof(Quaternion), typeof(Plane) },
            .. new[] { typeof(Matrix3x2), typeof(Matrix4x4), typeof(Complex), typeof(BigInteger), typeof(Guid) },
            .. new[] { typeof(DateTime), typeof(DateTimeOffset), typeof(DateOnly), typeof(TimeOnly), typeof(TimeSpan) },
        ];
        var world = new World();
        // The 33 types paired with each other in both orders, and with themselves, give 33 × 33 =
        // 1089 component types.
        var pairs = parts.SelectMany(first => parts, (first, second) => new[] { first, second }).ToList();

        var made = pairs.Select((pair, i) => (Entity)Call(nameof(MakePair), pair, world, i)).ToList();

        // Reading starts only after all pairs are made, so a type that shared a pool with a later
        // one would show a wrong value or more than one holder.
        Assert.All(made, (entity, i) => Assert.Equal((i, 1), Call(nameof(ReadPair), pairs[i], world, entity)));

        // The pairs are known only at run time, so the generic helpers are closed by reflection.
        // They are found by name and must stay private and static to match the binding flags.
        static object Call(string name, Type[] pair, params object[] arguments) =>
            typeof(EntityTests)
                .GetMethod(name, BindingFlags.NonPublic | BindingFlags.Static)!
                .MakeGenericMethod(pair)
                .Invoke(null, arguments)!;
    }

    private static Entity MakePair<TFirst, TSecond>(World world, int value)
        where TFirst : struct
        where TSecond : struct => world.Create(new Pair<TFirst, TSecond>(value));

    private static (int Value, int Holders) ReadPair<TFirst, TSecond>(World world, Entity entity)
        where TFirst : struct
        where TSecond : struct =>
        (entity.Get<Pair<TFirst, TSecond>>().Value, world.With<Pair<TFirst, TSecond>>().Count);

    [Fact]
    public void Whatever_changes_during_a_walk_it_meets_each_untouched_match_once_and_nothing_stale_or_new() =>
        Gen.Int.Sample(
            seed =>
            {
                // The seed decides all the choices below, so a failing sample can be run again
                // exactly.
                var (world, random) = (new World(), new Random(seed));
                var entities = Enumerable.Range(0, 200).Select(i => world.Create(new Weight(i))).ToList();
                entities.Where(_ => random.Next(4) == 0).ToList().ForEach(entity => entity.Add<Rusty>());
                var filter = world.With<Weight>().Without<Rusty>();
                // Starts as the matches before the walk and loses whatever is picked as a victim.
                // What is left had no reason to be skipped.
                var untouched = entities.Where(Matches).ToHashSet();
                var met = new HashSet<Entity>();
                var newest = entities[^1].Id;

                foreach (var entity in filter)
                {
                    // What the walk hands out must match at that moment, must be no newer than the
                    // last entity made before the walk, and must not have been met already.
                    Assert.True(Matches(entity) && entity.Id <= newest && met.Add(entity));
                    // The victim may be dead, met already, the current entity or one made during
                    // the walk. It counts as touched in each case, even if the disturbance changes
                    // nothing.
                    var victim = entities[random.Next(entities.Count)];
                    untouched.Remove(victim);
                    if (victim.IsAlive)
                        Disturb(victim, random.Next(4));
                    entities.Add(world.Create(new Weight(0)));
                }

                // The first argument is the superset: all untouched entities were met. The walk
                // may have met others too, such as victims disturbed after their turn.
                Assert.Subset(met, untouched);
                // A fresh walk and the count must agree with a plain check of each entity, so the
                // disturbed walk left the filter's bookkeeping whole.
                Assert.Equal(entities.Where(Matches).ToHashSet(), [.. filter]);
                Assert.Equal(entities.Count(Matches), filter.Count);

                static bool Matches(Entity entity) => entity.Has<Weight>() && !entity.Has<Rusty>();

                static void Disturb(Entity entity, int how)
                {
                    if (how == 0)
                        entity.Remove();
                    else if (how == 1)
                        entity.Add<Rusty>();
                    else
                        _ = how == 2 ? entity.Remove<Rusty>() : entity.Remove<Weight>();
                }
            },
            iter: 50
        );

    [Fact]
    public void An_emptied_entity_goes_at_the_end_of_the_frame_unless_it_was_refilled()
    {
        using var stage = new StageDriver();
        var (emptied, refilled) = (stage.World.Create(new Weight(1)), stage.World.Create(new Weight(2)));
        stage.World.RemoveAll<Weight>();
        refilled.Add<Rusty>();
        // Losing its last component does not end an entity at once, which is what gives the other
        // one time to be refilled.
        Assert.True(emptied.IsAlive);

        stage.Frames();

        Assert.Equal((false, true, 1), (emptied.IsAlive, refilled.IsAlive, stage.World.EntityCount));
    }

    [Fact]
    public void Providers_share_an_entity_that_outlives_the_node_while_it_has_other_components()
    {
        using var stage = new StageDriver();
        var (weight, rust) = (new Provider<Weight>(new(20)), new Provider<Rusty>());
        var node = new Node().With(weight, rust);
        stage.Show(node);
        var entity = weight.Entity;
        Assert.Equal((entity, 20), (rust.Entity, entity.Get<Weight>().Kilos));

        rust.Enabled = false;
        Assert.Equal((true, false), (entity.Has<Weight>(), entity.Has<Rusty>()));

        // A component that no provider owns keeps the entity alive when the inactive node takes
        // back its Weight.
        entity.Add<int>();
        node.Active = false;
        stage.Frames();
        Assert.Equal((true, false), (entity.IsAlive, entity.Has<Weight>()));

        node.Active = true;
        Assert.True(entity.Has<Weight>());

        // With the foreign component gone, only the provider's Weight is left, so destroying the
        // node empties the entity and the frame removes it.
        entity.Remove<int>();
        node.Destroy();
        stage.Frames();
        Assert.Equal(0, stage.World.EntityCount);
    }
}
