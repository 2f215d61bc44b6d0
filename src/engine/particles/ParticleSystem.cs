using System.Runtime.InteropServices;

namespace Velmora.Engine;

/// <summary>
/// Emits squares that face the camera, show the material's texture and fly out around the object's +y axis. They live in the
/// object's own space, so they move and scale with it. Each pair of numbers is a range that every particle draws from.
/// </summary>
public sealed class ParticleSystem : Renderer
{
    // Effects keep off the game's own random numbers, so that adding one does not change a seeded run.
    private static readonly Random Dice = new();

    private readonly List<Particle> particles = [];
    private float owed;
    private float reach;

    /// <summary>How long it emits for, unless it loops.</summary>
    public float Duration { get; set; } = 1f;

    public bool Loops { get; set; }
    public bool PlaysOnActivation { get; set; } = true;

    /// <summary>Particles a second.</summary>
    public float Rate { get; set; }

    /// <summary>Particles at the moment it starts.</summary>
    public int Burst { get; set; }

    /// <summary>The size of the box that particles start in.</summary>
    public Vector3 Area { get; set; }

    /// <summary>How far from +y they may head, in degrees; 180 is every way.</summary>
    public float Spread { get; set; } = 180f;

    public (float Min, float Max) Lifetime { get; set; } = (1f, 1f);
    public (float Min, float Max) Speed { get; set; }
    public (float Min, float Max) Size { get; set; } = (0.1f, 0.1f);

    /// <summary>Degrees a second. Particles that spin also start at any angle.</summary>
    public (float Min, float Max) Spin { get; set; }

    /// <summary>Turns a second about its own axis, like a falling scrap of paper.</summary>
    public (float Min, float Max) Flutter { get; set; }

    public Vector3 Acceleration { get; set; }

    /// <summary>How quickly the air takes their speed; at 1 about a third is left after a second.</summary>
    public float Drag { get; set; }

    /// <summary>Each particle takes one of these.</summary>
    public IReadOnlyList<Color> Colors { get; set; } = [Color.White];

    public ColorGradient ColorOverLifetime { get; set; } = ColorGradient.FadeInOut;
    public Curve? SizeOverLifetime { get; set; }

    public bool IsEmitting { get; private set; }

    /// <summary>True while it emits or any particle is left.</summary>
    public bool IsPlaying => IsEmitting || particles.Count > 0;

    /// <summary>Seconds since it started, up to <see cref="Duration"/>.</summary>
    public float Elapsed { get; private set; }

    public int ParticleCount => particles.Count;

    internal override (Vector3 Center, float Radius)? Bounds => particles.Count == 0 ? null : ToWorld(Vector3.Zero, reach);

    /// <summary>Starts emitting, unless it already is.</summary>
    public void Play()
    {
        if (!IsEmitting)
        {
            (IsEmitting, Elapsed, owed) = (true, 0f, Burst);
        }
    }

    /// <summary>Stops emitting; the particles in the air live out their time.</summary>
    public void Stop() => IsEmitting = false;

    public void Clear() => particles.Clear();

    internal override void Record(RenderPass pass)
    {
        var list = pass.BeginList();
        var state = new DrawState(Material.Texture ?? Texture.White, Material);
        var localToWorld = Transform.LocalToWorld;
        var scale = MathF.Abs(Transform.WorldScale.X);
        var (right, up, _) = pass.ViewAxes;
        foreach (ref readonly var particle in CollectionsMarshal.AsSpan(particles))
        {
            var life = particle.Age / particle.Lifetime;
            var half = particle.Size * scale * (SizeOverLifetime?.Evaluate(life) ?? 1f) / 2f;
            var (sin, cos) = MathF.SinCos(particle.Angle + particle.Spin * particle.Age);
            var x = (right * cos + up * sin) * half;
            var y = (up * cos - right * sin) * (half * MathF.Cos(particle.Flutter * particle.Age));
            var center = Vector3.Transform(particle.Position, localToWorld);
            var color = (particle.Color * ColorOverLifetime.Evaluate(life)).ToPremultiplied();
            list.AddPolygon(
                state,
                new Vertex(center - x - y, Vector2.UnitY, color),
                new Vertex(center - x + y, Vector2.Zero, color),
                new Vertex(center + x + y, Vector2.UnitX, color),
                new Vertex(center + x - y, Vector2.One, color));
        }

        pass.AddList(list, Matrix4x4.Identity);
    }

    protected internal override void OnActivated()
    {
        base.OnActivated();
        if (PlaysOnActivation)
        {
            Play();
        }
    }

    protected internal override void OnDeactivated()
    {
        base.OnDeactivated();
        Stop();
        Clear();
    }

    protected internal override void OnUpdate()
    {
        if (IsEmitting)
        {
            Emit(Time.DeltaTime);
        }

        Advance(Time.DeltaTime);
    }

    private static float Pick((float Min, float Max) range) => float.Lerp(range.Min, range.Max, Dice.NextSingle());

    private void Emit(float deltaTime)
    {
        for (owed += Rate * deltaTime; owed >= 1f; owed--)
        {
            var rise = Pick((MathF.Cos(Spread * Maths.DegreesToRadians), 1f));
            var (sin, cos) = MathF.SinCos(Pick((0f, MathF.Tau)));
            var outwards = MathF.Sqrt(MathF.Max(1f - rise * rise, 0f));
            particles.Add(new Particle
            {
                Position = Area * new Vector3(Pick((-0.5f, 0.5f)), Pick((-0.5f, 0.5f)), Pick((-0.5f, 0.5f))),
                Velocity = new Vector3(cos * outwards, rise, sin * outwards) * Pick(Speed),
                Lifetime = Pick(Lifetime),
                Size = Pick(Size),
                Angle = Spin == default ? 0f : Pick((0f, MathF.Tau)),
                Spin = Pick(Spin) * Maths.DegreesToRadians,
                Flutter = Pick(Flutter) * MathF.Tau,
                Color = Colors[Dice.Next(Colors.Count)],
            });
        }

        Elapsed = Loops ? (Elapsed + deltaTime) % Duration : MathF.Min(Elapsed + deltaTime, Duration);
        IsEmitting = Elapsed < Duration;
    }

    private void Advance(float deltaTime)
    {
        var keptSpeed = MathF.Exp(-Drag * deltaTime);
        reach = 0f;
        foreach (ref var particle in CollectionsMarshal.AsSpan(particles))
        {
            particle.Age += deltaTime;
            particle.Velocity = (particle.Velocity + Acceleration * deltaTime) * keptSpeed;
            particle.Position += particle.Velocity * deltaTime;
            reach = MathF.Max(reach, particle.Position.Length() + 2f * particle.Size);
        }

        particles.RemoveAll(static particle => particle.Age >= particle.Lifetime);
    }

    private struct Particle
    {
        public Vector3 Position;
        public Vector3 Velocity;
        public Color Color;
        public float Age;
        public float Lifetime;
        public float Size;
        public float Angle;
        public float Spin;
        public float Flutter;
    }
}
