/*
 * Turns play events into flows of particles that travel from where something was gained to a
 * target in the interface. Each request is resolved to a start and an end point, and CreateFlow
 * emits the particles and stores both points with the remaining time in an entity. An update
 * steers the existing flows, then creates new ones, then destroys the spent ones, so a new flow is
 * first steered in the following update.
 */
namespace Vantorel.DV.ECS.Core;

/// <summary>Throws particles where something was gained, and steers them to its place in the interface.</summary>
public sealed class ParticlesFlowSystem : LateUpdateSystem
{
    /// <summary>
    /// Negative, so TargetPoint skips the currency check and a custom flow is matched by its
    /// resource id alone.
    /// </summary>
    private const int NoCurrency = -1;

    /// <summary>Where flows start or end when there is nothing better: above the top of the frame.</summary>
    private static readonly Vector2 EmptyPosition = Screen.DesignFrame / 2 - new Vector2(0, 1000);

    private Filter _flows;
    private Filter _targets;
    private Filter _worldCameras;
    private Filter _uiCameras;
    private Node _parent = null!;

    public required GlobalVariableParticleFlowConfig Config { get; init; }
    public required GlobalVariableWallet Wallet { get; init; }
    public required GlobalEventPlayCurrencyParticleFlow PlayParticlesEvent { get; init; }
    public required GlobalEventPlayCustomParticleFlow PlayCustomParticlesEvent { get; init; }

    /// <summary>How hard a particle is steered, by its age.</summary>
    public required Curve ManualMovementControlCurve { get; init; }
    public float DefaultMaxLifeTime { get; init; } = 0.1f;

    /// <summary>How long before its death a particle should arrive.</summary>
    public float MoveAheadTime { get; init; } = 0.1f;

    protected override void OnCreate()
    {
        _flows = World.With<CurrencyParticleFlowComponent>();
        _targets = World.With<CurrencyParticleFlowTargetComponent>();
        _worldCameras = World.With<WorldCameraMarker>().With<CameraComponent>();
        _uiCameras = World.With<UiCameraMarker>().With<CameraComponent>();
        _parent = SceneTree.Spawn(new Node("Currency Particles"));
    }

    protected override void OnDispose()
    {
        _parent.Destroy();
        _flows.RemoveEntities();
    }

    protected override void OnUpdate(float deltaTime)
    {
        // Unscaled time is used in place of deltaTime, so flows keep moving when game time is
        // slowed or stopped.
        foreach (var flow in _flows)
            Steer(ref flow.Get<CurrencyParticleFlowComponent>(), Time.UnscaledDelta);

        CreateCurrencyFlows();
        CreateCustomFlows();
        DestroySpentFlows();
    }

    private void Steer(ref CurrencyParticleFlowComponent flow, float seconds)
    {
        // With no time passed, timeToArrive below could be zero as well, and zero divided by zero
        // would turn the positions into NaN.
        if (seconds <= 0)
            return;

        flow.RemainingTime -= seconds;
        // Particle positions are measured from the start point, so the end is turned into an
        // offset from it.
        var end = flow.EndPoint - flow.StartPoint;
        foreach (ref var particle in flow.Particles)
        {
            // Each step closes a share of the gap that is left. With 0.6 seconds to live,
            // MoveAheadTime 0.1, a step of 0.1 and steering 1, the share is 0.1 / 0.5, or a fifth;
            // in the next step it is a quarter. The lower limit of one step keeps the share from
            // exceeding the steering value and the divisor above zero once the arrival time has
            // passed.
            var timeToArrive = Math.Max(seconds, particle.RemainingLifetime - MoveAheadTime);
            var steering = ManualMovementControlCurve.Evaluate(particle.Age);
            particle.Position += (end - particle.Position) * (steering * seconds / timeToArrive);
        }
    }

    private void CreateCurrencyFlows()
    {
        foreach (var request in PlayParticlesEvent.Batch)
        {
            // A currency that is not in the wallet, or has no particle template, starts no flow.
            if (Wallet.TryGet(request.Currency, out var entry) && entry.ParticlesTemplate is { } template)
                CreateFlow(
                    template,
                    StartPoint(request.Source, request.Space),
                    TargetPoint(request.Currency, null),
                    request.ParticleCount
                );
        }
    }

