/*
 * Each time the object is enabled, two sprites move apart along X and return to the centre, in 0.3
 * seconds altogether. SetSprite gives both the same image and puts them back in their rest pose.
 */
using System.Numerics;
using Aerodrome.Engine.Graphics;
using Aerodrome.Engine.Scene;
using Aerodrome.Engine.Tweening;
using Aerodrome.Engine.World;

namespace Aerodrome.Gameplay;

/// <summary>The merge effect: two copies of the plane spring apart and snap together.</summary>
public sealed class MergePlaneAnimation : Component
{
    /// <summary>How far each copy springs out, in local units.</summary>
    public float m_spread = 3f;

    public Transform m_leftPlane = null!;
    public Transform m_rightPlane = null!;
    public SpriteRenderer m_leftSprite = null!;
    public SpriteRenderer m_rightSprite = null!;

    protected override void OnEnable()
    {
        // Centres both copies first, since a run cut short could have left them apart.
        m_leftPlane.LocalPosition = Vector3.Zero;
        m_rightPlane.LocalPosition = Vector3.Zero;
        // Join runs a move beside the one before it: with the default spread both copies go out to
        // -3 and 3 in 0.2 seconds, then both return to 0 in 0.1.
        Runtime.Tweens.Sequence()
            .Append(m_leftPlane.LocalMoveX(-m_spread, 0.2f).SetEase(Ease.OutBack))
            .Join(m_rightPlane.LocalMoveX(m_spread, 0.2f).SetEase(Ease.OutBack))
            .Append(m_leftPlane.LocalMoveX(0f, 0.1f).SetEase(Ease.Linear))
            .Join(m_rightPlane.LocalMoveX(0f, 0.1f).SetEase(Ease.Linear))
            .SetOwner(GameObject);
    }

    public void SetSprite(Sprite? sprite)
    {
        m_leftSprite.Sprite = sprite;
        m_rightSprite.Sprite = sprite;
        m_leftPlane.LocalPosition = Vector3.Zero;
        m_rightPlane.LocalPosition = Vector3.Zero;
        m_leftPlane.LocalScale = Vector3.One;
        m_rightPlane.LocalScale = Vector3.One;
    }
}
