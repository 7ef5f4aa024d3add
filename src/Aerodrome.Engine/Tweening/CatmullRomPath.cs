using System.Numerics;

namespace Aerodrome.Engine.Tweening;

/// <summary>
/// A smooth curve through waypoints. A closed path wraps its control points, so it returns to the first waypoint
/// with a continuous tangent; an open path extends its ends in a straight line. An arc-length table, sampled
/// <see cref="Resolution"/> times per segment, maps a fraction of the length to a point, so moving the fraction
/// at a steady rate moves along the curve at an even speed.
/// </summary>
public sealed class CatmullRomPath
{
    private const float MinKnotSpacing = 1e-4f;

    private Vector3[] _points = Array.Empty<Vector3>();
    private float[] _lengths = Array.Empty<float>();
    private int _pointCount;
    private int _segmentCount;

    public bool IsClosed { get; private set; }

    public PathType Type { get; private set; }

    /// <summary>Samples per segment in the arc-length table.</summary>
    public int Resolution { get; private set; }

    public int WaypointCount => _pointCount;

    /// <summary>Length of the whole path (one lap for a closed path), measured on the arc-length table.</summary>
    public float Length { get; private set; }

    /// <summary>Lays the path through <paramref name="waypoints"/>, reusing its buffers where they are big enough.</summary>
    public void Build(ReadOnlySpan<Vector3> waypoints, bool closed, PathType type = PathType.CatmullRomCentripetal,
        int resolution = 10)
    {
        if (waypoints.Length == 0) throw new ArgumentException("A path needs at least one waypoint.", nameof(waypoints));
        IsClosed = closed;
        Type = type;
        Resolution = Math.Max(1, resolution);
        _pointCount = waypoints.Length;
        if (_points.Length < _pointCount) _points = new Vector3[_pointCount];
        waypoints.CopyTo(_points);
        _segmentCount = _pointCount < 2 ? 0 : closed ? _pointCount : _pointCount - 1;
        int samples = _segmentCount * Resolution + 1;
        if (_lengths.Length < samples) _lengths = new float[samples];
        _lengths[0] = 0f;
        float total = 0f;
        Vector3 previous = _pointCount > 0 ? _points[0] : Vector3.Zero;
        for (int segment = 0; segment < _segmentCount; segment++)
        {
            for (int step = 1; step <= Resolution; step++)
            {
                Vector3 point = Evaluate(segment, step / (float)Resolution);
                total += Vector3.Distance(previous, point);
                _lengths[segment * Resolution + step] = total;
                previous = point;
            }
        }
        Length = total;
    }

    public Vector3 Waypoint(int index) => _points[CheckIndex(index)];

    /// <summary>The fraction of the length at which the path passes waypoint <paramref name="index"/>.</summary>
    public float WaypointPercentage(int index)
    {
        CheckIndex(index);
        if (Length <= 0f) return 0f;
        return _lengths[index * Resolution] / Length;
    }

    /// <summary>The point at a fraction of the length; a closed path wraps fractions outside [0, 1].</summary>
    public Vector3 PointAt(float percentage)
    {
        if (_segmentCount == 0 || Length <= 0f) return _pointCount > 0 ? _points[0] : Vector3.Zero;
        Locate(percentage, out int segment, out float u);
        return Evaluate(segment, u);
    }

    /// <summary>The unit direction of travel at a fraction of the length (zero on a path without length).</summary>
    public Vector3 TangentAt(float percentage)
    {
        if (_segmentCount == 0 || Length <= 0f) return Vector3.Zero;
        float step = 0.5f / (_segmentCount * Resolution * 4f);
        float a = percentage - step;
        float b = percentage + step;
        if (!IsClosed)
        {
            a = Math.Clamp(a, 0f, 1f);
            b = Math.Clamp(b, 0f, 1f);
        }
        Vector3 delta = PointAt(b) - PointAt(a);
        float length = delta.Length();
        return length > 0f ? delta / length : Vector3.Zero;
    }

