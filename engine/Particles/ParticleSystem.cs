using System.Numerics;

namespace Dromble.Engine;

/// <summary>
/// Small sprites let go from its object: a steady rate and bursts over a round of <see cref="Duration"/>
/// seconds, each particle with its own life, speed within a cone, turn, size and colour over its life, pulled
/// by <see cref="Gravity"/>. It draws what it holds; <see cref="MaxParticles"/> caps it, and particles asked for
/// beyond the cap are not made. Its random numbers come from the engine's seed unless it is given its own.
/// With a <see cref="CollisionMask"/> its particles hit the colliders of those layers on their way: each step it
/// tells <see cref="Collided"/> once about every collider hit, however many particles hit it. Play, stop and clear
/// can reach the systems on its child objects too, as one effect made of several.
/// </summary>
public sealed class ParticleSystem : Renderer2D
{
    private Particle[] particles = Array.Empty<Particle>();
    private int count;
    private bool playing;
    private float roundTime;
    private float rateCarry;
    private int nextBurst;
    private Random? random;
    private Bounds? bounds;
    private ParticleBurst[] bursts = Array.Empty<ParticleBurst>();

    /// <summary>The picture of each particle; when null, <see cref="Shape"/> is drawn.</summary>
    public Sprite? Sprite { get; set; }
    public ParticleShape Shape { get; set; } = ParticleShape.Dust;

    public int MaxParticles { get; set; } = 200;
    public float Duration { get; set; } = 1;
    public bool Loop { get; set; } = true;

    /// <summary>Starts playing when the object is first enabled. Off by default: stages start their effects.</summary>
    public bool PlayOnAwake { get; set; }

    /// <summary>Particles per second while emitting.</summary>
    public float EmissionRate { get; set; } = 10;
    public IReadOnlyList<ParticleBurst> Bursts
    {
        get => bursts;
        set => bursts = value.OrderBy(b => b.Time).ToArray();
    }

    /// <summary>Particles are let go from a disc of this radius around the object.</summary>
    public float EmitRadius { get; set; }

    /// <summary>Seconds a particle lives.</summary>
    public FloatRange Lifetime { get; set; } = 1;

    /// <summary>World units per second at birth.</summary>
    public FloatRange Speed { get; set; } = 1;

    /// <summary>The middle of the cone particles fly out in, degrees counter-clockwise from the object's x axis.</summary>
    public float Direction { get; set; } = 90;

    /// <summary>Half the cone's opening, degrees: 180 throws all round.</summary>
    public float Spread { get; set; } = 25;

    /// <summary>World units per second squared, in the space the particles live in.</summary>
    public Vector2 Gravity { get; set; }

    /// <summary>
    /// When set, each particle starts at a velocity picked on each axis between the two corners, in the space the
    /// particles live in, in place of <see cref="Speed"/>, <see cref="Direction"/> and <see cref="Spread"/>.
    /// </summary>
    public (Vector2 Min, Vector2 Max)? StartVelocity { get; set; }

    /// <summary>Width of a particle at birth, world units; its size then goes linearly to <see cref="EndSizeScale"/> times that.</summary>
    public FloatRange StartSize { get; set; } = 0.2f;
    public float EndSizeScale { get; set; } = 1;

    /// <summary>Degrees at birth, and degrees per second after.</summary>
    public FloatRange StartRotation { get; set; } = 0;
    public FloatRange RotationSpeed { get; set; } = 0;

    /// <summary>Colour over a particle's life, from birth to death, multiplied by its pick from <see cref="Palette"/>.</summary>
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White;

    /// <summary>Each particle takes one of these at random (confetti); empty leaves the colour to the life colours.</summary>
    public IReadOnlyList<Color> Palette { get; set; } = Array.Empty<Color>();

    public ParticleSpace Space { get; set; } = ParticleSpace.Local;

    /// <summary>Object layers whose colliders the particles hit, one bit per layer; 0 hits nothing.</summary>
    public int CollisionMask { get; set; }

    /// <summary>A particle that hits a collider dies there, as water does on what it splashes.</summary>
    public bool DieOnCollision { get; set; } = true;

