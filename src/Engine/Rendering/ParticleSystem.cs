using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Physics;
using Engine.Timing;
using Engine.Tweening;

namespace Engine.Rendering;

/// <summary>
/// Emits and moves particles, drawn by the backend as camera-facing quads with this renderer's material.
/// Simulated every frame after Update on scaled time (or unscaled), into a buffer that grows by doubling
/// up to <see cref="MaxParticles"/> and is kept. The same <see cref="Seed"/> gives the same particles.
/// </summary>
public sealed class ParticleSystem : Renderer
{
    /// <summary>The pull a <see cref="GravityModifier"/> of 1 applies.</summary>
    public static readonly Vector3 StandardGravity = new(0f, -9.81f, 0f);

    private const double CountTolerance = 1e-6;
    private const int InitialCapacity = 16;

    private Particle[] _particles = [];
    private int _count;
    private ParticleRandom _random;
    private bool _randomSeeded;
    private double _cycleTime;
    private double _emissionDebt;
    private bool _emitting;

    /// <summary>Seconds of one emission cycle.</summary>
    [field: Authored]
    public float Duration { get; set; } = 5f;

    [field: Authored]
    public bool Loop { get; set; } = true;

    /// <summary>Plays whenever it is enabled.</summary>
    [field: Authored]
    public bool PlayOnAwake { get; set; } = true;

    /// <summary>Seconds a particle lives.</summary>
    [field: Authored]
    public float StartLifetime { get; set; } = 5f;

    [field: Authored]
    public float StartSpeed { get; set; } = 5f;

    [field: Authored]
    public float StartSize { get; set; } = 1f;

    /// <summary>The colour of new particles; changing it leaves live ones as they are.</summary>
    [field: Authored]
    public Vector4 StartColor { get; set; } = Vector4.One;

    /// <summary>Multiplies <see cref="StandardGravity"/>.</summary>
    [field: Authored]
    public float GravityModifier { get; set; }

    /// <summary>Particles per second while emitting.</summary>
    [field: Authored]
    public float EmissionRate { get; set; } = 10f;

    [field: Authored]
    public ParticleBurst[] Bursts { get; set; } = [];

    [field: Authored]
    public ParticleShape Shape { get; set; } = ParticleShape.Cone;

    /// <summary>The ball's radius, or the cone's base radius.</summary>
    [field: Authored]
    public float ShapeRadius { get; set; } = 1f;

    /// <summary>Degrees between the cone's axis and its widest direction.</summary>
    [field: Authored]
    public float ConeAngle { get; set; } = 25f;

    /// <summary>Multiplies the start colour over a particle's life (0 to 1); none when unset.</summary>
    [field: Authored]
    public Gradient? ColorOverLifetime { get; set; }

    /// <summary>Multiplies the start size over a particle's life (0 to 1); none when unset.</summary>
    [field: Authored]
    public Curve? SizeOverLifetime { get; set; }

    [field: Authored]
    public int MaxParticles { get; set; } = 1000;

    [field: Authored]
    public ParticleSimulationSpace SimulationSpace { get; set; } = ParticleSimulationSpace.Local;

    [field: Authored]
    public bool UseUnscaledTime { get; set; }

    [field: Authored]
    public int Seed
    {
        get;
        set
        {
            field = value;
            _randomSeeded = false;
        }
    }

    /// <summary>From <see cref="Play"/> until <see cref="Stop"/>, or until a cycle that does not loop has ended and its particles died.</summary>
    public bool IsPlaying { get; private set; }

    public bool IsEmitting => _emitting;

    public int ParticleCount => _count;

