using System.Numerics;
using Aerodrome.Engine.Graphics;
using Aerodrome.Engine.World;

namespace Aerodrome.Engine.Effects;

/// <summary>
/// A particle effect: bursts and a continuous rate, each particle with a random lifetime, speed, direction within
/// a spread, size, start rotation, spin and palette colour, pulled by gravity and slowed by drag, its colour and
/// size blended from start to end over its life (or shaped by <see cref="ColorOverLife"/> and
/// <see cref="SizeOverLife"/>). Particles live in a fixed array made once (<see cref="MaxParticles"/>), so
/// playing allocates nothing. Angles are degrees; 0 points up and positive turns anticlockwise.
/// <para>
/// <b>World or UI.</b> On an ordinary object the emitter draws in the world layer, sorted with the other
/// renderers by <see cref="Renderer.SortingOrder"/>, and every distance is in world units. Put it on an object
/// under a <see cref="UI.Canvas"/> and it draws inside the canvas in hierarchy order instead (above earlier
/// siblings such as a panel's backdrop, below later ones such as its buttons), faded by the canvas groups above
/// it and clipped by their rectangle masks; there every distance (speed, size, gravity, emit radius) is in
/// canvas units, 100 to the world unit, so a 12-unit confetti piece at 600 units per second is typical. UI
/// particles never take the pointer.
/// </para>
/// </summary>
public sealed class ParticleEmitter : Renderer
{
    private readonly ParticleBuffer _particles = new(64);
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
        get => _particles.Capacity;
        set => _particles.Capacity = value;
    }

    public float LifetimeMin { get; set; } = 0.6f;

    public float LifetimeMax { get; set; } = 1.0f;

    /// <summary>Units per second.</summary>
    public float SpeedMin { get; set; } = 1f;

    public float SpeedMax { get; set; } = 2f;

    public float Direction { get; set; }

    /// <summary>Full width of the cone of directions; 360 emits all round.</summary>
    public float Spread { get; set; } = 360f;

    /// <summary>Units per second squared.</summary>
    public Vector2 Gravity { get; set; }

    /// <summary>
    /// Air drag: the share of its speed a particle loses per second, as a rate (2 leaves about 14% after a
    /// second). Fireworks burst fast, slow down, then fall.
    /// </summary>
    public float Drag { get; set; }

    /// <summary>Particle height in units at birth.</summary>
    public float SizeMin { get; set; } = 0.1f;

    public float SizeMax { get; set; } = 0.2f;

    /// <summary>Width over height of each particle: 1 is square, 2.5 a strip of confetti.</summary>
    public float Aspect { get; set; } = 1f;

    /// <summary>Size at the end of life as a fraction of the start size (when <see cref="SizeOverLife"/> is unset).</summary>
    public float EndSizeFactor { get; set; } = 1f;

    /// <summary>
    /// Optional size factor over life: given the life fraction 0..1, returns the multiple of the start size.
    /// Replaces <see cref="EndSizeFactor"/> when set. Keep the delegate in a field (a static lambda), so
    /// drawing allocates nothing.
    /// </summary>
    public Func<float, float>? SizeOverLife { get; set; }

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);

    /// <summary>Optional colour over life (life fraction 0..1 in); replaces the start-to-end blend when set.</summary>
    public Func<float, Color>? ColorOverLife { get; set; }

    /// <summary>
    /// Optional colours picked at random per particle at birth and multiplied into the colour over life, for
    /// many-coloured confetti and fireworks. Null or empty: every particle untinted.
    /// </summary>
    public Color[]? Palette { get; set; }

    /// <summary>Degrees per second, chosen per particle in [-value, value].</summary>
    public float Spin { get; set; }

    /// <summary>Rotation at birth, chosen per particle in [min, max] degrees (all round by default).</summary>
    public float StartRotationMin { get; set; }

    public float StartRotationMax { get; set; } = 360f;

    /// <summary>Radius around the emitter's origin where particles appear (units).</summary>
    public float EmitRadius { get; set; }

    /// <summary>
    /// Width and height of a box centred on the emitter's origin where particles appear (units), added to the
    /// radius; a wide flat box along a panel's top edge rains confetti over its whole width.
    /// </summary>
    public Vector2 EmitBox { get; set; }

    public ParticleSpace Space { get; set; } = ParticleSpace.World;

    public bool PlayOnAwake { get; set; }

    public bool IsPaused { get; private set; }

    /// <summary>Emitting, or particles still alive; false once all have died (and while paused with none).</summary>
    public bool IsPlaying => _emitting || _particles.Count > 0;

    public bool IsEmitting => _emitting;

    public int AliveCount => _particles.Count;

    /// <summary>Where live particle <paramref name="index"/> (0 to <see cref="AliveCount"/> − 1) is, in the emitter's <see cref="Space"/>.</summary>
    public Vector2 ParticlePosition(int index) =>
        (uint)index < (uint)_particles.Count ? _particles[index].Position : throw new ArgumentOutOfRangeException(nameof(index));

    public override bool CanDrawInCanvas => true;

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
            if (_emitting || _particles.Count > 0)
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
            _particles.Clear();
        }
    }

    /// <summary>Freezes the effect where it is until <see cref="Play"/>.</summary>
    public void Pause() => IsPaused = true;

    /// <summary>Share of the particles emitted, and of their lives, under reduced motion.</summary>
    public const float ReducedShare = 1f / 3f;

    private float MotionShare => Runtime.ReducedMotion ? ReducedShare : 1f;

    /// <summary>
    /// Emits up to <paramref name="count"/> particles now (as many as there is room for); a third of them, living a
    /// third as long, under reduced motion (at least one, so an effect still shows).
    /// </summary>
    public void Emit(int count)
    {
        if (Runtime.ReducedMotion && count > 0)
        {
            count = Math.Max(1, (int)MathF.Round(count * ReducedShare));
        }

        EmitNow(count);
    }

    private void EmitNow(int count)
    {
        float lives = MotionShare;
        var random = Runtime.Random;
        var origin = Space == ParticleSpace.World ? Transform.TransformPoint(Vector2.Zero) : Vector2.Zero;
        var palette = Palette;
        for (var i = 0; i < count && !_particles.IsFull; i++)
        {
            var angle = (Direction + random.Range(-0.5f, 0.5f) * Spread) * (MathF.PI / 180f);
            var dir = new Vector2(-MathF.Sin(angle), MathF.Cos(angle));
            var offset = Vector2.Zero;
            if (EmitRadius > 0)
            {
                var a = random.Range(0f, MathF.Tau);
                offset = new Vector2(MathF.Cos(a), MathF.Sin(a)) * (EmitRadius * MathF.Sqrt(random.Range(0f, 1f)));
            }

            if (EmitBox != Vector2.Zero)
            {
                offset += new Vector2(random.Range(-0.5f, 0.5f) * EmitBox.X, random.Range(-0.5f, 0.5f) * EmitBox.Y);
            }

            _particles.Add(new Particle
            {
                Position = origin + offset,
                Velocity = dir * random.Range(SpeedMin, SpeedMax),
                Age = 0,
                Lifetime = MathF.Max(0.01f, random.Range(LifetimeMin, LifetimeMax) * lives),
                StartSize = random.Range(SizeMin, SizeMax),
                Rotation = random.Range(StartRotationMin, StartRotationMax),
                AngularVelocity = random.Range(-Spin, Spin),
                Tint = palette is { Length: > 0 } ? palette[random.Range(0, palette.Length)] : Color.White,
            });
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

        // The exact solution of dv/dt = gravity - drag * v over the step, so the fall speed settles at
        // gravity / drag whatever the frame rate.
        var damping = 1f;
        var pull = Gravity * deltaSeconds;
        if (Drag > 0)
        {
            damping = MathF.Exp(-Drag * deltaSeconds);
            pull = Gravity * ((1f - damping) / Drag);
        }

        _particles.Step(deltaSeconds, damping, pull);

        if (_emitting)
        {
            _emitTime += deltaSeconds;
            _emitDebt += Rate * MotionShare * deltaSeconds;
            var whole = (int)_emitDebt;
            if (whole > 0)
            {
                _emitDebt -= whole;
                EmitNow(whole);
            }

            if (Duration > 0 && _emitTime >= Duration)
            {
                _emitting = false;
            }
        }
    }

    public override void Render(DrawList list, in Matrix3x2 worldToTarget) => AddQuads(list, worldToTarget, 1f);

    public override void RenderInCanvas(DrawList list, in Matrix3x2 canvasToTarget, float alpha) =>
        AddQuads(list, canvasToTarget, alpha);

    private void AddQuads(DrawList list, in Matrix3x2 spaceToTarget, float alpha)
    {
        var count = _particles.Count;
        if (count == 0 || alpha <= 0f)
        {
            return;
        }

        var toTarget = Space == ParticleSpace.Local ? Transform.LocalToWorldMatrix * spaceToTarget : spaceToTarget;
        var uvTopLeft = Vector2.Zero;
        var uvBottomRight = Vector2.One;
        Sprite?.GetUv(out uvTopLeft, out uvBottomRight);
        var texture = Sprite?.Texture;
        var sizeCurve = SizeOverLife;
        var colorCurve = ColorOverLife;
        var aspect = Aspect > 0f ? Aspect : 1f;
        for (var i = 0; i < count; i++)
        {
            ref var p = ref _particles[i];
            var t = p.Age / p.Lifetime;
            var size = p.StartSize * (sizeCurve is null ? 1f + (EndSizeFactor - 1f) * t : sizeCurve(t));
            var colour = (colorCurve is null ? Color.LerpUnclamped(StartColor, EndColor, t) : colorCurve(t)) * p.Tint;
            if (alpha < 1f)
            {
                colour = colour.WithAlpha(colour.A * alpha);
            }

            var halfHeight = size * 0.5f;
            var halfWidth = halfHeight * aspect;
            var matrix = Matrix3x2.CreateRotation(p.Rotation * (MathF.PI / 180f)) * Matrix3x2.CreateTranslation(p.Position) * toTarget;
            list.AddRect(texture, matrix, new Rect(-halfWidth, -halfHeight, halfWidth * 2f, size), uvTopLeft, uvBottomRight, colour);
        }
    }
}
