using Aerodrome.Engine.Effects;
using Aerodrome.Engine.Scene;

namespace Aerodrome.Gameplay.Scene;

/// <summary>
/// Plays the object's particle bursts each time it is enabled, so a pooled effect bursts on every use. A pool
/// enables its copy before the caller parents and places it, so the burst waits for the end of that frame:
/// bursting at once would throw the particles out where the copy was spawned, not where it is shown.
/// </summary>
public sealed class BurstOnEnable : Component
{
    private readonly List<ParticleEmitter> _emitters = new(2);
    private bool _pending;

    protected override void OnEnable()
    {
        _emitters.Clear();
        GameObject.GetComponentsInChildren(_emitters, true);
        for (int i = 0; i < _emitters.Count; i++)
        {
            _emitters[i].Stop(true);
        }

        _pending = true;
    }

    protected override void LateUpdate()
    {
        if (!_pending)
        {
            return;
        }

        _pending = false;
        for (int i = 0; i < _emitters.Count; i++)
        {
            _emitters[i].Play();
        }
    }
}
