using Aerodrome.App;
using Aerodrome.Contracts;
using Aerodrome.Engine.Scene;
using Aerodrome.Engine.Tweening;
using Aerodrome.Engine.UI;

namespace Aerodrome.UI;

/// <summary>
/// Turns the prize wheel: from rest at 0° through the whole given angle (several full turns, not the shortest
/// way) in <see cref="SpinSeconds"/>, then tells the slot machine with <see cref="RotationEndMessage"/>.
/// Positive angles turn counter-clockwise; a rotation of 60 × i degrees puts segment i under the pointer.
/// </summary>
public sealed partial class SlotsCircleAnimation : Component
{
    public const float SpinSeconds = 3f;

    /// <summary>The wheel picture.</summary>
    public RectTransform m_rect = null!;

    private TweenHandle m_spin;
    private readonly RotationEndMessage m_endMessage = new();

    /// <summary>True while the wheel is turning.</summary>
    public bool IsTurning => m_spin.IsActive();

    public void PlayAngle(float angle)
    {
        ResetAngle();
        m_spin = m_rect.LocalRotateTo(angle, SpinSeconds).SetEase(Ease.InOutQuart).OnComplete(OnTurned).Play();
    }

    /// <summary>Puts the wheel back to 0° at once, stopping a turn in progress.</summary>
    public void ResetAngle()
    {
        if (m_spin.IsActive())
        {
            m_spin.Kill();
        }

        m_rect.LocalEulerAngles = m_rect.LocalEulerAngles with { Z = 0 };
    }

    private void OnTurned() => EventCenter.Instance().Call(m_endMessage);
}
