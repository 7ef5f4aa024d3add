using Aerodrome.Engine.Effects;
using Aerodrome.Engine.Scene;

namespace Aerodrome.Gameplay.Scene;

/// <summary>Plays the object's particle bursts each time it is enabled, so a pooled effect bursts on every use.</summary>
public sealed class BurstOnEnable : Component
{
    private readonly List<ParticleEmitter> _emitters = new(2);

    protected override void OnEnable()
    {
        _emitters.Clear();
        GameObject.GetComponentsInChildren(_emitters, true);
        for (int i = 0; i < _emitters.Count; i++)
        {
            _emitters[i].Stop(true);
            _emitters[i].Play();
        }
    }
}
