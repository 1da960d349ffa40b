namespace Vantorel.DV.ECS.Core;

/// <summary>All the bonuses that apply to the gym, a room or a generator, multiplied together.</summary>
public struct ModifiersCacheComponent(double speed, double production)
{
    public bool Auto;
    public Multipliers Total = new(speed, production);

    /// <summary>The part of the total that is owed to trainers.</summary>
    public Multipliers Trainer = new(speed, production);

    /// <summary>The part of the total that is owed to decorations.</summary>
    public Multipliers Decoration = new(speed, production);

    public readonly record struct Multipliers(double SpeedMultiplier, double ProductionMultiplier)
    {
        public double Total => Math.Max(1, SpeedMultiplier) * Math.Max(1, ProductionMultiplier);

        public bool IsDefault => SpeedMultiplier <= 1 && ProductionMultiplier <= 1;

        public static Multipliers operator +(Multipliers a, Multipliers b) =>
            new(a.SpeedMultiplier + b.SpeedMultiplier, a.ProductionMultiplier + b.ProductionMultiplier);

        public static Multipliers operator -(Multipliers a, Multipliers b) =>
            new(a.SpeedMultiplier - b.SpeedMultiplier, a.ProductionMultiplier - b.ProductionMultiplier);

        public static Multipliers operator *(Multipliers a, Multipliers b) =>
            new(a.SpeedMultiplier * b.SpeedMultiplier, a.ProductionMultiplier * b.ProductionMultiplier);

        public static Multipliers operator /(Multipliers a, Multipliers b) =>
            new(a.SpeedMultiplier / b.SpeedMultiplier, a.ProductionMultiplier / b.ProductionMultiplier);
    }
}
