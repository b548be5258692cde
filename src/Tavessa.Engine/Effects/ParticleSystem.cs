using System.Numerics;
using Tavessa.Engine.Assets;
using Tavessa.Engine.Rendering;

namespace Tavessa.Engine.Effects;

/// <summary>
/// A small particle effect drawn in the UI (rain, sparks, smoke). While playing it emits
/// <see cref="RateOverTime"/> particles a second plus its <see cref="Bursts"/>, in cycles of
/// <see cref="Duration"/> seconds (repeated while <see cref="Looping"/>), from random points of the emitter
/// rectangle (<see cref="EmitterCenter"/>, <see cref="EmitterSize"/>, local units). Each particle gets a
/// lifetime, speed, direction (degrees, 0 = right, 90 = up), size and rotation drawn from its range (X = min,
/// Y = max), falls with <see cref="Gravity"/>, and is drawn as a square of its size times
/// <see cref="SizeOverLife"/>, in <see cref="Color"/> with alpha times <see cref="AlphaOverLife"/>, showing
/// <see cref="Sprite"/> or a solid colour. It simulates in game time, or real time with
/// <see cref="UnscaledTime"/>. Never more than <see cref="MaxParticles"/> live at once.
/// When its <see cref="Material"/> has all four floats "_MinX", "_MinY", "_MaxX", "_MaxY" (canvas units),
/// nothing is drawn outside that rectangle.
/// </summary>
public sealed class ParticleSystem : Component, IDrawable
{
    public const string ClipMinX = "_MinX", ClipMinY = "_MinY", ClipMaxX = "_MaxX", ClipMaxY = "_MaxY";

    private Particle[] _particles = Array.Empty<Particle>();
    private int _count;
    private Random? _random;
    private int? _seed;
    private float _cycleTime;
    private float _rateCarry;
    private float _duration = 5f;
    private int _maxParticles = 1000;

    public bool PlayOnAwake { get; set; } = true;
    public bool Looping { get; set; } = true;

    /// <summary>Length of one emission cycle in seconds (bursts are timed within it); at least 0.01.</summary>
    public float Duration
    {
        get => _duration;
        set => _duration = float.IsFinite(value) ? Math.Max(0.01f, value) : 5f;
    }

    /// <summary>When play starts from a stop, one full cycle is simulated first so the effect begins in full swing.</summary>
    public bool Prewarm { get; set; }

    public bool UnscaledTime { get; set; }
    public ParticleSpace SimulationSpace { get; set; } = ParticleSpace.Local;

    public float RateOverTime { get; set; } = 10f;
    public List<ParticleBurst> Bursts { get; set; } = new();

    public int MaxParticles
    {
        get => _maxParticles;
        set => _maxParticles = Math.Max(0, value);
    }

    public Vector2 EmitterCenter { get; set; }
    public Vector2 EmitterSize { get; set; }

    public Vector2 LifetimeRange { get; set; } = new(1f, 1f);
    public Vector2 StartSpeedRange { get; set; } = new(100f, 100f);
    public Vector2 DirectionRange { get; set; } = new(90f, 90f);
    public Vector2 StartSizeRange { get; set; } = new(10f, 10f);
    public Vector2 StartRotationRange { get; set; }

    /// <summary>Acceleration in units per second squared, in the simulation space ((0, -500) falls).</summary>
    public Vector2 Gravity { get; set; }

    /// <summary>Size factor over life; see <see cref="LifeCurve"/> for the key form. Empty: constant.</summary>
    public float[] SizeOverLife { get; set; } = Array.Empty<float>();

    public float[] AlphaOverLife { get; set; } = Array.Empty<float>();

    public Color Color { get; set; } = Color.White;
    public Sprite? Sprite { get; set; }
    public Material? Material { get; set; }

    /// <summary>Seeds the random source (the next emission draws from the new sequence); null: an unseeded source.</summary>
    public int? Seed
    {
        get => _seed;
        set
        {
            _seed = value;
            _random = null;
        }
    }

    /// <summary>True from <see cref="Play"/> until <see cref="Stop"/>, or until a cycle that does not loop ends.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>Playing, or particles still finishing their lives.</summary>
    public bool IsAlive => IsPlaying || _count > 0;

