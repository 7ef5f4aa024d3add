/*
 * Checks tweens that carry a target along a Catmull-Rom curve, by reading the position the setter
 * wrote to the fixture's box. Tests on closed tracks mostly build an uneven loop, start an endless
 * linear lap on it and then step the manager or jump in time. Linear easing matters, because it
 * makes a fraction of the lap time equal to the same fraction of the curve. One test leaves the
 * manager out and queries the curve itself.
 */
using System.Numerics;
using Aerodrome.Engine.Tweening;

namespace Aerodrome.Engine.Tests.Tweening;

public class PathTweenTests
{
    /// <summary>An uneven closed track: waypoints bunched on one side, spread on the other.</summary>
    private static Vector3[] Track(int count = 9)
    {
        // Raising the fraction to 1.4 makes the gaps grow: with 9 points the first gap is about 17
        // degrees and the one that closes the loop about 55. Dividing by count, not count - 1,
        // keeps the last point off the first one.
        var points = new Vector3[count];
        for (int i = 0; i < count; i++)
        {
            float angle = MathF.Pow(i / (float)count, 1.4f) * MathF.Tau;
            points[i] = new Vector3(3f * MathF.Cos(angle), 2f * MathF.Sin(angle) + (i % 2) * 0.3f, 0f);
        }
        return points;
    }

    /// <summary>
    /// Loops without end, so a test can run past a lap and still hold an active tween.
    /// </summary>
    private static PathTweenHandle Fly(TweenFixture f, Vector3[] track, float lap, PathType type = PathType.CatmullRomCentripetal) =>
        f.Manager.Path(f.Box, static (o, v) => ((Box)o).Position = v, track, lap, closed: true, type, resolution: 10)
            .SetEase(Ease.Linear)
            .SetLoops(-1);

    [Theory]
    [InlineData(PathType.CatmullRomCentripetal)]
    [InlineData(PathType.CatmullRomUniform)]
    public void EachLapTakesTheLapTimeAndPassesEveryWaypoint(PathType type)
    {
        var f = new TweenFixture();
        var track = Track();
        var path = Fly(f, track, 6f, type);
        CatmullRomPath curve = path.Path!;
        for (int i = 0; i < track.Length; i++)
        {
            // WaypointPercentage is a fraction of the lap, so times 6 s it gives the moment the
            // box should be at waypoint i.
            path.Goto(6f * curve.WaypointPercentage(i));
            Assert.True(Vector3.Distance(track[i], f.Box.Position) < 1e-3f, $"waypoint {i}: {f.Box.Position}");
        }
        // The jumps above leave the box at the last waypoint, so the lap count needs a clean start
        // at time 0 with the tween playing.
        path.Goto(0f, andPlay: true);
        f.Run(6f * 3, 1f / 60f);
        Assert.True(Vector3.Distance(track[0], f.Box.Position) < 1e-3f);
        Assert.Equal(3, path.CompletedLoops());
        Assert.True(path.IsPlaying());
    }

    [Theory]
    [InlineData(PathType.CatmullRomCentripetal)]
    [InlineData(PathType.CatmullRomUniform)]
    public void SpeedIsEvenAlongTheLap(PathType type)
    {
        var f = new TweenFixture();
        Fly(f, Track(), 6f, type);
        // A zero-length update puts the box on the track. Without it the first distance would
        // include the jump from the origin to the start at (3, 0, 0).
        f.Manager.Update(0f);
        const int steps = 240;
        var distances = new float[steps];
        Vector3 last = f.Box.Position;
        for (int i = 0; i < steps; i++)
        {
            // 240 steps of 0.025 s make exactly one lap.
            f.Manager.Update(6f / steps);
            distances[i] = Vector3.Distance(last, f.Box.Position);
            last = f.Box.Position;
        }
        float mean = distances.Average();
        // The band of 10 percent leaves room for straight-line distances cutting across bends in
        // the curve.
        foreach (float d in distances) Assert.InRange(d, mean * 0.9f, mean * 1.1f);
    }

    [Fact]
    public void GotoWaypointLandsThereAndPlaysOnToFinishTheLap()
    {
        var f = new TweenFixture();
        var track = Track(21);
        var path = Fly(f, track, 60f);
        f.Manager.Update(1f / 60f);

        // A plane restored 30 s into a 60 s lap: the tenth of 21 waypoints.
        float fraction = 30f % 60f / 60f;
        // Half of 20 gives index 10.
        int index = (int)(fraction * (track.Length - 1));
        Assert.Equal(10, index);
        path.GotoWaypoint(index);
        Assert.True(Vector3.Distance(track[10], f.Box.Position) < 1e-3f);
        Assert.True(path.IsPlaying());

        // The time left follows from arc length, not from the index: the uneven spacing puts
        // waypoint 10 at only about 0.35 of the full angle, so more than half the lap remains.
        float left = 60f * (1f - path.Path!.WaypointPercentage(10));
        // Stopping 0.5 s early shows the lap does not end too soon. The bare ellipse is about 15.9
        // units round, so the box is still roughly 0.13 units short of the start.
        f.Run(left - 0.5f, 1f / 60f);
        Assert.True(Vector3.Distance(track[0], f.Box.Position) > 0.05f);
        f.Run(0.5f, 1f / 60f);
        Assert.True(Vector3.Distance(track[0], f.Box.Position) < 1e-2f);
    }

