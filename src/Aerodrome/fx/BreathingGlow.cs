using System.Numerics;
using Aerodrome.Engine.Scene;
using Aerodrome.Engine.Tweening;

namespace Aerodrome.Fx;

/// <summary>Swells and shrinks its object endlessly between two scales (a soft glow behind a prize).</summary>
public sealed class BreathingGlow : Component
{
    public float MinScale = 0.9f;
    public float MaxScale = 1.1f;
    public float Seconds = 0.9f;

    private SequenceHandle _breath;

    protected override void OnEnable()
    {
        _breath.Kill();
        Transform.LocalScale = new Vector3(MinScale, MinScale, 1f);
        _breath = Runtime.Tweens.Sequence()
            .Append(Transform.ScaleTo(new Vector3(MaxScale, MaxScale, 1f), Seconds).SetEase(Ease.InOutSine))
            .Append(Transform.ScaleTo(new Vector3(MinScale, MinScale, 1f), Seconds).SetEase(Ease.InOutSine))
            .SetLoops(-1)
            .SetOwner(GameObject);
    }

    protected override void OnDisable() => _breath.Kill();
}
