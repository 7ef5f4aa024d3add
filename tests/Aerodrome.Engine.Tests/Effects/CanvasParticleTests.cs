/*
 * Runs emitters in a HeadlessEngine and checks the runtime's draw list rather than pixels. A test
 * builds a canvas with UiBuilder, adds an emitter through the Emitter helper, overrides the
 * settings it cares about, then calls Play and Step before reading the quads. DrawOrder reduces
 * the list to layer names for the order and clipping tests, Centre and Vector2Comparer serve the
 * movement test, and the allocation test counts bytes instead. Each test, or each run inside one,
 * makes its own engine, so particles do not carry over.
 */
using System.Numerics;
using Aerodrome.Engine.Effects;
using Aerodrome.Engine.Graphics;
using Aerodrome.Engine.Scene;
using Aerodrome.Engine.Tests.UI;
using Aerodrome.Engine.UI;
using Aerodrome.Engine.World;

namespace Aerodrome.Engine.Tests.Effects;

/// <summary>Particle emitters under a UI canvas: drawn among the graphics, in canvas units.</summary>
public class CanvasParticleTests
{
    private static readonly Texture Spark = new("spark", 8, 8);
    private static readonly Texture WorldTexture = new("world", 8, 8);

    /// <summary>
    /// The 5 s lifetime outlasts the simulated time of the tests that keep it, so particles do not
    /// expire in the middle of a check. Speed and size are ranges here; tests that need exact
    /// positions set both ends to the same value.
    /// </summary>
    private static ParticleEmitter Emitter(Transform parent, string name, Vector2 at)
    {
        var go = parent.GameObject.Runtime.CreateUiObject(name, parent);
        go.RectTransform!.Place(Vector2.Zero, at, new Vector2(10, 10), new Vector2(0.5f, 0.5f));
        var emitter = go.AddComponent<ParticleEmitter>();
        emitter.Sprite = new Sprite("spark", Spark, new PixelRect(0, 0, 8, 8), new Vector2(0.5f, 0.5f), default, 1f);
        emitter.MaxParticles = 50;
        emitter.Burst = 6;
        emitter.LifetimeMin = emitter.LifetimeMax = 5f;
        emitter.SpeedMin = 100;
        emitter.SpeedMax = 200;
        emitter.SizeMin = 10;
        emitter.SizeMax = 20;
        return emitter;
    }

    /// <summary>
    /// Names each draw command by what identifies it: the texture's name, or for an untextured quad
    /// its red component, which is why the flat images below get different reds (0.1 gives
    /// "flat:0.1").
    /// </summary>
    private static string[] DrawOrder(DrawList list)
    {
        var names = new List<string>();
        foreach (var c in list.Commands)
        {
            names.Add(c.Kind switch
            {
                DrawCommandKind.Quad => list.Quads[c.Index].Texture?.Name ?? "flat:" + list.Quads[c.Index].Color.R,
                DrawCommandKind.Scissor => list.Scissors[c.Index].Enabled ? "clip" : "unclip",
                _ => "text",
            });
        }

        // Runs of one name collapse, so the order reads as layers.
        return names.Where((n, i) => i == 0 || names[i - 1] != n).ToArray();
    }

