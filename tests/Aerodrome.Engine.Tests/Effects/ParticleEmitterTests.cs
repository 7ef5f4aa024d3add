/*
 * Checks particle emitters by counting live particles and reading the quads they draw. Tests
 * configure an emitter, call Play, move time with runtime.Update and then look at AliveCount or at
 * a DrawList filled by Render. Minimum and maximum values are set equal where a result depends on
 * them, which takes the random spread out. The second class runs the same path with the runtime's
 * ReducedMotion flag, and also covers a position shake.
 */
using System.Numerics;
using Aerodrome.Engine.Core;
using Aerodrome.Engine.Effects;
using Aerodrome.Engine.Graphics;
using Aerodrome.Engine.Scene;
using Aerodrome.Engine.Tweening;

namespace Aerodrome.Engine.Tests.Effects;

public class ParticleEmitterTests
{
    /// <summary>
    /// Builds a runtime and emitter per call, so tests share no state. The setup runs after
    /// MaxParticles is set and may override it. Nothing is played here: the caller must call Play.
    /// </summary>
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
            // With one shared lifetime the whole burst dies together: all 30 are alive at 0.3 s
            // and none at 0.6 s.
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
        // 20 updates of 0.05 s make 1 s, and 40 a second gives 40 particles. The 10 s lifetime
        // lets none die meanwhile, and the range of one either way absorbs float rounding in the
        // summed time.
        for (var i = 0; i < 20; i++)
        {
            runtime.Update(0.05f);
        }

        Assert.InRange(emitter.AliveCount, 39, 41);
        // Emission has ended although the particles already out are still alive.
        Assert.False(emitter.IsEmitting);

        emitter.MaxParticles = 10;
        // Clearing removes the 40 old particles, so the next count shows only the new run. That
        // run asks for 1000 x 0.25 = 250 particles and must stop at 10.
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

        // The paused second is twice the lifetime, so particles that still aged would be gone.
        runtime.Update(1f);
        Assert.Equal(5, emitter.AliveCount);

        emitter.Play();
        // 5 and not 10: resuming does not fire the burst again.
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
        // After 0.5 s at speed 1, x is about -0.5. The fall is 0.25 by the exact formula, or 0.375
        // if each step updates velocity before position, and the limits below accept both.
        runtime.Update(0.25f);
        runtime.Update(0.25f);

        var list = new DrawList();
        emitter.Render(list, Matrix3x2.Identity);
        Assert.Equal(20, list.Quads.Length);
        foreach (var quad in list.Quads)
        {
            // The midpoint of two opposite corners is the particle's position, whatever the quad's
            // size or rotation.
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
            // The move must follow Play, so that the particle is born at the origin. Its speed is
            // 0, so any shift in the drawn quad comes from the emitter.
            emitter.Transform.Position = new Vector3(3, 0, 0);
            runtime.Update(0.1f);

            var list = new DrawList();
            emitter.Render(list, Matrix3x2.Identity);
            var x = (list.Quads[0].P0.X + list.Quads[0].P2.X) / 2;
            Assert.Equal(space == ParticleSpace.World ? 0f : 3f, x, 3);
        }
    }
}

/// <summary>
/// Checks that the ReducedMotion flag thins and shortens particle effects and stills shakes,
/// without changing how long a shake takes to complete.
/// </summary>
public class ReducedMotionTests
{
    /// <summary>
    /// The reduced row is a third of the full one: burst 30 / 3 = 10, rate 40 / 3 = 13 rounded
    /// down, lifetime 0.9 / 3 = 0.3 s.
    /// </summary>
    [Theory]
    [InlineData(false, 30, 40, 1.0f)]
    [InlineData(true, 10, 13, 1f / 3f)]
    public void Under_reduced_motion_bursts_and_rates_give_a_third_of_the_particles_living_a_third_as_long(
        bool reduced, int burst, int fromRate, float lifeShare)
    {
        var runtime = new EngineRuntime(new EngineOptions { Random = new Aerodrome.Engine.Core.SystemRandomSource(3) })
        {
            ReducedMotion = reduced,
        };
        var emitter = runtime.CreateObject("Fx").AddComponent<ParticleEmitter>();
        emitter.MaxParticles = 200;
        emitter.Burst = 30;
        emitter.LifetimeMin = emitter.LifetimeMax = 0.9f;
        emitter.Play();
        Assert.Equal(burst, emitter.AliveCount);
        float life = 0.9f * lifeShare;
        // Stops one step short of the lifetime. Reduced, it runs 5 updates to 0.25 s, and the 0.1
        // s update below passes 0.3 s. The 0.01 margin keeps rounding from adding a check at the
        // moment of death.
        for (float t = 0.05f; t < life - 0.01f; t += 0.05f)
        {
            runtime.Update(0.05f);
            Assert.Equal(burst, emitter.AliveCount);
        }

        runtime.Update(0.1f);
        Assert.Equal(0, emitter.AliveCount);

        emitter.Burst = 0;
        emitter.Rate = 40;
        emitter.Duration = 1f;
        // Even a third of 10 s outlasts the 1 s of emission, so no particle dies before the count.
        emitter.LifetimeMin = emitter.LifetimeMax = 10f;
        emitter.Play();
        for (int i = 0; i < 20; i++)
        {
            runtime.Update(0.05f);
        }

        Assert.InRange(emitter.AliveCount, fromRate - 1, fromRate + 1);
        emitter.Stop(clear: true);
        emitter.Emit(1); // a single particle is never thinned away
        Assert.Equal(1, emitter.AliveCount);
    }

    [Fact]
    public void Under_reduced_motion_a_shake_keeps_still_but_takes_its_time()
    {
        var runtime = new EngineRuntime { ReducedMotion = true };
        var box = runtime.CreateObject("Box");
        box.Transform.LocalPosition = new Vector3(5, 6, 0);
        bool done = false;
        box.Transform.ShakePosition(0.5f, 20f).OnComplete(() => done = true);
        // Five updates reach 0.4 s of the 0.5 s shake, and the last one takes it to 0.6 s. Code
        // waiting on OnComplete therefore keeps its timing.
        for (int i = 0; i < 5; i++)
        {
            runtime.Update(0.08f);
            Assert.Equal(new Vector3(5, 6, 0), box.Transform.LocalPosition);
        }

        Assert.False(done);
        runtime.Update(0.2f);
        Assert.True(done);
    }
}
