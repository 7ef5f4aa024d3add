using System.Numerics;
using Aerodrome.App;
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
    public float minScale = 0.7f;
    public float maxScale = 1f;
    public float m_Time = 0.5f;

    private EventCenter.Handler? _handler;
    private SequenceHandle _pulse;

    protected override void Start()
    {
        m_transform ??= Transform;
        _handler = OnPlay;
        EventCenter.Instance().Register<UiPlaneController.DragPlaneMessage>(_handler);
    }

    /// <summary>Pulses when the message says a plane was picked up (a level above 0).</summary>
    public void OnPlay(object msg)
    {
        if (msg is not UiPlaneController.DragPlaneMessage { level: > 0 } || m_transform is null || !IsAlive)
        {
            return;
        }

        _pulse.Kill();
        _pulse = Runtime.Tweens.Sequence()
            .Append(m_transform.ScaleTo(new Vector3(minScale, minScale, 1), m_Time).SetEase(Ease.OutQuart))
            .Append(m_transform.ScaleTo(new Vector3(maxScale, maxScale, 1), m_Time).SetEase(Ease.OutQuart))
            .SetOwner(GameObject);
    }

    // A destroyed target must not keep a handler on the process-wide bus.
    protected override void OnDestroy()
    {
        if (_handler is not null)
        {
            EventCenter.Instance().Unregister<UiPlaneController.DragPlaneMessage>(_handler);
        }
    }
}
