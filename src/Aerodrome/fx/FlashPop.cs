/*
 * Each enable restarts a joint scale and fade tween from its starting values, and the stored
 * handle lets the next enable cancel it.
 */
using System.Numerics;
using Aerodrome.Engine.Scene;
using Aerodrome.Engine.Tweening;
using Aerodrome.Engine.UI;

namespace Aerodrome.Fx;

/// <summary>A flash that swells and fades each time its object is shown (the burst of light of an unlock).</summary>
public sealed class FlashPop : Component
{
    public float m_fromScale = 0.3f;
    public float m_toScale = 1.6f;
    public float m_seconds = 0.6f;
    public float m_startAlpha = 1f;

    private Image? m_image;
    private SequenceHandle m_pop;

    protected override void Awake() => m_image = GetComponent<Image>();

    protected override void OnEnable()
    {
        // A pop still running from the last showing would fight the new one over scale and alpha.
        m_pop.Kill();
        Transform.LocalScale = new Vector3(m_fromScale, m_fromScale, 1f);
        var sequence = Runtime.Tweens.Sequence()
            .Append(Transform.ScaleTo(new Vector3(m_toScale, m_toScale, 1f), m_seconds).SetEase(Ease.OutCubic));
        if (m_image is not null)
        {
            m_image.Color = m_image.Color.WithAlpha(m_startAlpha);
            // Joined, so it runs alongside the scaling: halfway, with the defaults, scale is
            // already about 1.44 while alpha is still 0.75.
            sequence.Join(m_image.FadeTo(0f, m_seconds).SetEase(Ease.InQuad));
        }

        m_pop = sequence.SetOwner(GameObject);
    }
}