    [Fact]
    public void A_panels_particles_draw_above_its_backdrop_and_below_its_buttons_after_the_world()
    {
        var engine = new HeadlessEngine();
        var runtime = engine.Runtime;
        var worldSprite = runtime.CreateObject("worldSprite").AddComponent<SpriteRenderer>();
        worldSprite.Sprite = new Sprite("world", WorldTexture, new PixelRect(0, 0, 8, 8), new Vector2(0.5f, 0.5f), default, 1f);
        // A high order that would put the sprite on top if world and canvas were sorted together;
        // it must still come first in the list.
        worldSprite.SortingOrder = 1000;

        var canvas = UiBuilder.Canvas(runtime);
        var panel = UiBuilder.ImageBox(canvas.Transform, "backdrop", new(0, 0), new(720, 1280));
        panel.Color = new Color(0.1f, 0, 0, 1);
        var fireworks = Emitter(panel.Transform, "fireworks", new Vector2(360, 640));
        fireworks.SortingOrder = -1000; // sorting orders do not apply inside a canvas
        var button = UiBuilder.ImageBox(panel.Transform, "button", new(300, 100), new(420, 160));
        button.Color = new Color(0.2f, 0, 0, 1);
        fireworks.Play();
        engine.Step();

        Assert.Equal(new[] { "world", "flat:0.1", "spark", "flat:0.2" }, DrawOrder(runtime.DrawList));
        // DrawOrder merges the sparks into one entry, so the burst of six has to be counted
        // separately.
        Assert.Equal(6, runtime.DrawList.Quads.ToArray().Count(q => q.Texture == Spark));

        // Moved after the button, the particles draw over it.
        fireworks.Transform.SetAsLastSibling();
        // The draw list shows the new sibling order only after another step.
        engine.Step();
        Assert.Equal(new[] { "world", "flat:0.1", "flat:0.2", "spark" }, DrawOrder(runtime.DrawList));
    }

    [Fact]
    public void Canvas_particles_are_faded_by_canvas_groups_and_clipped_by_masks()
    {
        var engine = new HeadlessEngine();
        var canvas = UiBuilder.Canvas(engine.Runtime);
        var mask = UiBuilder.Box(canvas.Transform, "mask", new(0, 0), new(360, 640));
        mask.AddComponent<RectMask>();
        mask.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var emitter = Emitter(mask.Transform, "sparkles", new Vector2(100, 100));
        emitter.StartColor = new Color(1, 1, 1, 0.8f);
        emitter.EndColor = new Color(1, 1, 1, 0.8f);
        emitter.Play();
        engine.Step();

        Assert.Equal(new[] { "clip", "spark", "unclip" }, DrawOrder(engine.Runtime.DrawList));
        // The particle's alpha of 0.8 times the group's 0.5 gives 0.4. Start and end colours are
        // equal so that age does not change the result.
        Assert.All(engine.Runtime.DrawList.Quads.ToArray(), q => Assert.Equal(0.4f, q.Color.A, 4));

        mask.GetComponent<CanvasGroup>()!.Alpha = 0f;
        engine.Step();
        Assert.Empty(engine.Runtime.DrawList.Quads.ToArray());
        // A fully faded group stops the drawing, not the emitter.
        Assert.True(emitter.IsPlaying);
    }

    [Fact]
    public void Under_a_canvas_speeds_sizes_gravity_and_drag_are_canvas_units()
    {
        var engine = new HeadlessEngine();
        var canvas = UiBuilder.Canvas(engine.Runtime);
        var emitter = Emitter(canvas.Transform, "up", new Vector2(360, 640));
        emitter.Burst = 1;
        emitter.Spread = 0;
        emitter.Direction = 0; // straight up
        emitter.SpeedMin = emitter.SpeedMax = 100;
        emitter.SizeMin = emitter.SizeMax = 20;
        emitter.Aspect = 2;
        emitter.StartRotationMin = emitter.StartRotationMax = 0;
        emitter.Play();
        // Three steps of 1/6 s make 0.5 s, which at 100 units per second is the 50 units expected
        // below.
        engine.Step(3, 1f / 6f);

        var q = Assert.Single(engine.Runtime.DrawList.Quads.ToArray());
        // 50 canvas units up from (360, 640) is target (360, 590); 40 wide and 20 high.
        Assert.Equal(new Vector2(340, 580), q.P0, new Vector2Comparer(1e-3f));
        // P0 and P2 are opposite corners, half the size away from the centre (360, 590): 20
        // across, since aspect 2 doubles the width to 40, and 10 down.
        Assert.Equal(new Vector2(380, 600), q.P2, new Vector2Comparer(1e-3f));

        // Gravity pulls down and drag slows: after a long fall with drag the speed settles at gravity / drag.
        emitter.Stop(clear: true);
        // The old particle must be cleared first: it would live for 5 s and could still be the
        // quad at index 0.
        emitter.Gravity = new Vector2(0, -400);
        emitter.Drag = 4;
        emitter.SpeedMin = emitter.SpeedMax = 0;
        emitter.Play();
        // The limit is 400 / 4 = 100 units per second. With linear drag, one second reaches about
        // 1 - e^-4, or 98% of it, which fits the 3% tolerance around the 10 units covered in the
        // next 0.1 s.
        engine.Step(60, 1f / 60f);
        var before = Centre(engine.Runtime.DrawList.Quads[0]);
        engine.Step(1, 0.1f);
        var after = Centre(engine.Runtime.DrawList.Quads[0]);
        Assert.InRange(after.Y - before.Y, 0.1f * 100 * 0.97f, 0.1f * 100 * 1.03f); // 100 units/s downwards (target y grows)
    }

