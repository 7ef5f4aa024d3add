using System.Numerics;
using Aerodrome.App;
using Aerodrome.Contracts;
using Aerodrome.Engine.Effects;
using Aerodrome.Engine.Scene;
using Aerodrome.Engine.Tweening;
using Aerodrome.Engine.UI;

namespace Aerodrome.Fx;

/// <summary>
/// The gold counter's answer to arriving coins: the coin sound, a burst of sparkles and a pulse of the coin
/// icon. Each arrival resets the icon to its size and bursts again; a pulse already playing is not restarted.
/// </summary>
public sealed class GoldEffectEnd : Component
{
    public ParticleEmitter? m_mParticle;

    /// <summary>The counter's coin icon.</summary>
    public RectTransform? m_gold;

    public SequenceHandle m_sequence;

    private EventCenter.Handler? m_handler;

    /// <summary>Arrivals handled so far.</summary>
    public int Arrivals { get; private set; }

    protected override void Start()
    {
        m_handler = Play;
        EventCenter.Instance().Register<GoldEffectAnimation.GoldEffectEndMessage>(m_handler);
        m_mParticle?.Pause();
        m_sequence = Runtime.Tweens.Sequence().SetAutoKill(false).Pause().SetOwner(GameObject);
    }

    public void Play(object msg)
    {
        if (!IsActiveAndEnabled)
        {
            return;
        }

        Arrivals++;
        AudioManager.Instance?.PlaySound(AudioManager.Item.ExplodeCoins, false);
        if (m_mParticle is not null && !m_mParticle.IsPlaying)
        {
            m_mParticle.Stop(clear: true);
            m_mParticle.Play();
        }
        else
        {
            // Coins keep arriving: a fresh spray on top of the one still falling.
            m_mParticle?.Emit(m_mParticle.Burst / 2);
        }

        if (m_gold is null)
        {
            return;
        }

        m_gold.LocalScale = Vector3.One;
        if (!m_sequence.IsPlaying())
        {
            m_sequence.Kill();
            m_sequence = Runtime.Tweens.Sequence()
                .Append(m_gold.ScaleTo(new Vector3(1.2f, 1.2f, 1f), 0.2f).SetEase(Ease.OutBack))
                .Append(m_gold.ScaleTo(Vector3.One, 0.1f).SetEase(Ease.Linear))
                .SetOwner(GameObject);
        }
    }

    protected override void OnDestroy()
    {
        if (m_handler is not null)
        {
            EventCenter.Instance().Unregister<GoldEffectAnimation.GoldEffectEndMessage>(m_handler);
        }
    }
}
