using System.Numerics;
using Aerodrome.App;
using Aerodrome.Contracts;
using Aerodrome.Engine.Scene;
using Aerodrome.Engine.Tweening;
using Aerodrome.Gameplay;

namespace Aerodrome.Fx;

/// <summary>
/// A hint pulse on a drop target: whenever a plane is picked up it shrinks to <see cref="minScale"/> and grows
/// back to <see cref="maxScale"/>, <see cref="m_Time"/> seconds each way.
/// </summary>
public sealed class AutoScale : Component
{
    public Engine.Scene.Transform? m_transform;
    public float m_minScale = 0.7f;
    public float m_maxScale = 1f;
    public float m_time = 0.5f;

    private EventCenter.Handler? m_handler;
    private SequenceHandle m_pulse;

    protected override void Start()
    {
        m_transform ??= Transform;
        m_handler = OnPlay;
        EventCenter.Instance().Register<DragPlaneMessage>(m_handler);
    }

    /// <summary>Pulses when the message says a plane was picked up (a level above 0).</summary>
    public void OnPlay(object msg)
    {
        if (msg is not DragPlaneMessage { Level: > 0 } || m_transform is null || !IsAlive)
        {
            return;
        }

        m_pulse.Kill();
        m_pulse = Runtime.Tweens.Sequence()
            .Append(m_transform.ScaleTo(new Vector3(m_minScale, m_minScale, 1), m_time).SetEase(Ease.OutQuart))
            .Append(m_transform.ScaleTo(new Vector3(m_maxScale, m_maxScale, 1), m_time).SetEase(Ease.OutQuart))
            .SetOwner(GameObject);
    }

    // A destroyed target must not keep a handler on the game's bus.
    protected override void OnDestroy()
    {
        if (m_handler is not null)
        {
            EventCenter.Instance().Unregister<DragPlaneMessage>(m_handler);
        }
    }
}