    [Fact]
    public void The_same_seed_gives_the_same_particles_and_a_palette_colours_each_one()
    {
        Color[] palette = [new(1, 0, 0, 1), new(0, 1, 0, 1), new(0, 0, 1, 1)];
        QuadCommand[] Run(int seed)
        {
            // A new engine per run leaves the seed as the only difference between runs.
            var engine = new HeadlessEngine(seed);
            var canvas = UiBuilder.Canvas(engine.Runtime);
            var emitter = Emitter(canvas.Transform, "confetti", new Vector2(200, 300));
            emitter.Burst = 30;
            emitter.Rate = 20;
            emitter.Spin = 180;
            emitter.Gravity = new Vector2(0, -300);
            emitter.Palette = palette;
            emitter.EndColor = Color.White;
            emitter.Play();
            engine.Step(20);
            return engine.Runtime.DrawList.Quads.ToArray();
        }

        var first = Run(99);
        Assert.Equal(first, Run(99));
        Assert.NotEqual(first, Run(100));
        Assert.All(first, q => Assert.Contains(q.Color, palette));
        // Seed 99 fixes the draw, so finding all three colours among the 30 or more particles does
        // not vary from run to run.
        Assert.Equal(3, first.Select(q => q.Color).Distinct().Count());
    }

    [Fact]
    public void Steady_state_canvas_particles_allocate_nothing()
    {
        var engine = new HeadlessEngine();
        var canvas = UiBuilder.Canvas(engine.Runtime);
        var group = UiBuilder.Box(canvas.Transform, "group", new(0, 0), new(720, 1280));
        group.AddComponent<CanvasGroup>().Alpha = 0.7f;
        var emitter = Emitter(group.Transform, "stream", new Vector2(360, 640));
        emitter.MaxParticles = 100;
        emitter.Rate = 300;
        emitter.LifetimeMin = 0.2f;
        emitter.LifetimeMax = 0.6f;
        emitter.Palette = [Color.White, new Color(1, 0.8f, 0, 1)];
        emitter.SizeOverLife = static t => 1f - t;
        emitter.ColorOverLife = static t => new Color(1, 1, 1, 1 - t);
        emitter.Play();
        // Warms up first, so that one-time allocations such as growing buffers fall outside the
        // measurement. At 300 particles per second living 0.4 s on average, about 120 would be
        // alive, so the limit of 100 is exercised as well.
        engine.Step(60);

        // The counter covers this thread only, so tests running on other threads do not disturb
        // it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        engine.Step(120);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Guards against a pass for the wrong reason: an emitter with no particles would allocate
        // nothing either.
        Assert.True(emitter.AliveCount > 20);
    }

    /// <summary>
    /// The midpoint of two opposite corners is the centre at any rotation of the quad.
    /// </summary>
    private static Vector2 Centre(in QuadCommand q) => (q.P0 + q.P2) / 2;

    private sealed class Vector2Comparer(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;

        /// <summary>
        /// Vectors within the tolerance count as equal and must share a hash code, which no hash of
        /// the coordinates could ensure; a constant does.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}
