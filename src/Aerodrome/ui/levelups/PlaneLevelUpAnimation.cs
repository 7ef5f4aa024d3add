using System.Numerics;
using Aerodrome.App;
using Aerodrome.Config;
using Aerodrome.Contracts;
using Aerodrome.Engine.Scene;
using Aerodrome.Engine.Tweening;
using Aerodrome.Engine.UI;
using Aerodrome.Resources;

namespace Aerodrome.UI;

/// <summary>
/// The previous plane shaking apart: its two halves (the same picture, each filled to one side) shake for a
/// second, then the whole shrinks away and <see cref="AnimEnd"/> announces that the new plane can appear.
/// </summary>
public partial class PlaneLevelUpAnimation : Component
{
    public Image? m_image_left;
    public Image? m_image_Right;

    /// <summary>The running shake-and-shrink.</summary>
    public SequenceHandle m_anim;

    private static readonly AnimEnd EndMessage = new();

    /// <summary>Plays the animation with the plane of <paramref name="level"/> (levels below 1 show level 1).</summary>
    public void Play(int level)
    {
        var rows = PlaneLevelTable.Instance().m_data;
        var sprite = rows.Count == 0 ? null
            : ResourcesCenter.Instance?.GetGameSprite(rows[Math.Clamp(level, 1, rows.Count) - 1].m_uiRes);
        if (m_image_left is null || m_image_Right is null)
        {
            return;
        }

        m_image_left.Sprite = sprite;
        m_image_Right.Sprite = sprite;
        var tweens = Runtime.Tweens;
        m_anim.Kill();
        tweens.Kill(m_image_left.Transform);
        tweens.Kill(m_image_Right.Transform);
        m_image_left.Transform.LocalPosition = Vector3.Zero;
        m_image_Right.Transform.LocalPosition = Vector3.Zero;
        Transform.LocalScale = Vector3.One;
        m_anim = tweens.Sequence()
            .Append(m_image_left.Transform.ShakePosition(1f, 10f, 10, 90f, true).SetEase(Ease.Linear))
            .Join(m_image_Right.Transform.ShakePosition(1f, 10f, 10, 90f, true).SetEase(Ease.Linear))
            .Append(Transform.ScaleTo(new Vector3(0.3f), 0.2f).SetEase(Ease.Linear))
            .AppendCallback(static () => EventCenter.Instance().Call(EndMessage))
            .SetOwner(GameObject);
    }
}
