using Aerodrome.Engine.Effects;
using Aerodrome.Engine.Scene;

namespace Aerodrome.Fx;

/// <summary>
/// Fires the particle emitters below its object one after another each time the object is shown, at the
/// times in <see cref="Delays"/> (a firework of several shells). Emitters without a delay fire at once.
/// </summary>
public sealed class StaggeredBursts : Component
{
    public float[] m_delays = [];

    private ParticleEmitter[] m_emitters = [];
    private bool[] m_fired = [];
    private float m_elapsed;

    protected override void Awake()
    {
        m_emitters = GameObject.GetComponentsInChildren<ParticleEmitter>(true);
        m_fired = new bool[m_emitters.Length];
    }

    protected override void OnEnable()
    {
        m_elapsed = 0;
        for (var i = 0; i < m_emitters.Length; i++)
        {
            m_emitters[i].Stop(clear: true);
            m_fired[i] = false;
        }

        Fire();
    }

    protected override void Update()
    {
        m_elapsed += Time.DeltaTime;
        Fire();
    }

    private void Fire()
    {
        for (var i = 0; i < m_emitters.Length; i++)
        {
            if (!m_fired[i] && m_elapsed >= (i < m_delays.Length ? m_delays[i] : 0f))
            {
                m_fired[i] = true;
                m_emitters[i].Play();
            }
        }
    }
}
