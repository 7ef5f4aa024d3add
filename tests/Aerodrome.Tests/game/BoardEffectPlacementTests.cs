using System.Numerics;
using Aerodrome.Contracts;
using Aerodrome.Engine.Effects;
using Aerodrome.Gameplay;

namespace Aerodrome.Tests.Board;

/// <summary>
/// Pooled effects are spawned at the origin and only then put on their plane: their particle bursts must come
/// out where the plane stands, not where the pool made the copy.
/// </summary>
public class BoardEffectPlacementTests
{
    [Theory]
    [InlineData(EffectName.BOX_PLANE)]
    [InlineData(EffectName.MERGEPLANE_LIGHT)]
    public void An_effect_played_on_a_plane_bursts_at_the_plane(EffectName effect)
    {
        using var f = new BoardFixture();
        var plane = f.Place(1, 3);
        f.Step(5);

        plane.m_planeController!.PlayEffect(effect);
        f.Step();

        var at = new Vector2(plane.m_obj!.Transform.Position.X, plane.m_obj.Transform.Position.Y);
        Assert.True(at.Length() > 1f, "the slot is away from the origin");
        var emitters = plane.m_planeController.m_boxplane!.GetComponentsInChildren<ParticleEmitter>();
        Assert.Contains(emitters, e => e.AliveCount > 0);
        foreach (var emitter in emitters)
        {
            for (int i = 0; i < emitter.AliveCount; i++)
            {
                Assert.True(Vector2.Distance(emitter.ParticlePosition(i), at) < 0.6f,
                    $"a particle of {effect} is at {emitter.ParticlePosition(i)}, the plane at {at}");
            }
        }
    }
}
