using System.Numerics;
using Aerodrome.Engine.Scene;
using Aerodrome.Engine.Tweening;

namespace Aerodrome.Fx;

/// <summary>Rocks its object endlessly between −15° and 15°, half a second each way (a badge that calls for a tap).</summary>
public sealed class UISwayRotation : Component
{
    private SequenceHandle m_sway;

    protected override void Start()
    {
        if (Runtime.ReducedMotion)
        {
            return;
        }

        m_sway = Runtime.Tweens.Sequence()
            .Append(Transform.LocalRotateTo(new Vector3(0, 0, -15), 0.5f).SetEase(Ease.OutQuart))
            .Append(Transform.LocalRotateTo(new Vector3(0, 0, 15), 0.5f).SetEase(Ease.OutQuart))
            .SetLoops(-1)
            .SetOwner(GameObject);
    }

    protected override void OnDestroy() => m_sway.Kill();
}