    /// <summary>A collider that particles of this system hit in the last step; told once per collider and step.</summary>
    public event Action<Collider2D>? Collided;

    /// <summary>Seed of this system's random numbers; 0 takes one from the engine's random when the system wakes.</summary>
    public int Seed { get; set; }

    public int ParticleCount => count;
    public IReadOnlyList<Particle> Particles => new ArraySegment<Particle>(particles, 0, count);

    /// <summary>Between <see cref="Play"/> and <see cref="Stop"/>, or until a round that does not loop has run out and its last particle died.</summary>
    public bool IsPlaying => playing;

    public bool IsEmitting => playing && (Loop || roundTime < Duration);

    /// <summary>Not playing and showing nothing.</summary>
    public bool IsStopped => !playing && count == 0;

    /// <summary>Seconds since it was last started.</summary>
    public float Time { get; private set; }

    public void Play() => Play(withChildren: false);

    /// <summary>Starts emitting; with <paramref name="withChildren"/>, the systems on its child objects too.</summary>
    public void Play(bool withChildren)
    {
        if (withChildren)
            foreach (var child in Children()) child.Play(withChildren: false);
        if (playing) return;
        playing = true;
        Time = roundTime = rateCarry = 0;
        nextBurst = 0;
        // Bursts at time 0 go off at once, so a burst is seen in the frame it is asked for.
        FireBursts();
    }

    /// <summary>With <paramref name="withChildren"/>, the systems on its child objects stop (and clear) too.</summary>
    public void Stop(bool clear, bool withChildren)
    {
        playing = false;
        if (clear) Clear();
        if (withChildren)
            foreach (var child in Children()) child.Stop(clear);
    }

    /// <summary>Stops letting go of particles; those out there live on unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false) => Stop(clear, withChildren: false);

    public void Clear()
    {
        count = 0;
        bounds = null;
    }

    /// <summary>The systems on the objects under this one, at any depth, its own object left out.</summary>
    public IEnumerable<ParticleSystem> Children() =>
        GameObject.GetComponentsInChildren<ParticleSystem>(includeInactive: true).Where(p => p != this);

    /// <summary>Lets go of so many particles now, playing or not.</summary>
    public void Emit(int particlesToEmit)
    {
        for (var i = 0; i < particlesToEmit; i++) Spawn();
    }

    protected override void Awake() => random = new Random(Seed != 0 ? Seed : Engine.Random.Next());

    protected override void OnEnable()
    {
        if (PlayOnAwake) Play();
    }

    protected override void Update() => Simulate(Dromble.Engine.Time.DeltaTime);

    /// <summary>Moves the system on by a span of game time.</summary>
    internal void Simulate(float dt)
    {
        if (dt <= 0) return;
        Age(dt);
        if (CollisionMask != 0) Collide(dt);
        if (playing) EmitOver(dt);
        bounds = Measure();
    }

    private void EmitOver(float dt)
    {
        Time += dt;
        if (!IsEmitting)
        {
            if (count == 0) playing = false;
            return;
        }
        rateCarry += EmissionRate * dt;
        var due = (int)rateCarry;
        rateCarry -= due;
        for (var i = 0; i < due; i++) Spawn();

        roundTime += dt;
        FireBursts();
        if (Loop && roundTime >= Duration && Duration > 0)
        {
            roundTime -= Duration;
            nextBurst = 0;
            FireBursts();
        }
    }

    private void FireBursts()
    {
        while (nextBurst < bursts.Length && bursts[nextBurst].Time <= roundTime && bursts[nextBurst].Time <= Duration)
            Emit(bursts[nextBurst++].Count);
    }

