namespace Vantorel.DV.ECS.FortuneWheel.Globals;

/// <summary>The free ad spins that are left, and when all of them come back.</summary>
public sealed class GlobalVariableAdSpin : GlobalVariable<GlobalVariableAdSpin.AdSpinData>
{
    /// <summary>Nothing is known before the save has been read.</summary>
    public bool IsInitialized => Value.IsInitialized;

    /// <param name="NextResetTime">Trusted UTC. The greatest date while no spin has been used since the last refill.</param>
    public readonly record struct AdSpinData(int SpinCount, DateTime NextResetTime)
    {
        public bool IsInitialized => NextResetTime != default;

        public bool IsCountingDown => NextResetTime != DateTime.MaxValue;
    }
}