    private void CreateCustomFlows()
    {
        foreach (var request in PlayCustomParticlesEvent.Batch)
        {
            if (request.ParticleSystem is not { } template)
                continue;

            var particles = CreateFlow(
                template,
                StartPoint(request.Source, request.Space),
                TargetPoint(NoCurrency, request.ResourceId),
                request.ParticleCount
            );
            particles.Material = request.ParticleMaterial;
        }
    }

    private void DestroySpentFlows()
    {
        foreach (var entity in _flows)
        {
            ref readonly var flow = ref entity.Get<CurrencyParticleFlowComponent>();
            if (flow.RemainingTime > 0)
                continue;

            // The particle system is reached through a reference into the entity's component, so
            // it is destroyed before the entity is removed.
            flow.ParticleSystem.Destroy();
            entity.Remove();
        }
    }

    private ParticleSystem CreateFlow(Template<ParticleSystem> template, Vector2 start, Vector2 end, int count)
    {
        var config = Config.Value;
        var particles = template.Instantiate(_parent);
        particles.WorldPosition = start;
        if (config.OverrideLayer)
            particles.Layer = config.Layer;
        if (config.OverrideSortingOrder)
            particles.SortingOrder = config.SortingOrder;
        // The limit is applied first and the minimum of one last: with a maximum of 20, a count of
        // 50 emits 20, and a count of 0 or less still emits 1.
        particles.Emit(Math.Max(1, Math.Min(count, config.MaxParticles)));

        // Read after Emit, since the particles must exist to be asked. The flow lasts as long as
        // its longest-lived particle, and at least DefaultMaxLifeTime: lifetimes of 0.8 and 1.1
        // give 1.1.
        var lifetime = DefaultMaxLifeTime;
        foreach (ref readonly var particle in particles.Particles)
            lifetime = Math.Max(lifetime, particle.StartLifetime);

        World.Create(
            new CurrencyParticleFlowComponent
            {
                RemainingTime = lifetime,
                ParticleSystem = particles,
                StartPoint = start,
                EndPoint = end,
            }
        );
        return particles;
    }

    /// <summary>
    /// A point in the interface is used as it is. A point in the world goes through the world
    /// camera to the screen and from there through the interface camera, so the particles start
    /// where the source is seen. If either camera is missing, the empty position is used.
    /// </summary>
    private Vector2 StartPoint(Vector2 source, SourceSpaceEnum space)
    {
        if (space == SourceSpaceEnum.UI)
            return source;
        if (!_worldCameras.TryFirst(out var world) || !_uiCameras.TryFirst(out var ui))
            return EmptyPosition;

        var onScreen = world.Get<CameraComponent>().Camera.WorldToScreen(source);
        return ui.Get<CameraComponent>().Camera.ScreenToWorld(onScreen);
    }

    /// <summary>The topmost target that asks for this, or else the topmost one that takes anything.</summary>
    private Vector2 TargetPoint(int currency, string? resourceId)
    {
        CurrencyParticleFlowTargetComponent? match = null;
        CurrencyParticleFlowTargetComponent? fallback = null;
        foreach (var entity in _targets)
        {
            var target = entity.Get<CurrencyParticleFlowTargetComponent>();
            var isMatch =
                (currency >= 0 && target.Currencies.Contains(currency))
                || (!string.IsNullOrEmpty(resourceId) && target.CustomResourceId.Contains(resourceId));
            // Among matches of equal order the later one wins, while among fallbacks the first one
            // stays.
            if (isMatch && (match is null || target.Order >= match.Value.Order))
                match = target;
            if (target.IsFallback && (fallback is null || target.Order > fallback.Value.Order))
                fallback = target;
        }
        // A match is preferred even when a fallback lies above it. With neither, the particles
        // head for the empty position.
        return (match ?? fallback)?.Target.WorldPosition ?? EmptyPosition;
    }
}
