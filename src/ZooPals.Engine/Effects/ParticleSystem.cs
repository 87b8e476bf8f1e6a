using System.Numerics;
using ZooPals.Engine.Core;
using ZooPals.Engine.Rendering;

namespace ZooPals.Engine.Effects;

/// <summary>
/// Sprite particles: a burst when played, optionally a steady stream for a duration (or looping until
/// stopped). Particles move, spin, shrink and fade on game time, so a time scale of 0 holds them still,
/// unless the system runs on real time (<see cref="UnscaledTime"/>).
/// They live in a fixed pool made when the system wakes; playing and stepping allocate nothing.
/// </summary>
public sealed class ParticleSystem : Component, IDrawable
{
    private const float DegreesToRadians = MathF.PI / 180f;
    private const float ShortestLifetime = 1e-3f;

    private int _maxParticles = 64;
    private ParticlePool? _pool;
    private Random? _random;
    private bool _emitting;
    private float _emitTime;
    private float _rateCarry;

    public Sprite? Sprite { get; set; }

    /// <summary>Particles emitted at once by <see cref="Play"/> (and at the start of every loop).</summary>
    public int Burst { get; set; } = 10;

    /// <summary>Steady emission while playing; 0 emits none.</summary>
    public float RatePerSecond { get; set; }

    /// <summary>Seconds a play emits for; 0 means only the burst.</summary>
    public float Duration { get; set; }

    /// <summary>Emission starts over after <see cref="Duration"/>, burst included, until stopped.</summary>
    public bool Looping { get; set; }

    public float LifetimeMin { get; set; } = 0.5f;
    public float LifetimeMax { get; set; } = 1f;

    /// <summary>World units per second.</summary>
    public float SpeedMin { get; set; } = 1f;
    public float SpeedMax { get; set; } = 2f;

    /// <summary>Direction of emission in degrees: 0 is right, 90 is up.</summary>
    public float AngleMin { get; set; }
    public float AngleMax { get; set; } = 360f;

    /// <summary>World units per second squared.</summary>
    public Vector2 Gravity { get; set; }

    /// <summary>Drawn height in world units when a particle is born.</summary>
    public float StartSizeMin { get; set; } = 0.2f;
    public float StartSizeMax { get; set; } = 0.3f;

    /// <summary>Size at the end of life as a factor of the start size.</summary>
    public float EndSizeFactor { get; set; } = 1f;

    /// <summary>The tint goes from the start to the end colour over a particle's life, alpha included.</summary>
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.Clear;

    /// <summary>Degrees per second.</summary>
    public float SpinMin { get; set; }
    public float SpinMax { get; set; }

    /// <summary>Particles are born at a random angle rather than upright (confetti, stars).</summary>
    public bool RandomRotation { get; set; }

    /// <summary>Particles are born anywhere within this distance of the object.</summary>
    public float SpawnRadius { get; set; }

    public int SortingOrder { get; set; }
    public DrawLayer Layer { get; set; } = DrawLayer.World;

    /// <summary>Runs on real time, so particles move while the game is frozen at a time scale of 0.</summary>
    public bool UnscaledTime { get; set; }

    /// <summary>Plays every time the system is switched on.</summary>
    public bool PlayOnAwake { get; set; }

    /// <summary>True: particles stay where they were emitted when the object moves; false: they follow it.</summary>
    public bool WorldSpace { get; set; } = true;

    /// <summary>The pool size; when full, the particle nearest its end makes room for a new one.</summary>
    public int MaxParticles
    {
        get => _maxParticles;
        set
        {
            _maxParticles = Math.Max(1, value);
            _pool?.Resize(_maxParticles);
        }
    }

    /// <summary>Seed of the system's own random stream, read when it wakes.</summary>
    public int Seed { get; set; } = 1;

    /// <summary>Emitting, or any particle still alive.</summary>
    public bool IsPlaying => _emitting || AliveCount > 0;

    public int AliveCount => _pool?.Count ?? 0;

    private ParticlePool Pool => _pool ??= new ParticlePool(_maxParticles);
    private Random Random => _random ??= new Random(Seed);

    /// <summary>Starts over: emits the burst now and restarts the emission time. Live particles carry on.</summary>
    public void Play()
    {
        _emitting = Duration > 0f;
        _emitTime = 0f;
        _rateCarry = 0f;
        Emit(Burst);
    }

