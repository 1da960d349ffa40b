using Vantorel.DV.ECS.Core;

namespace Vantorel.Driver;

// The gym's machines, as a player deals with them.
public sealed partial class GameDriver
{
    /// <summary>Every machine that the player owns, in the order of their placements.</summary>
    public List<GeneratorComponent> Generators =>
        [
            .. Stage
                .World.With<GeneratorComponent>()
                .Select(entity => entity.Get<GeneratorComponent>())
                .OrderBy(generator => (generator.PlacementId.RoomIndex, generator.PlacementId.PlacementIndex)),
        ];

    public double Likes
    {
        get => Wiring.Wallet.Soft.Value.Amount;
        set => Wiring.Wallet.Soft.Value = CurrencyAmount.Soft(value);
    }

    /// <summary>Taps a placement such as "1-2", confirms, and waits for the window to go.</summary>
    public GameDriver BuyMachine(string placement) =>
        Tap($"Placement {placement}").Tap("NewMachine/Buy").WaitUntil(() => !Sees("NewMachine/Buy"));

    /// <summary>Writes into the machines' books that they have brought the likes for about this many followers.</summary>
    public GameDriver CollectLikesWorth(double followers)
    {
        var machines = Stage.World.With<GeneratorComponent>();
        var likes = Math.Pow(followers, 4) / Wiring.Progress.PlayerProgressSystem().SoftCoeff;
        foreach (var machine in machines)
            machine.Get<GeneratorComponent>().LifeTimeCollectedAmount = likes / machines.Count;
        return Wait(1);
    }

    /// <summary>Taps the machines away in a reset that has begun, and collects the followers.</summary>
    public GameDriver FinishReset()
    {
        const int MostTurns = 1000;
        for (var turn = 0; Generators.Count > 0; turn++)
        {
            if (turn == MostTurns)
                throw new DriverException("The reset does not end.");
            _ = NextInReset() is { } next ? Tap(next) : Wait(0.2);
        }
        return Wait(1);
    }

    /// <summary>What there is to tap at this moment of a reset.</summary>
    public string? NextInReset() =>
        Generators.Select(machine => machine.ResourceId).Prepend("ResetReward/Collect").FirstOrDefault(CanTap);
}
