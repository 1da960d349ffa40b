namespace Vantorel.DV.ECS.Core;

/// <summary>A generator as the player sees it. One in a hidden room has none.</summary>
public struct GeneratorViewComponent
{
    public required GeneratorRootViewBase View;
    public required Node PivotTransform;
    public required Node ParticleSourceTransform;

    /// <summary>Where counters pop up.</summary>
    public readonly Vector2 PivotPosition => PivotTransform.WorldPosition;

    /// <summary>Where particle flows start.</summary>
    public readonly Vector2 ParticleSourcePosition => ParticleSourceTransform.WorldPosition;

    /// <summary>What the views show in general play.</summary>
    public struct GeneralState
    {
        public float NormalizedProgress;
        public float NormalizedAccelerationProgress;
        public string GeneratedText;
        public bool CanCollect;
        public bool IsAuto;
        public float GenerateDuration;
        public int EnhanceTierIndex;
    }

    /// <summary>What the views show in upgrade mode.</summary>
    public struct UpgradeState
    {
        public float NormalizedUpgradeProgress;
        public float NormalizedIncomingUpgradeProgress;
        public string UpgradePriceText;
        public int Level;
        public int LevelTierIndex;
        public int LevelTierCap;
        public bool CanLevelUp;
        public int EnhanceLevel;
        public int EnhanceTierIndex;
        public int EnhanceTierCap;
        public float NormalizedEnhanceProgress;
        public string EnhanceProgressText;

        /// <summary>In percent.</summary>
        public int EnhanceBoost;

        /// <summary>The levels that the next tap buys: none while the balance cannot pay for one.</summary>
        public int LevelsPerUpgrade;
    }
}
