using System.Numerics;
using Aerodrome.Engine.Scene;
using Aerodrome.Engine.Tweening;

namespace Aerodrome.Gameplay.Scene;

/// <summary>The merge light's ring: grows out and fades each time the effect is used.</summary>
public sealed class MergeRingPulse : Component
{
    public Transform m_ring = null!;

    protected override void OnEnable()
    {
        m_ring.LocalScale = new Vector3(0.4f);
        var renderer = m_ring.GameObject.GetComponent<Engine.World.SpriteRenderer>();
        if (renderer is not null)
        {
            renderer.Color = Engine.Graphics.Color.White;
            renderer.FadeTo(0f, 0.6f).SetEase(Ease.InQuad);
        }

        m_ring.ScaleTo(1.3f, 0.6f).SetEase(Ease.OutQuad);
    }
}
