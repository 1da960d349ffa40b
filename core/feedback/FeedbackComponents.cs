namespace Vantorel.DV.ECS.Core;

/// <summary>A pooled floating counter.</summary>
public struct CurrencyCounterComponent
{
    public required CurrencyCounterView Behaviour;
    public required GlobalVariableCurrencyAmount Currency;

    /// <summary>Seconds until another source may take the counter.</summary>
    public float EstimateReuseTime;
    public Entity LastInvoker;
}

/// <summary>Particles on their way into the interface.</summary>
public struct CurrencyParticleFlowComponent
{
    public float RemainingTime;
    public required ParticleSystem ParticleSystem;
    public Vector2 StartPoint;
    public Vector2 EndPoint;

    public readonly Span<Particle> Particles => ParticleSystem.Particles;
}

/// <summary>A place in the interface that particles fly to.</summary>
public struct CurrencyParticleFlowTargetComponent()
{
    public Canvas? Canvas;
    public required Node Target;

    [CurrencyId]
    public int[] Currencies = [];
    public string[] CustomResourceId = [];

    public readonly int Order => (Canvas ?? Target).EffectiveSortingOrder;

    /// <summary>Takes whatever no other target asks for.</summary>
    public readonly bool IsFallback => Currencies is [] && CustomResourceId is [];
}

public sealed class CurrencyParticleFlowTargetProvider(CurrencyParticleFlowTargetComponent target)
    : Provider<CurrencyParticleFlowTargetComponent>(target)
{
    protected override void OnInitialize() => Component.Canvas = Node.GetInParents<Canvas>();
}

public sealed class GlobalVariableParticleFlowConfig(GlobalVariableParticleFlowConfig.ParticleFlowConfig config)
    : GlobalVariable<GlobalVariableParticleFlowConfig.ParticleFlowConfig>(config)
{
    /// <summary>The most particles in one flow, and where new flows are drawn in place of where their templates say.</summary>
    public readonly record struct ParticleFlowConfig(
        int MaxParticles,
        bool OverrideLayer = false,
        RenderLayer Layer = RenderLayer.None,
        bool OverrideSortingOrder = false,
        int SortingOrder = 0
    )
    {
        public ParticleFlowConfig WithLayer(RenderLayer layer) => this with { OverrideLayer = true, Layer = layer };

        public ParticleFlowConfig WithOrder(int order) =>
            this with
            {
                OverrideSortingOrder = true,
                SortingOrder = order,
            };
    }
}