    private void Age(float dt)
    {
        var kept = 0;
        for (var i = 0; i < count; i++)
        {
            var p = particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime) continue;
            p.Velocity += Gravity * dt;
            p.Position += p.Velocity * dt;
            p.Rotation += p.RotationSpeed * dt;
            particles[kept++] = p;
        }
        count = kept;
    }

    /// <summary>
    /// Follows each particle along the way it moved this step, so a quick one cannot pass through a thin target
    /// between two frames; the hit ones die when <see cref="DieOnCollision"/>, and each collider hit is told once.
    /// </summary>
    private void Collide(float dt)
    {
        HashSet<Collider2D>? hit = null;
        var kept = 0;
        for (var i = 0; i < count; i++)
        {
            var p = particles[i];
            var to = ToWorld(p.Position);
            var from = ToWorld(p.Position - p.Velocity * dt);
            var first = Physics2D.LinecastAll(from, to, CollisionMask) is { Count: > 0 } crossed
                ? crossed[0].Collider
                : Physics2D.OverlapPoint(to, CollisionMask);
            if (first is not null && first.IsActiveAndEnabled)
            {
                (hit ??= new HashSet<Collider2D>()).Add(first);
                if (DieOnCollision) continue;
            }
            particles[kept++] = p;
        }
        count = kept;
        if (hit is null) return;
        foreach (var c in hit.OrderBy(c => c.Id))
            if (!c.IsDestroyed) Collided?.Invoke(c);
    }

    private void Spawn()
    {
        if (count >= MaxParticles) return;
        if (particles.Length <= count) Array.Resize(ref particles, Math.Min(MaxParticles, Math.Max(16, particles.Length * 2)));
        var rng = random ??= new Random(Seed != 0 ? Seed : Engine.Random.Next());

        var turn = Direction + (rng.NextSingle() * 2 - 1) * Spread;
        var heading = ParticleMath.Direction(turn);
        var place = EmitRadius > 0 ? ParticleMath.InDisc(rng) * EmitRadius : Vector2.Zero;
        var velocity = heading * Speed.Pick(rng);
        if (Space == ParticleSpace.World)
        {
            place = Transform.TransformPoint(place);
            velocity = ParticleMath.Direction(turn + Transform.Rotation) * velocity.Length();
        }
        if (StartVelocity is var (low, high))
            velocity = new Vector2(low.X + (high.X - low.X) * rng.NextSingle(), low.Y + (high.Y - low.Y) * rng.NextSingle());
        var tint = Palette.Count == 0 ? Color.White : Palette[rng.Next(Palette.Count)];
        particles[count++] = new Particle
        {
            Position = place,
            Velocity = velocity,
            Lifetime = Math.Max(Lifetime.Pick(rng), 1e-3f),
            Size = StartSize.Pick(rng),
            Rotation = StartRotation.Pick(rng),
            RotationSpeed = RotationSpeed.Pick(rng),
            Tint = tint,
        };
    }

    private Bounds? Measure()
    {
        if (count == 0) return null;
        var reach = 0f;
        var points = new Vector2[count];
        for (var i = 0; i < count; i++)
        {
            points[i] = ToWorld(particles[i].Position);
            reach = Math.Max(reach, particles[i].Size * Math.Max(1, EndSizeScale));
        }
        var box = Bounds.Around(points);
        var scale = Space == ParticleSpace.Local ? Math.Max(Math.Abs(Transform.LossyScale.X), Math.Abs(Transform.LossyScale.Y)) : 1;
        var pad = new Vector2(reach * scale);
        return new Bounds(box.Min - pad, box.Max + pad);
    }

    private Vector2 ToWorld(Vector2 p) => Space == ParticleSpace.Local ? Transform.TransformPoint(p) : p;

    public override Bounds? WorldBounds => bounds;

    public override void Draw(RenderContext context)
    {
        var sprite = Sprite ?? ParticleShapes.Current[Shape];
        var longest = Math.Max(sprite.Size.X, sprite.Size.Y);
        if (longest <= 0) return;
        var space = Space == ParticleSpace.Local ? Transform.LocalToWorld : Matrix3x2.Identity;
        for (var i = 0; i < count; i++)
        {
            var p = particles[i];
            var life = p.Life;
            var k = p.Size * (1 + (EndSizeScale - 1) * life) / longest;
            if (k <= 0) continue;
            var place = Matrix3x2.CreateRotation(p.Rotation * MathF.PI / 180) * Matrix3x2.CreateTranslation(p.Position) * space;
            var tint = Color * p.Tint * Color.Lerp(StartColor, EndColor, life);
            context.Quad(sprite.Texture, RenderContext.Rect(sprite.TopLeft * k, sprite.Size * k, place), tint);
        }
    }
}
