using System.Numerics;
using Aerodrome.Engine.Graphics;
using Aerodrome.Engine.World;

namespace Aerodrome.Engine.Effects;

/// <summary>
/// A particle effect in the world layer: bursts and a continuous rate, each particle with a random lifetime,
/// speed, direction within a spread, size and spin, pulled by gravity, its colour and size blended from start
/// to end over its life. Particles live in a fixed array made once (<see cref="MaxParticles"/>), so playing
/// allocates nothing. Angles are degrees; 0 points up and positive turns anticlockwise, like world rotation.
/// </summary>
public sealed class ParticleEmitter : Renderer
{
    private Particle[] _particles = new Particle[64];
    private int _count;
    private float _emitDebt;
    private float _emitTime;
    private bool _emitting;

    public Sprite? Sprite { get; set; }

    /// <summary>Particles emitted at once when <see cref="Play"/> starts.</summary>
    public int Burst { get; set; } = 20;

    /// <summary>Particles per second while emitting; 0 for a pure burst.</summary>
    public float Rate { get; set; }

    /// <summary>Seconds the continuous rate runs after Play; 0 or less runs until Stop.</summary>
    public float Duration { get; set; }

    public int MaxParticles
    {
        get => _particles.Length;
        set
        {
            var size = Math.Max(1, value);
            if (size != _particles.Length)
            {
                Array.Resize(ref _particles, size);
                _count = Math.Min(_count, size);
            }
        }
    }

    public float LifetimeMin { get; set; } = 0.6f;

    public float LifetimeMax { get; set; } = 1.0f;

    /// <summary>World units per second.</summary>
    public float SpeedMin { get; set; } = 1f;

    public float SpeedMax { get; set; } = 2f;

    public float Direction { get; set; }

    /// <summary>Full width of the cone of directions; 360 emits all round.</summary>
    public float Spread { get; set; } = 360f;

    /// <summary>World units per second squared.</summary>
    public Vector2 Gravity { get; set; }

    /// <summary>Particle edge length in world units at birth.</summary>
    public float SizeMin { get; set; } = 0.1f;

    public float SizeMax { get; set; } = 0.2f;

    /// <summary>Size at the end of life as a fraction of the start size.</summary>
    public float EndSizeFactor { get; set; } = 1f;

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);

    /// <summary>Degrees per second, chosen per particle in [-value, value].</summary>
    public float Spin { get; set; }

    /// <summary>Radius around the emitter's origin where particles appear (world units).</summary>
    public float EmitRadius { get; set; }

    public ParticleSpace Space { get; set; } = ParticleSpace.World;

    public bool PlayOnAwake { get; set; }

    public bool IsPaused { get; private set; }

    /// <summary>Emitting, or particles still alive; false once all have died (and while paused with none).</summary>
    public bool IsPlaying => _emitting || _count > 0;

    public bool IsEmitting => _emitting;

    public int AliveCount => _count;

    protected override void Awake()
    {
        if (PlayOnAwake)
        {
            Play();
        }
    }

    /// <summary>Emits the burst and starts the continuous rate; also resumes a paused effect.</summary>
    public void Play()
    {
        if (IsPaused)
        {
            IsPaused = false;
            if (_emitting || _count > 0)
            {
                return;
            }
        }

        _emitting = Rate > 0;
        _emitTime = 0;
        _emitDebt = 0;
        Emit(Burst);
    }

    /// <summary>Stops emitting; live particles finish their lives, or vanish now with <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        _emitting = false;
        IsPaused = false;
        if (clear)
        {
            _count = 0;
        }
    }

    /// <summary>Freezes the effect where it is until <see cref="Play"/>.</summary>
    public void Pause() => IsPaused = true;

    /// <summary>Emits up to <paramref name="count"/> particles now (as many as there is room for).</summary>
    public void Emit(int count)
    {
        var random = Runtime.Random;
        var origin = Space == ParticleSpace.World ? Transform.TransformPoint(Vector2.Zero) : Vector2.Zero;
        for (var i = 0; i < count && _count < _particles.Length; i++)
        {
            var angle = (Direction + random.Range(-0.5f, 0.5f) * Spread) * (MathF.PI / 180f);
            var dir = new Vector2(-MathF.Sin(angle), MathF.Cos(angle));
            var offset = Vector2.Zero;
            if (EmitRadius > 0)
            {
                var a = random.Range(0f, MathF.Tau);
                offset = new Vector2(MathF.Cos(a), MathF.Sin(a)) * (EmitRadius * MathF.Sqrt(random.Range(0f, 1f)));
            }

            _particles[_count++] = new Particle
            {
                Position = origin + offset,
                Velocity = dir * random.Range(SpeedMin, SpeedMax),
                Age = 0,
                Lifetime = MathF.Max(0.01f, random.Range(LifetimeMin, LifetimeMax)),
                StartSize = random.Range(SizeMin, SizeMax),
                Rotation = random.Range(0f, 360f),
                AngularVelocity = random.Range(-Spin, Spin),
            };
        }
    }

    protected override void Update() => Simulate(Time.DeltaTime);

    /// <summary>Advances the effect by <paramref name="deltaSeconds"/> (the frame update calls it).</summary>
    public void Simulate(float deltaSeconds)
    {
        if (IsPaused || deltaSeconds <= 0)
        {
            return;
        }

        var gravity = Gravity * deltaSeconds;
        for (var i = 0; i < _count;)
        {
            ref var p = ref _particles[i];
            p.Age += deltaSeconds;
            if (p.Age >= p.Lifetime)
            {
                _particles[i] = _particles[--_count];
                continue;
            }

            p.Velocity += gravity;
            p.Position += p.Velocity * deltaSeconds;
            p.Rotation += p.AngularVelocity * deltaSeconds;
            i++;
        }

        if (_emitting)
        {
            _emitTime += deltaSeconds;
            _emitDebt += Rate * deltaSeconds;
            var whole = (int)_emitDebt;
            if (whole > 0)
            {
                _emitDebt -= whole;
                Emit(whole);
            }

            if (Duration > 0 && _emitTime >= Duration)
            {
                _emitting = false;
            }
        }
    }

    public override void Render(DrawList list, in Matrix3x2 worldToTarget)
    {
        if (_count == 0)
        {
            return;
        }

        var toTarget = Space == ParticleSpace.Local ? Transform.LocalToWorldMatrix * worldToTarget : worldToTarget;
        var uvTopLeft = Vector2.Zero;
        var uvBottomRight = Vector2.One;
        Sprite?.GetUv(out uvTopLeft, out uvBottomRight);
        var texture = Sprite?.Texture;
        for (var i = 0; i < _count; i++)
        {
            ref var p = ref _particles[i];
            var t = p.Age / p.Lifetime;
            var size = p.StartSize * (1f + (EndSizeFactor - 1f) * t);
            var colour = Color.LerpUnclamped(StartColor, EndColor, t);
            var half = size * 0.5f;
            var matrix = Matrix3x2.CreateRotation(p.Rotation * (MathF.PI / 180f)) * Matrix3x2.CreateTranslation(p.Position) * toTarget;
            list.AddRect(texture, matrix, new Rect(-half, -half, size, size), uvTopLeft, uvBottomRight, colour);
        }
    }
}
