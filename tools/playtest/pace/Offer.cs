namespace Vantorel.Playtest;

/// <summary>Something to spend likes on.</summary>
/// <param name="Gain">The likes a second that it adds.</param>
internal abstract record Offer(int Room, double Price, double Gain)
{
    /// <summary>The price of its first part, if it can be bought in parts.</summary>
    public double FirstPrice { get; init; } = Price;

    /// <summary>Everything that is on sale for likes, and adds to the income.</summary>
    public static IEnumerable<Offer> AllIn(Glance gym) =>
        Enumerable
            .Empty<Offer>()
            .Concat(gym.MachinesOnSale.SelectMany(item => NewMachine.Of(item, gym)))
            .Concat(gym.Machines.SelectMany(machine => Levels.Of(machine, gym)))
            .Concat(gym.Rooms.SelectMany(room => Boosts.Of(room, gym)))
            .Concat(gym.DecorationsOnSale(CurrencyEnum.Soft).Select(item => Decoration.Of(item, gym)))
            .Where(offer => offer.Gain > 0);

    /// <summary>A machine is bought for what it will become.</summary>
    public sealed record NewMachine(GeneratorItem Item, double Price, double Gain)
        : Offer(Item.PlacementId.RoomIndex, Price, Gain)
    {
        public static IEnumerable<NewMachine> Of(GeneratorItem item, Glance gym)
        {
            var machine = gym.Unpack(item);
            return gym.Futures(machine)
                .Prepend((Machine: machine, Price: 0))
                .Select(future => new NewMachine(item, item.Config.Price + future.Price, future.Machine.LikesPerSecond)
                {
                    FirstPrice = item.Config.Price,
                });
        }
    }

    /// <param name="Batch">The setting of the switch for the levels that a tap buys.</param>
    public sealed record Levels(Machine Machine, int Batch, double Price, double Gain)
        : Offer(Machine.Room, Price, Gain)
    {
        public const int ToTheCap = 0;

        private static readonly int[] Batches = [ToTheCap, 10, 1];

        public static IEnumerable<Levels> Of(Machine machine, Glance gym)
        {
            var first = GenerationFormulas.GetUpgradePrice(machine.Config, machine.State).Amount;
            var few = Batches.Select(batch =>
            {
                var (levels, price) = GenerationFormulas.GetUpgradeData(machine.Config, machine.State, batch);
                return (Batch: batch, Machine: machine.Raised(levels), Price: price.Amount);
            });
            return few.Concat(gym.Futures(machine).Select(future => (Batch: ToTheCap, future.Machine, future.Price)))
                .Select(step => new Levels(
                    machine,
                    step.Batch,
                    step.Price,
                    step.Machine.LikesPerSecond - machine.LikesPerSecond
                )
                {
                    FirstPrice = first,
                });
        }
    }

    /// <summary>A room's boosts up to some one: the shop sells a good one only after the cheaper ones before it.</summary>
    public sealed record Boosts(int Room, double Price, double Gain) : Offer(Room, Price, Gain)
    {
        public static IEnumerable<Boosts> Of(int room, Glance gym)
        {
            var machines = gym.In(room).ToList();
            var income = machines.Sum(machine => machine.LikesPerSecond);
            List<double> prices = [];
            foreach (var boost in gym.BoostsOnSale(room))
            {
                prices.Add(boost.SoftCurrencyPrice);
                machines = machines.ConvertAll(machine => machine.Boosted(boost));
                yield return new(room, prices.Sum(), machines.Sum(machine => machine.LikesPerSecond) - income)
                {
                    FirstPrice = prices[0],
                };
            }
        }
    }

    public sealed record Decoration(DecorationItem Item, double Gain)
        : Offer(Item.Id.RoomIndex, Item.Price.Amount, Gain)
    {
        public static Decoration Of(DecorationItem item, Glance gym)
        {
            var bonus = new ModifiersCacheComponent.Multipliers(
                item.Config.SpeedMultiplier,
                item.Config.ProductionMultiplier
            );
            return new(item, gym.In(item.Id.RoomIndex).Sum(machine => machine.LikesPerSecond) * (bonus.Total - 1));
        }
    }
}