    [Fact]
    public void TimeScaleTwoHalvesTheLap()
    {
        var f = new TweenFixture();
        var track = Track();
        var path = Fly(f, track, 4f).SetTimeScale(2f);
        // 2 s at double speed cover the 4 s lap once. The later second at normal speed is a
        // quarter of the next lap, which shows that the percentage counts within the current lap.
        f.Run(2f, 0.1f);
        Assert.Equal(1, path.CompletedLoops());
        Assert.True(Vector3.Distance(track[0], f.Box.Position) < 1e-3f);
        path.SetTimeScale(1f);
        f.Run(1f, 0.1f);
        Assert.Equal(0.25f, path.ElapsedPercentage(), 3);
    }

    [Fact]
    public void OpenPathEndsOnItsLastWaypoint()
    {
        var f = new TweenFixture();
        var points = new[] { new Vector3(0, 0, 0), new Vector3(1, 2, 0), new Vector3(3, 2, 0), new Vector3(4, 5, 0) };
        var path = f.Manager.Path(f.Box, static (o, v) => ((Box)o).Position = v, points, 1f, closed: false)
            .SetEase(Ease.InQuad);
        // Writes the start pose without advancing time, so the first waypoint can be compared
        // exactly.
        f.Manager.Update(0f);
        Assert.Equal(points[0], f.Box.Position);
        f.Run(1f, 0.1f);
        Assert.True(Vector3.Distance(points[3], f.Box.Position) < 1e-4f);
        // With a single pass and no loops, the tween is killed on completion and the handle goes
        // inactive.
        Assert.False(path.IsActive());
    }

    [Fact]
    public void TangentFollowsTheDirectionOfTravel()
    {
        // Sixteen points run counterclockwise round a unit circle from (1, 0), so the right
        // answers are known: length about 6.28, heading 90 degrees at the start, and direction
        // (-1, 0) a quarter of the way round.
        var circle = new Vector3[16];
        for (int i = 0; i < circle.Length; i++)
        {
            float a = i * MathF.Tau / circle.Length;
            circle[i] = new Vector3(MathF.Cos(a), MathF.Sin(a), 0f);
        }
        var path = new CatmullRomPath();
        path.Build(circle, closed: true);
        Assert.Equal(MathF.Tau, path.Length, 1);
        Vector3 up = path.TangentAt(0f);
        Assert.True(Vector3.Distance(new Vector3(0, 1, 0), up) < 0.01f, up.ToString());
        Assert.Equal(90f, path.HeadingDegreesAt(0f), 0);
        Assert.True(Vector3.Distance(new Vector3(-1, 0, 0), path.TangentAt(0.25f)) < 0.01f);
        // Clamping 1.25 to 1 would return circle[0]; wrapping gives the point at 0.25, about 1.41
        // away.
        Assert.True(Vector3.Distance(circle[0], path.PointAt(1.25f)) > 1f); // wraps past a lap
        Assert.True(Vector3.Distance(path.PointAt(0.25f), path.PointAt(1.25f)) < 1e-4f);
    }

    [Fact]
    public void RebuildingAPooledPathReusesItForANewTrack()
    {
        var f = new TweenFixture();
        var first = Fly(f, Track(21), 1f);
        // Kill alone is not enough here: the update after it recycles the tween, so the next path
        // can take it from the pool.
        first.Kill();
        f.Manager.Update(0f);
        // Going from 21 waypoints down to 3 would expose any points left over from the longer
        // track.
        var small = new[] { new Vector3(5, 5, 0), new Vector3(6, 5, 0), new Vector3(6, 6, 0) };
        var second = f.Manager.Path(f.Box, static (o, v) => ((Box)o).Position = v, small, 1f).SetEase(Ease.Linear);
        Assert.Equal(3, second.Path!.WaypointCount);
        f.Run(1f, 0.1f);
        // The box is back on the first point after one pass because Path closes the loop when the
        // argument is omitted.
        Assert.True(Vector3.Distance(small[0], f.Box.Position) < 1e-4f);
    }
}
