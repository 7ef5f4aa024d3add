using Aerodrome.App;
using Aerodrome.Engine.Effects;
using Aerodrome.Engine.World;

namespace Aerodrome.Gameplay;

/// <summary>The map background: its collider's rectangle is the map area (the finish point is its right-edge midpoint); it plays the gold-up particles.</summary>
public sealed class BKController : SingletonBehavior<BKController>
{
    public BoxCollider2D m_boxCollider = null!;
    public ParticleEmitter? m_goldParticle;

    public void PlayGoldParticle()
    {
        if (m_goldParticle is { IsEmitting: false })
        {
            m_goldParticle.Play();
        }
    }

    public void StopGoldParticle() => m_goldParticle?.Stop();
}
