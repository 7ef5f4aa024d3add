using Aerodrome.Engine.Effects;
using Aerodrome.Engine.Scene;

namespace Aerodrome.Engine.Gallery;

/// <summary>Fires the emitter's burst now and again, so a still screenshot always catches particles in flight.</summary>
internal sealed class RepeatBurst : Component
{
    private float _wait;

    public ParticleEmitter? Emitter { get; set; }

    public float Interval { get; set; } = 1.2f;

    protected override void Update()
    {
        _wait -= Time.DeltaTime;
        if (_wait <= 0 && Emitter is not null)
        {
            _wait = Interval;
            Emitter.Play();
        }
    }
}
