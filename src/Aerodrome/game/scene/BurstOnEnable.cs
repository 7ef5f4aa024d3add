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
    private readonly List<ParticleEmitter> m_emitters = new(2);
    private bool m_pending;

    protected override void OnEnable()
    {
        m_emitters.Clear();
        GameObject.GetComponentsInChildren(m_emitters, true);
        for (int i = 0; i < m_emitters.Count; i++)
        {
            m_emitters[i].Stop(true);
        }

        m_pending = true;
    }

    protected override void LateUpdate()
    {
        if (!m_pending)
        {
            return;
        }

        m_pending = false;
        for (int i = 0; i < m_emitters.Count; i++)
        {
            m_emitters[i].Play();
        }
    }
}