    /// <summary>The heading in degrees (counter-clockwise from +x) of the tangent at a fraction of the length.</summary>
    public float HeadingDegreesAt(float percentage)
    {
        Vector3 tangent = TangentAt(percentage);
        return MathF.Atan2(tangent.Y, tangent.X) * (180f / MathF.PI);
    }

    private int CheckIndex(int index)
    {
        if ((uint)index >= (uint)_pointCount) throw new ArgumentOutOfRangeException(nameof(index));
        return index;
    }

    private void Locate(float percentage, out int segment, out float u)
    {
        if (IsClosed)
        {
            percentage -= MathF.Floor(percentage);
        }
        else
        {
            percentage = Math.Clamp(percentage, 0f, 1f);
        }
        float distance = percentage * Length;
        int last = _segmentCount * Resolution;
        // Find the sample interval [lo, lo + 1] holding the distance.
        int lo = 0;
        int hi = last;
        while (hi - lo > 1)
        {
            int mid = (lo + hi) >> 1;
            if (_lengths[mid] <= distance) lo = mid;
            else hi = mid;
        }
        float start = _lengths[lo];
        float span = _lengths[lo + 1] - start;
        float fraction = span > 0f ? Math.Clamp((distance - start) / span, 0f, 1f) : 0f;
        segment = lo / Resolution;
        u = ((lo % Resolution) + fraction) / Resolution;
        if (segment >= _segmentCount)
        {
            segment = _segmentCount - 1;
            u = 1f;
        }
    }

    private Vector3 ControlPoint(int index)
    {
        if (IsClosed) return _points[((index % _pointCount) + _pointCount) % _pointCount];
        if (index < 0) return 2f * _points[0] - _points[Math.Min(1, _pointCount - 1)];
        if (index >= _pointCount) return 2f * _points[_pointCount - 1] - _points[Math.Max(0, _pointCount - 2)];
        return _points[index];
    }

    /// <summary>The curve on a segment from waypoint <paramref name="segment"/> to the next, at parameter u in [0, 1].</summary>
    private Vector3 Evaluate(int segment, float u)
    {
        Vector3 p0 = ControlPoint(segment - 1);
        Vector3 p1 = ControlPoint(segment);
        Vector3 p2 = ControlPoint(segment + 1);
        Vector3 p3 = ControlPoint(segment + 2);
        if (Vector3.DistanceSquared(p1, p2) < 1e-12f) return p1;
        float alpha = Type == PathType.CatmullRomCentripetal ? 0.5f : 0f;
        float t0 = 0f;
        float t1 = t0 + KnotSpacing(p0, p1, alpha);
        float t2 = t1 + KnotSpacing(p1, p2, alpha);
        float t3 = t2 + KnotSpacing(p2, p3, alpha);
        float t = t1 + (t2 - t1) * u;
        // Barry and Goldman's pyramid: three linear blends, two quadratic, one cubic.
        Vector3 a1 = Blend(p0, p1, t0, t1, t);
        Vector3 a2 = Blend(p1, p2, t1, t2, t);
        Vector3 a3 = Blend(p2, p3, t2, t3, t);
        Vector3 b1 = Blend(a1, a2, t0, t2, t);
        Vector3 b2 = Blend(a2, a3, t1, t3, t);
        return Blend(b1, b2, t1, t2, t);
    }

    private static float KnotSpacing(Vector3 a, Vector3 b, float alpha)
    {
        if (alpha == 0f) return 1f;
        float spacing = MathF.Pow(Vector3.DistanceSquared(a, b), alpha * 0.5f);
        return spacing < MinKnotSpacing ? MinKnotSpacing : spacing;
    }

    private static Vector3 Blend(Vector3 a, Vector3 b, float ta, float tb, float t) =>
        (a * (tb - t) + b * (t - ta)) / (tb - ta);
}
