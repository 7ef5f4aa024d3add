using System.Numerics;

namespace Aerodrome.Engine.Tweening;

/// <summary>
/// Moves a 3-vector along a <see cref="CatmullRomPath"/>; the eased progress is a fraction of the path's length,
/// so with linear easing the speed is even. Each pass of a closed path is one lap from the first waypoint.
/// </summary>
internal sealed class PathTween : Tween
{
    private Action<object, Vector3>? _setter;

    internal CatmullRomPath Path { get; } = new();

    /// <summary>The fraction of the path last written.</summary>
    internal float PathPercentage { get; private set; }

    internal void Bind(object target, Action<object, Vector3> setter, ReadOnlySpan<Vector3> waypoints, bool closed,
        PathType type, int resolution)
    {
        Target = target;
        _setter = setter;
        Path.Build(waypoints, closed, type, resolution);
        PathPercentage = 0f;
    }

    protected override void Apply(float easedProgress)
    {
        float fraction = easedProgress;
        if (!Path.IsClosed) fraction = Math.Clamp(fraction, 0f, 1f);
        else if (fraction < 0f || fraction > 1f) fraction -= MathF.Floor(fraction);
        PathPercentage = fraction;
        _setter!(Target!, Path.PointAt(PathPercentage));
    }

    /// <summary>The time in the current pass at which the path passes a waypoint (exact for linear easing).</summary>
    internal double WaypointTime(int index)
    {
        Locate(Elapsed, out long pass, out float local);
        float fraction = Path.WaypointPercentage(index);
        if (LoopType == LoopType.Yoyo && (pass & 1) == 1) fraction = 1f - fraction;
        return ((double)pass + fraction) * Duration;
    }

    internal override void Clear()
    {
        base.Clear();
        _setter = null;
    }
}
