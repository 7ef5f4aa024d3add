using Aerodrome.Engine.Effects;
using Aerodrome.Engine.Scene;

namespace Aerodrome.Fx;

/// <summary>
/// Fires the particle emitters below its object one after another each time the object is shown, at the
/// times in <see cref="Delays"/> (a firework of several shells). Emitters without a delay fire at once.
/// </summary>
public sealed class StaggeredBursts : Component
{
    public float[] Delays = [];

    private ParticleEmitter[] _emitters = [];
    private bool[] _fired = [];
    private float _elapsed;

    protected override void Awake()
    {
        _emitters = GameObject.GetComponentsInChildren<ParticleEmitter>(true);
        _fired = new bool[_emitters.Length];
    }

    protected override void OnEnable()
    {
        _elapsed = 0;
        for (var i = 0; i < _emitters.Length; i++)
        {
            _emitters[i].Stop(clear: true);
            _fired[i] = false;
        }

        Fire();
    }

    protected override void Update()
    {
        _elapsed += Time.DeltaTime;
        Fire();
    }

    private void Fire()
    {
        for (var i = 0; i < _emitters.Length; i++)
        {
            if (!_fired[i] && _elapsed >= (i < Delays.Length ? Delays[i] : 0f))
            {
                _fired[i] = true;
                _emitters[i].Play();
            }
        }
    }
}
