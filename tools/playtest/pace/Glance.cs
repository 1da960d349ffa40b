/*
 * Takes stock of the gym once, in the constructor, and answers from that what is owned, earned and
 * still for sale. Income and the sale lists rest on the collections filled then, while the
 * catalogue, the rooms that Unpack looks up and whatever All returns are read from the game at the
 * time of the call. Unpack and Futures work out machines that do not exist yet, so that offers can
 * be compared by income without buying anything.
 */
namespace Vantorel.Playtest;

/// <summary>What the player knows of the gym at one moment.</summary>
internal sealed class Glance
{
    private const int TiersInView = 4;

    private readonly GameDriver _game;
    private readonly List<BoostConfigComponent> _missingBoosts;

    public Glance(GameDriver game)
    {
        _game = game;
        // Set before the machines, as each of them takes the followers into its own income.
        Followers = game.Wiring.Wallet.Prestige.Value.Amount;
        Machines =
        [
            .. game
                .Stage.World.GeneratorsWithModifiers()
                .Select(entity => new Machine(
                    entity.Get<GeneratorConfigComponent>(),
                    entity.Get<GeneratorComponent>(),
                    entity.Get<ModifiersCacheComponent>(),
                    Followers
                )),
        ];
        Income = Machines.Sum(machine => machine.LikesPerSecond);
        Boosts = [.. All<BoostComponent>().Select(boost => boost.ResourceId)];
        // Needs Boosts to be filled already, and keeps the catalogue's order by price, on which
        // Futures and BoostsOnSale rely.
        _missingBoosts =
        [
            .. game
                .Wiring.Content.Boosts.Value.OrderedByPriceList.Where(item => !Boosts.Contains(item.ResourceId))
                .Select(item => item.Config),
        ];
        Decorations = [.. All<DecorationComponent>().Select(decoration => decoration.ResourceId)];
        Rooms = [.. All<RoomComponent>().Select(room => room.Id)];
    }

    public double Followers { get; }
    public List<Machine> Machines { get; }
    public HashSet<string> Boosts { get; }
    public HashSet<string> Decorations { get; }
    /// <summary>
    /// BestRoom needs at least one entry here, since MaxBy throws on an empty set of numbers.
    /// </summary>
    public HashSet<int> Rooms { get; }

    /// <summary>Likes a second.</summary>
    public double Income { get; }

    public double Waiting => Machines.Sum(machine => machine.Waiting);

    /// <summary>The room that earns the most.</summary>
    public int BestRoom => Rooms.MaxBy(room => In(room).Sum(machine => machine.LikesPerSecond));

    public IEnumerable<GeneratorItem> MachinesOnSale =>
        _game.Wiring.Content.Machines.Value.Items.Where(item =>
            Rooms.Contains(item.PlacementId.RoomIndex) && !Machines.Exists(machine => machine.Id == item.ResourceId)
        );

    public IEnumerable<DecorationItem> DecorationsOnSale(CurrencyEnum currency) =>
        _game.Wiring.Content.Decorations.Value.Items.Where(item =>
            item.Price.Currency == (int)currency
            && Rooms.Contains(item.Id.RoomIndex)
            && !Decorations.Contains(item.ResourceId)
        );

    /// <summary>In the order in which the shop offers them.</summary>
    public IEnumerable<BoostConfigComponent> BoostsOnSale(int room) =>
        _missingBoosts.Where(boost =>
            boost.Target == ModifierTarget.Room(room) || In(room).Any(machine => machine.IsTargetOf(boost))
        );

    /// <summary>A machine as it would be if it were bought now.</summary>
    public Machine Unpack(GeneratorItem item)
    {
        var room = _game.Stage.World.SpawnedRooms().Find((RoomComponent room) => room.Id, item.PlacementId.RoomIndex);
        // A room without modifiers of its own counts as one that multiplies by 1.
        var modifiers = room.TryGet(out ModifiersCacheComponent shared) ? shared : new(speed: 1, production: 1);
        return new(item.Config, new() { PlacementId = item.PlacementId, Level = 1 }, modifiers, Followers);
    }

    /// <summary>A machine at each of its next tiers, with those of its own boosts that cost less than getting there.</summary>
    public IEnumerable<(Machine Machine, double Price)> Futures(Machine machine)
    {
        // Only boosts aimed at this very machine are taken in; those for its whole room are left
        // to the offers for rooms.
        var own = ModifierTarget.Generator(machine.Id);
        var boosts = new Queue<BoostConfigComponent>(_missingBoosts.Where(boost => boost.Target == own));
        var price = 0.0;
        for (var tier = 0; tier < TiersInView; tier++)
        {
            // Each pass starts from the machine that the last one left, so prices add up from the
            // first tier on and do not include buying the machine itself.
            var (levels, cost) = GenerationFormulas.GetUpgradeData(
                machine.Config,
                machine.State,
                Offer.Levels.ToTheCap
            );
            (machine, price) = (machine.Raised(levels), price + cost.Amount);
            // Each boost bought raises the total that the next is held against: after levels for
            // 100, a boost at 60 makes 160, and then one at 150 fits too and makes 310.
            while (boosts.TryPeek(out var boost) && boost.SoftCurrencyPrice < price)
                (machine, price) = (machine.Boosted(boosts.Dequeue()), price + boost.SoftCurrencyPrice);
            yield return (machine, price);
        }
    }

    public IEnumerable<Machine> In(int room) => Machines.Where(machine => machine.Room == room);

    public IEnumerable<T> All<T>()
        where T : struct => _game.Stage.World.With<T>().Select(entity => entity.Get<T>());
}
