using System.Numerics;
using Aerodrome.Engine.Core;
using Aerodrome.Engine.Effects;
using Aerodrome.Engine.Graphics;
using Aerodrome.Engine.Scene;

namespace Aerodrome.Engine.Tests.Effects;

public class ParticleEmitterTests
{
    private static (EngineRuntime Runtime, ParticleEmitter Emitter) Make(Action<ParticleEmitter> setup)
    {
        var runtime = new EngineRuntime(new EngineOptions { Random = new SystemRandomSource(7) });
        var emitter = runtime.CreateObject("Fx").AddComponent<ParticleEmitter>();
        emitter.MaxParticles = 100;
        setup(emitter);
        return (runtime, emitter);
    }

    [Fact]
    public void A_burst_lives_its_lifetime_then_the_effect_stops_playing()
    {
        var (runtime, emitter) = Make(e =>
        {
            e.Burst = 30;
            e.LifetimeMin = e.LifetimeMax = 0.5f;
        });

        emitter.Play();
        Assert.Equal(30, emitter.AliveCount);
        Assert.True(emitter.IsPlaying);
        runtime.Update(0.3f);
        Assert.Equal(30, emitter.AliveCount);
        runtime.Update(0.3f);

        Assert.Equal(0, emitter.AliveCount);
        Assert.False(emitter.IsPlaying);
    }

    [Fact]
    public void A_continuous_rate_emits_per_second_until_its_duration_ends_and_never_beyond_the_capacity()
    {
        var (runtime, emitter) = Make(e =>
        {
            e.Burst = 0;
            e.Rate = 40;
            e.Duration = 1f;
            e.LifetimeMin = e.LifetimeMax = 10f;
        });

        emitter.Play();
        for (var i = 0; i < 20; i++)
        {
            runtime.Update(0.05f);
        }

        Assert.InRange(emitter.AliveCount, 39, 41);
        Assert.False(emitter.IsEmitting);

        emitter.MaxParticles = 10;
        emitter.Stop(clear: true);
        emitter.Rate = 1000;
        emitter.Duration = 0;
        emitter.Play();
        runtime.Update(0.25f);
        Assert.Equal(10, emitter.AliveCount);
    }

    [Fact]
    public void Pause_freezes_particles_and_play_resumes_them_without_a_new_burst()
    {
        var (runtime, emitter) = Make(e =>
        {
            e.Burst = 5;
            e.LifetimeMin = e.LifetimeMax = 0.5f;
        });
        emitter.Play();
        emitter.Pause();

        runtime.Update(1f);
        Assert.Equal(5, emitter.AliveCount);

        emitter.Play();
        Assert.Equal(5, emitter.AliveCount);
        runtime.Update(0.3f);
        runtime.Update(0.3f);
        Assert.Equal(0, emitter.AliveCount);
    }

    [Fact]
    public void Gravity_and_a_narrow_cone_steer_the_particles()
    {
        var (runtime, emitter) = Make(e =>
        {
            e.Burst = 20;
            e.Direction = 90; // left
            e.Spread = 0;
            e.SpeedMin = e.SpeedMax = 1;
            e.Gravity = new Vector2(0, -2);
            e.LifetimeMin = e.LifetimeMax = 5;
        });
        emitter.Play();
        runtime.Update(0.25f);
        runtime.Update(0.25f);

        var list = new DrawList();
        emitter.Render(list, Matrix3x2.Identity);
        Assert.Equal(20, list.Quads.Length);
        foreach (var quad in list.Quads)
        {
            var centre = (quad.P0 + quad.P2) / 2;
            Assert.True(centre.X < -0.4f, $"moved left: {centre}");
            Assert.True(centre.Y < -0.2f, $"fell: {centre}");
        }
    }

    [Fact]
    public void World_space_particles_stay_behind_when_the_emitter_moves_local_ones_follow()
    {
        foreach (var space in new[] { ParticleSpace.World, ParticleSpace.Local })
        {
            var (runtime, emitter) = Make(e =>
            {
                e.Burst = 1;
                e.SpeedMin = e.SpeedMax = 0;
                e.LifetimeMin = e.LifetimeMax = 5;
                e.Space = space;
            });
            emitter.Play();
            emitter.Transform.Position = new Vector3(3, 0, 0);
            runtime.Update(0.1f);

            var list = new DrawList();
            emitter.Render(list, Matrix3x2.Identity);
            var x = (list.Quads[0].P0.X + list.Quads[0].P2.X) / 2;
            Assert.Equal(space == ParticleSpace.World ? 0f : 3f, x, 3);
        }
    }
}