    /// <summary>Stops emitting; live particles finish their life.</summary>
    public void Stop() => _emitting = false;

    public void Clear() => _pool?.Clear();

    protected internal override void Awake()
    {
        // A copied system arrives sharing the original's pool and random stream; it gets its own.
        _pool = new ParticlePool(_maxParticles);
        _random = new Random(Seed);
        _emitting = false;
    }

    protected internal override void OnEnable()
    {
        if (PlayOnAwake) Play();
    }

    protected internal override void OnDisable()
    {
        Stop();
        Clear();
    }

    protected internal override void Update() => Advance(UnscaledTime ? Time.UnscaledDelta : Time.Delta);

    /// <summary>One step of time: live particles age and move, then emission goes on.</summary>
    internal void Advance(float seconds)
    {
        if (seconds <= 0f) return;
        Pool.Step(seconds, Gravity);
        AdvanceEmission(seconds);
    }

    public void CollectDraws(DrawList list)
    {
        if (Sprite is not { Height: > 0f } sprite || _pool is null) return;
        var offset = WorldSpace ? Vector2.Zero : Origin;
        float unitsToScale = 1f / sprite.Height;
        for (int i = 0; i < _pool.Count; i++)
        {
            ref readonly var particle = ref _pool[i];
            float life = particle.LifeFraction;
            var color = Lerp(StartColor, EndColor, life);
            if (color.A <= 0f) continue;
            float size = particle.StartSize * (1f + (EndSizeFactor - 1f) * life);
            var world = Matrix3x2.CreateScale(size * unitsToScale)
                        * Matrix3x2.CreateRotation(particle.Rotation * DegreesToRadians)
                        * Matrix3x2.CreateTranslation(particle.Position + offset);
            list.AddSprite(sprite, world, color, Layer, SortingOrder);
        }
    }

    private Vector2 Origin
    {
        get
        {
            var position = Transform.Position;
            return new Vector2(position.X, position.Y);
        }
    }

    /// <summary>Emits at the steady rate through this step, cutting it at the end of each play cycle.</summary>
    private void AdvanceEmission(float seconds)
    {
        while (_emitting && seconds > 0f)
        {
            if (Duration <= 0f)
            {
                _emitting = false;
                return;
            }
            float step = Math.Clamp(Duration - _emitTime, 0f, seconds);
            _rateCarry += RatePerSecond * step;
            int due = (int)_rateCarry;
            _rateCarry -= due;
            Emit(due);
            _emitTime += step;
            seconds -= step;
            if (_emitTime < Duration) return;
            if (Looping)
            {
                _emitTime = 0f;
                Emit(Burst);
            }
            else
            {
                _emitting = false;
            }
        }
    }

    private void Emit(int count)
    {
        if (count <= 0) return;
        var origin = WorldSpace ? Origin : Vector2.Zero;
        for (int i = 0; i < count; i++) Spawn(origin);
    }

    private void Spawn(Vector2 origin)
    {
        ref var particle = ref Pool.Take();
        float angle = Range(AngleMin, AngleMax) * DegreesToRadians;
        particle.Position = origin + PointInDisc(SpawnRadius);
        particle.Velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * Range(SpeedMin, SpeedMax);
        particle.Age = 0f;
        particle.Lifetime = MathF.Max(ShortestLifetime, Range(LifetimeMin, LifetimeMax));
        particle.StartSize = Range(StartSizeMin, StartSizeMax);
        particle.Rotation = RandomRotation ? Range(0f, 360f) : 0f;
        particle.Spin = Range(SpinMin, SpinMax);
    }

    private float Range(float min, float max) => min + Random.NextSingle() * (max - min);

    /// <summary>Uniform over the disc's area, not bunched at its centre.</summary>
    private Vector2 PointInDisc(float radius)
    {
        if (radius <= 0f) return Vector2.Zero;
        float angle = Random.NextSingle() * MathF.Tau;
        float distance = radius * MathF.Sqrt(Random.NextSingle());
        return new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * distance;
    }

    private static Color Lerp(Color from, Color to, float t) => new(
        from.R + (to.R - from.R) * t,
        from.G + (to.G - from.G) * t,
        from.B + (to.B - from.B) * t,
        from.A + (to.A - from.A) * t);
}
