using System.Runtime.InteropServices;

namespace Vantorel.Engine;

/// <summary>One speck of a <see cref="ParticleSystem"/>, in that node's own space.</summary>
public struct Particle
{
    public Vector2 Position;
    public Vector2 Velocity;
    public float Rotation;
    public float Spin;
    public float Size;
    public Color Color;
    public float StartLifetime;
    public float RemainingLifetime;

    /// <summary>From 0 when it is thrown to 1 when it dies.</summary>
    public readonly float Age => Interpolation.Clamp01(1 - RemainingLifetime / StartLifetime);
}

/// <summary>Throws copies of a picture from anywhere in its rectangle. Each pair is a range that a particle draws from.</summary>
public sealed class ParticleSystem(Sprite? material = null) : Visual
{
    private static readonly Curve PopAndShrink = new((0, 0.3f), (0.15f, 1), (0.7f, 1), (1, 0));

    private readonly List<Particle> _particles = [];
    private float _owed;

    /// <summary>What every particle looks like.</summary>
    public Sprite? Material { get; set; } = material;
    public int MaxParticles { get; init; } = 64;

    /// <summary>How many <see cref="Play"/> throws.</summary>
    public int Burst { get; init; } = 12;

    /// <summary>How many it throws by itself, each second.</summary>
    public float Rate { get; set; }
    public (float Min, float Max) Seconds { get; init; } = (0.6f, 0.9f);
    public (float Min, float Max) Speed { get; init; } = (200, 400);

    /// <summary>In degrees, clockwise from straight up.</summary>
    public (float Min, float Max) Direction { get; init; } = (-180, 180);
    public (float Min, float Max) Width { get; init; } = (32, 48);

    /// <summary>The fastest turn either way, in degrees a second.</summary>
    public float Spin { get; init; }
    public float Gravity { get; init; }

    /// <summary>How quickly particles lose their speed: at 1, nearly two thirds of it in a second.</summary>
    public float Drag { get; init; }
    public IReadOnlyList<Color> Colors { get; init; } = [Color.White];
    public Curve SizeOverAge { get; init; } = PopAndShrink;

    /// <summary>Ignores <see cref="Time.Scale"/>.</summary>
    public bool IsUnscaled { get; init; }

    /// <summary>The living particles, which may be steered in place.</summary>
    public Span<Particle> Particles => CollectionsMarshal.AsSpan(_particles);

    public void Play() => Emit(Burst);

    public void Emit(int count)
    {
        for (var room = Math.Min(count, MaxParticles - _particles.Count); room > 0; room--)
            _particles.Add(NewParticle());
    }

    public void Clear() => _particles.Clear();

    protected override void OnAwake()
    {
        if (Rate > 0)
            _particles.Capacity = MaxParticles;
    }

    protected override void OnDisable() => Clear();

    protected override void OnUpdate(float deltaTime)
    {
        var seconds = IsUnscaled ? Time.UnscaledDelta : deltaTime;
        foreach (ref var particle in Particles)
        {
            particle.Velocity.Y += Gravity * seconds;
            particle.Velocity *= MathF.Exp(-Drag * seconds);
            particle.Position += particle.Velocity * seconds;
            particle.Rotation += particle.Spin * seconds;
            particle.RemainingLifetime -= seconds;
        }
        _particles.RemoveAll(static particle => particle.RemainingLifetime <= 0);

        _owed += Rate * seconds;
        Emit((int)_owed);
        _owed %= 1;
    }

    protected internal override void Draw(Painter painter)
    {
        if (Material is null)
            return;

        var tint = painter.Tint;
        foreach (ref readonly var particle in Particles)
        {
            painter.Tint = tint * particle.Color;
            var scale = particle.Size * SizeOverAge.Evaluate(particle.Age) / Material.Size.X;
            painter.Sprite(Material, particle.Position, Anchor.Center, particle.Rotation, new Vector2(scale));
        }
    }

    private static float Within((float Min, float Max) range) => Chance.Between(range.Min, range.Max);

    private Particle NewParticle()
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(Within(Direction)));
        var lifetime = Within(Seconds);
        return new Particle
        {
            Position = Bounds.Min + Bounds.Size * new Vector2(Chance.Value, Chance.Value),
            Velocity = new Vector2(sin, -cos) * Within(Speed),
            Spin = Chance.Between(-Spin, Spin),
            Size = Within(Width),
            Color = Chance.Pick(Colors),
            StartLifetime = lifetime,
            RemainingLifetime = lifetime,
        };
    }
}
