namespace Vantorel.Gym;

/// <summary>The configuration lists, through which the content reaches the rules.</summary>
public sealed class ConfigWiring
{
    public GlobalVariableGeneratorConfigList Generators { get; } = new();
    public GlobalVariableRoomConfigList Rooms { get; } = new();
    public GlobalVariableTrainerConfigList Trainers { get; } = new();
    public GlobalVariableBoostConfigList Boosts { get; } = new();
    public GlobalVariableDecorationConfigList Decorations { get; } = new();
    public GlobalVariableLevelConfigList Levels { get; } = new();

    /// <summary>The cards at which each tier ends, and what it multiplies production by.</summary>
    public GlobalVariableEnhanceTierConfigList EnhanceTiers { get; } = new() { Value = CardTierTable.Tiers() };

    /// <summary>Whether the lists that a saved gym is rebuilt from have all arrived.</summary>
    public bool AreFilled() =>
        Generators.IsInitialized && Trainers.IsInitialized && Boosts.IsInitialized && Decorations.IsInitialized;
}