    public int ParticleCount => _count;

    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, _count);

    /// <summary>Starts emitting from the start of a cycle; a system that is already playing goes on as it is.</summary>
    public void Play()
    {
        if (IsPlaying) return;
        IsPlaying = true;
        _cycleTime = 0f;
        _rateCarry = 0f;
        if (Prewarm && Looping)
        {
            const float step = 1f / 30f;
            for (var t = 0f; t < _duration; t += step) Simulate(step);
        }
    }

    /// <summary>Stops emitting; live particles finish their lives, or vanish at once with <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        IsPlaying = false;
        if (clear) Clear();
    }

    /// <summary>Removes every live particle; emission goes on if playing.</summary>
    public void Clear() => _count = 0;

    /// <summary>Advances the effect by <paramref name="seconds"/>: particles age, move and die, and new ones are emitted.</summary>
    public void Simulate(float seconds)
    {
        if (!float.IsFinite(seconds) || seconds <= 0f) return;
        Advance(seconds);
        if (IsPlaying) EmitOver(seconds);
    }

    /// <summary>Emits <paramref name="count"/> particles now, whether playing or not (up to the maximum).</summary>
    public void Emit(int count)
    {
        for (var i = 0; i < count && _count < _maxParticles; i++) Spawn();
    }

    protected internal override void OnEnable()
    {
        if (PlayOnAwake) Play();
    }

    protected internal override void Update() => Simulate(UnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime);

    public void Draw(DrawContext context)
    {
        if (_count == 0) return;
        var clip = ClipRect();
        if (clip is { } c) context.List.PushClip(c);
        ParticleDrawing.AddQuads(context, Particles, this, clip);
        if (clip != null) context.List.PopClip();
    }

    /// <summary>The material's clip rectangle in canvas units, when all four of its floats are set.</summary>
    public Rect? ClipRect()
    {
        var m = Material;
        if (m == null) return null;
        var f = m.Floats;
        if (!f.TryGetValue(ClipMinX, out var minX) || !f.TryGetValue(ClipMinY, out var minY)
            || !f.TryGetValue(ClipMaxX, out var maxX) || !f.TryGetValue(ClipMaxY, out var maxY)) return null;
        return Rect.FromMinMax(new Vector2(minX, minY), new Vector2(Math.Max(minX, maxX), Math.Max(minY, maxY)));
    }

    private void Advance(float dt)
    {
        var gravity = Gravity * dt;
        for (var i = 0; i < _count;)
        {
            ref var p = ref _particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                // Order does not matter for drawing squares of one picture; swap the last one in.
                p = _particles[--_count];
                continue;
            }
            p.Velocity += gravity;
            p.Position += p.Velocity * dt;
            i++;
        }
    }

    /// <summary>Rate and bursts over the next <paramref name="dt"/> seconds of the cycle, cycle by cycle.</summary>
    private void EmitOver(float dt)
    {
        while (dt > 0f && IsPlaying)
        {
            var step = Math.Min(dt, _duration - _cycleTime);
            _rateCarry += Math.Max(0f, RateOverTime) * step;
            var due = (int)_rateCarry;
            _rateCarry -= due;
            Emit(due);
            var from = _cycleTime;
            var to = _cycleTime + step;
            foreach (var burst in Bursts)
                if (burst != null && burst.Time >= from && burst.Time < to) Emit(burst.Count);
            _cycleTime = to;
            dt -= step;
            // The tolerance ends a cycle that float rounding left a hair short of its end.
            if (_cycleTime < _duration - 1e-6f) continue;
            _cycleTime = 0f;
            if (!Looping) IsPlaying = false;
        }
    }

    private void Spawn()
    {
        var random = _random ??= _seed is { } s ? new Random(s) : new Random();
        if (_count == _particles.Length)
            Array.Resize(ref _particles, Math.Min(_maxParticles, Math.Max(16, _particles.Length * 2)));
        var local = EmitterCenter + new Vector2((float)random.NextDouble() - 0.5f, (float)random.NextDouble() - 0.5f) * EmitterSize;
        var angle = Pick(random, DirectionRange) * (MathF.PI / 180f);
        var velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * Pick(random, StartSpeedRange);
        if (SimulationSpace == ParticleSpace.Canvas)
        {
            var m = Transform.LocalToWorld;
            var at = Vector3.Transform(new Vector3(local, 0f), m);
            var along = Vector3.TransformNormal(new Vector3(velocity, 0f), m);
            local = new Vector2(at.X, at.Y);
            velocity = new Vector2(along.X, along.Y);
        }
        _particles[_count++] = new Particle
        {
            Position = local,
            Velocity = velocity,
            Lifetime = Math.Max(1e-3f, Pick(random, LifetimeRange)),
            StartSize = Math.Max(0f, Pick(random, StartSizeRange)),
            Rotation = Pick(random, StartRotationRange),
        };
    }

    private static float Pick(Random random, Vector2 range) =>
        range.X + (range.Y - range.X) * (float)random.NextDouble();
}
