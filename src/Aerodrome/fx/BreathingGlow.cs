using System.Numerics;
using Aerodrome.Engine.Scene;
using Aerodrome.Engine.Tweening;

namespace Aerodrome.Fx;

/// <summary>
/// Swells and shrinks its object endlessly between two scales (a soft glow behind a prize); under reduced motion
/// it stands still.
/// </summary>
public sealed class BreathingGlow : Component
{
    public float m_minScale = 0.9f;
    public float m_maxScale = 1.1f;
    public float m_seconds = 0.9f;

    private SequenceHandle m_breath;

    protected override void OnEnable()
    {
        m_breath.Kill();
        if (Runtime.ReducedMotion)
        {
            // Still, at the middle of its swell.
            float still = (m_minScale + m_maxScale) / 2f;
            Transform.LocalScale = new Vector3(still, still, 1f);
            return;
        }

        Transform.LocalScale = new Vector3(m_minScale, m_minScale, 1f);
        m_breath = Runtime.Tweens.Sequence()
            .Append(Transform.ScaleTo(new Vector3(m_maxScale, m_maxScale, 1f), m_seconds).SetEase(Ease.InOutSine))
            .Append(Transform.ScaleTo(new Vector3(m_minScale, m_minScale, 1f), m_seconds).SetEase(Ease.InOutSine))
            .SetLoops(-1)
            .SetOwner(GameObject);
    }

    protected override void OnDisable() => m_breath.Kill();
}
