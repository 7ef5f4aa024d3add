/*
 * Checks how a trail gains, ages and draws its points. The tests call Step with a time and a
 * position instead of updating the runtime, so both are exact. Render then joins neighbouring
 * points with one quad each, starting at the head, so n points give n - 1 quads.
 */
using System.Numerics;
using Aerodrome.Engine.Effects;
using Aerodrome.Engine.Graphics;
using Aerodrome.Engine.Scene;

namespace Aerodrome.Engine.Tests.Effects;

public class TrailRendererTests
{
    [Fact]
    public void The_ribbon_follows_recent_positions_and_drops_points_older_than_its_lifetime()
    {
        var runtime = new EngineRuntime();
        var trail = runtime.CreateObject("Trail").AddComponent<TrailRenderer>();
        trail.Lifetime = 0.25f;
        trail.MinVertexDistance = 0.01f;
        trail.StartWidth = 0.2f;
        trail.EndWidth = 0f;

        // Each 0.1 move exceeds the minimum distance and adds a point, ending at x = 1. The last
        // 0.25 s reaches back to x = 0.5, whose age sits right on the limit, so 5 or 6 points are
        // both right.
        for (var i = 0; i <= 10; i++)
        {
            trail.Step(0.05f, new Vector2(i * 0.1f, 0));
        }

        // Points older than 0.25 s are gone: about five steps remain.
        Assert.InRange(trail.PointCount, 5, 6);
        var list = new DrawList();
        trail.Render(list, Matrix3x2.Identity);
        Assert.Equal(trail.PointCount - 1, list.Quads.Length);
        var head = list.Quads[0];
        Assert.Equal(0.2f, Vector2.Distance(head.P0, head.P3), 3); // full width at the head
        Assert.True(list.Quads[^1].Color.A < head.Color.A); // fading towards the tail
        Assert.All(list.Quads.ToArray(), q => Assert.InRange(q.P1.X, 0.4f, 1.01f));
    }

    [Fact]
    public void An_object_moving_less_than_the_point_distance_per_frame_still_leaves_a_trail()
    {
        var runtime = new EngineRuntime();
        var trail = runtime.CreateObject("Trail").AddComponent<TrailRenderer>();
        trail.Lifetime = 1f;
        trail.MinVertexDistance = 0.05f;

        // 0.01 units a frame (a slow plane at 60 frames a second): 0.3 units in 30 frames.
        for (var i = 0; i <= 30; i++)
        {
            trail.Step(1f / 60f, new Vector2(i * 0.01f, 0));
        }

        Assert.InRange(trail.PointCount, 6, 8);
        var list = new DrawList();
        trail.Render(list, Matrix3x2.Identity);
        Assert.Equal(trail.PointCount - 1, list.Quads.Length);
    }

    [Fact]
    public void Standing_still_adds_no_points_and_clear_empties_the_trail()
    {
        var runtime = new EngineRuntime();
        var trail = runtime.CreateObject("Trail").AddComponent<TrailRenderer>();
        for (var i = 0; i < 5; i++)
        {
            trail.Step(0.01f, Vector2.One);
        }

        Assert.Equal(1, trail.PointCount);
        trail.Clear();
        Assert.Equal(0, trail.PointCount);
    }
}