    /// <summary>The live particles, in <see cref="SimulationSpace"/>; valid until the next simulation step.</summary>
    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, _count);

    public override Bounds WorldBounds
    {
        get
        {
            if (_count == 0)
                return new Bounds(Transform.Position, Vector3.Zero);
            var first = _particles[0];
            var min = first.Position - new Vector3(first.Size / 2f);
            var max = first.Position + new Vector3(first.Size / 2f);
            for (var i = 1; i < _count; i++)
            {
                var half = new Vector3(_particles[i].Size / 2f);
                min = Vector3.Min(min, _particles[i].Position - half);
                max = Vector3.Max(max, _particles[i].Position + half);
            }
            var bounds = Bounds.FromMinMax(min, max);
            return SimulationSpace == ParticleSimulationSpace.Local ? MeshRenderer.Transformed(bounds, Transform.LocalToWorldMatrix) : bounds;
        }
    }

    /// <summary>Starts a cycle from its beginning with the random sequence of <see cref="Seed"/>; nothing while it is emitting.</summary>
    public void Play()
    {
        if (_emitting)
            return;
        IsPlaying = true;
        _emitting = true;
        _cycleTime = 0;
        _emissionDebt = 0;
        _random.Reset(Seed);
        _randomSeeded = true;
    }

    /// <summary>Stops emitting; live particles run out their lives unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        IsPlaying = false;
        _emitting = false;
        if (clear)
            Clear();
    }

    public void Clear() => _count = 0;

    /// <summary>Emits <paramref name="count"/> particles now, playing or not.</summary>
    public void Emit(int count)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        FitCapacity();
        if (!_randomSeeded)
        {
            _random.Reset(Seed);
            _randomSeeded = true;
        }
        var toWorld = SimulationSpace == ParticleSimulationSpace.World;
        for (var i = 0; i < count && HasRoom(); i++)
        {
            var (position, direction) = Shape == ParticleShape.Sphere
                ? EmitterShapes.Sphere(ref _random, ShapeRadius)
                : EmitterShapes.Cone(ref _random, ShapeRadius, ConeAngle);
            if (toWorld)
            {
                position = Transform.TransformPoint(position);
                direction = Transform.TransformDirection(direction);
            }
            ref var particle = ref _particles[_count++];
            particle.Position = position;
            particle.Velocity = direction * StartSpeed;
            particle.Age = 0f;
            particle.Lifetime = StartLifetime;
            particle.StartSize = StartSize;
            particle.StartColor = StartColor;
            Shade(ref particle);
        }
    }

    internal void Simulate()
    {
        var delta = UseUnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime;
        if (delta <= 0f)
            return;
        Advance(delta);
        if (_emitting)
            EmitOver(delta);
        if (IsPlaying && !_emitting && _count == 0)
            IsPlaying = false;
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        ParticleSimulation.For(EngineContext.Require()).Add(this);
        if (PlayOnAwake)
            Play();
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        if (EngineContext.Current is { } context)
            ParticleSimulation.For(context).Remove(this);
    }

    /// <summary>Makes room for what its rate and bursts keep alive before its first frame, so that playing allocates nothing.</summary>
    protected internal override void Start()
    {
        var expected = ExpectedAlive();
        if (_particles.Length < expected)
            Resize(expected);
    }

    private void Advance(float delta)
    {
        var gravity = StandardGravity * (GravityModifier * delta);
        if (SimulationSpace == ParticleSimulationSpace.Local)
            gravity = Transform.InverseTransformDirection(gravity);
        for (var i = _count - 1; i >= 0; i--)
        {
            ref var particle = ref _particles[i];
            particle.Age += delta;
            if (particle.Age >= particle.Lifetime)
            {
                particle = _particles[--_count];
                continue;
            }
            particle.Velocity += gravity;
            particle.Position += particle.Velocity * delta;
            Shade(ref particle);
        }
    }

    /// <summary>The rate's share of this step, and the bursts whose time falls in it (wrapping when looping).</summary>
    private void EmitOver(float delta)
    {
        var from = _cycleTime;
        var to = from + delta;
        var duration = Math.Max(Duration, 0f);
        var emittingTime = (double)delta;
        if (to >= duration)
        {
            EmitBursts(from, duration, true);
            if (Loop && duration > 0f)
            {
                to -= duration;
                EmitBursts(0, to, false);
            }
            else
            {
                emittingTime = duration - from;
                to = duration;
                _emitting = false;
            }
        }
        else
        {
            EmitBursts(from, to, false);
        }
        _cycleTime = to;
        _emissionDebt += EmissionRate * emittingTime;
        var due = (int)(_emissionDebt + CountTolerance);
        _emissionDebt = Math.Max(0, _emissionDebt - due);
        Emit(due);
    }

    private void EmitBursts(double from, double to, bool includeEnd)
    {
        foreach (var burst in Bursts)
        {
            if (burst.Time >= from && (burst.Time < to || (includeEnd && burst.Time <= to)))
                Emit(burst.Count);
        }
    }

    private void Shade(ref Particle particle)
    {
        var life = particle.Lifetime > 0f ? particle.Age / particle.Lifetime : 1f;
        particle.Color = ColorOverLifetime is { } gradient ? particle.StartColor * gradient.Evaluate(life) : particle.StartColor;
        particle.Size = SizeOverLifetime is { } curve ? particle.StartSize * curve.Evaluate(life) : particle.StartSize;
    }

    // A buffer larger than a lowered MaxParticles shrinks to it; a smaller one grows as particles need room.
    private void FitCapacity()
    {
        var max = Math.Max(MaxParticles, 0);
        if (_particles.Length > max)
            Resize(max);
    }

    private int ExpectedAlive()
    {
        var lifetime = Math.Max(StartLifetime, 0f);
        var cycles = Loop && Duration > 0f ? Math.Ceiling(lifetime / Duration) : 1.0;
        var count = Math.Ceiling(Math.Max(EmissionRate, 0f) * (double)lifetime);
        foreach (var burst in Bursts)
            count += Math.Max(burst.Count, 0) * cycles;
        return (int)Math.Min(count, Math.Max(MaxParticles, 0));
    }

    private bool HasRoom()
    {
        if (_count < _particles.Length)
            return true;
        var max = Math.Max(MaxParticles, 0);
        if (_particles.Length >= max)
            return false;
        Resize(Math.Min(max, Math.Max(InitialCapacity, _particles.Length * 2)));
        return true;
    }

    private void Resize(int capacity)
    {
        var resized = new Particle[capacity];
        _count = Math.Min(_count, capacity);
        Array.Copy(_particles, resized, _count);
        _particles = resized;
    }
}
