/*
 * Works out what a machine earns from its config, state, modifiers and the player's followers. The
 * methods that change something return a copy made by "with", so a purchase can be tried out, and
 * several chained, without touching the machine they began from.
 */
namespace Vantorel.Playtest;

/// <summary>A machine as it stands, or as it would after a purchase.</summary>
internal sealed record Machine(
    GeneratorConfigComponent Config,
    GeneratorComponent State,
    ModifiersCacheComponent Modifiers,
    double Followers
)
{
    /// <summary>How long a machine that is not automatic stands idle until the player gets round to it.</summary>
    private const double SecondsUnattended = 3;

    public string Id => Config.ResourceId;
    public int Room => State.PlacementId.RoomIndex;
    public double Waiting => State.GeneratedCurrency.Amount;

    public double LikesPerSecond
    {
        get
        {
            var tier = GenerationFormulas.GetTierData(Config, State).Index;
            var cycle = GenerationFormulas.GetGenerationDuration(Config, tier, Modifiers.Total);
            // With an income of 10 and a cycle of 2 s, an automatic machine makes 5 a second and
            // any other 10 / (2 + 3) = 2.
            return GenerationFormulas.GetSingleIncome(Config, State, Modifiers, Followers).Amount
                / (Modifiers.Auto ? cycle : cycle + SecondsUnattended);
        }
    }

    public Machine Raised(int levels) => this with { State = State with { Level = State.Level + levels } };

    public Machine Multiplied(double speed, double likes) =>
        this with
        {
            Modifiers = Modifiers with
            {
                Total = Modifiers.Total * new ModifiersCacheComponent.Multipliers(speed, likes),
            },
        };

    /// <summary>
    /// A boost meant for something else returns the same machine, so a caller may apply one to a
    /// whole room's list. Any type other than Auto and Speed multiplies the likes.
    /// </summary>
    public Machine Boosted(BoostConfigComponent boost) =>
        !IsTargetOf(boost) ? this
        : boost.Type == BoostTypeEnum.Auto ? this with { Modifiers = Modifiers with { Auto = true } }
        : boost.Type == BoostTypeEnum.Speed ? Multiplied(boost.Multiplier, likes: 1)
        : Multiplied(speed: 1, boost.Multiplier);

    public bool IsTargetOf(BoostConfigComponent boost) =>
        boost.Target == ModifierTarget.Generator(Id) || boost.Target == ModifierTarget.Room(Room);
}
