using SkiaSharp;

namespace Aerodrome.ArtGen.Board;

/// <summary>
/// The closed loop that flying planes follow, drawn onto the map background. The waypoints are the
/// control points of a closed Catmull-Rom curve; the map paints exactly that curve, so a path tween
/// through the same points stays on the painted track.
/// </summary>
public static class FlightTrack
{
    public const float MapWidth = 720;
    public const float MapHeight = 480;
    public const int PointCount = 16;

    /// <summary>The centre of the loop, in map units from the top: the top 110 units lie under the main screen's top bar.</summary>
    public const float CentreY = 295;

    /// <summary>Half the loop's width and height; the runway sits in the middle of the loop.</summary>
    public const float HalfX = 300;
    public const float HalfY = 130;
    private const float Exponent = 3.2f;

    /// <summary>Waypoints in map design units, origin top-left, y down; point 0 is the bottom middle (the finish), then clockwise on screen.</summary>
    public static IReadOnlyList<SKPoint> MapPoints { get; } = Build();

    /// <summary>The same points relative to the map centre with +y up, as the game places them in the world.</summary>
    public static IEnumerable<SKPoint> CentredPoints() =>
        MapPoints.Select(p => new SKPoint(MathF.Round(p.X - MapWidth / 2, 2), MathF.Round(MapHeight / 2 - p.Y, 2)));

    private static List<SKPoint> Build()
    {
        var pts = new List<SKPoint>();
        for (int i = 0; i < PointCount; i++)
        {
            // start at the bottom (90 degrees in y-down space) and go clockwise on screen: bottom, left, top, right
            float a = MathF.PI / 2 + i * 2 * MathF.PI / PointCount;
            float cos = MathF.Cos(a), sin = MathF.Sin(a);
            float x = MathF.Sign(cos) * MathF.Pow(MathF.Abs(cos), 2 / Exponent);
            float y = MathF.Sign(sin) * MathF.Pow(MathF.Abs(sin), 2 / Exponent);
            pts.Add(new SKPoint(MathF.Round(MapWidth / 2 + HalfX * x, 1), MathF.Round(CentreY + HalfY * y, 1)));
        }
        return pts;
    }

    /// <summary>Samples the closed centripetal-free (uniform) Catmull-Rom curve through the waypoints.</summary>
    public static List<SKPoint> Sample(int perSegment = 24)
    {
        var result = new List<SKPoint>();
        int n = MapPoints.Count;
        for (int i = 0; i < n; i++)
        {
            var p0 = MapPoints[(i - 1 + n) % n];
            var p1 = MapPoints[i];
            var p2 = MapPoints[(i + 1) % n];
            var p3 = MapPoints[(i + 2) % n];
            for (int s = 0; s < perSegment; s++)
            {
                float t = s / (float)perSegment, t2 = t * t, t3 = t2 * t;
                float x = 0.5f * (2 * p1.X + (-p0.X + p2.X) * t + (2 * p0.X - 5 * p1.X + 4 * p2.X - p3.X) * t2 + (-p0.X + 3 * p1.X - 3 * p2.X + p3.X) * t3);
                float y = 0.5f * (2 * p1.Y + (-p0.Y + p2.Y) * t + (2 * p0.Y - 5 * p1.Y + 4 * p2.Y - p3.Y) * t2 + (-p0.Y + 3 * p1.Y - 3 * p2.Y + p3.Y) * t3);
                result.Add(new SKPoint(x, y));
            }
        }
        return result;
    }

    public static SKPath Path()
    {
        var pts = Sample();
        var p = new SKPath();
        p.AddPoly(pts.ToArray(), true);
        return p;
    }
}
