using System.Numerics;

namespace Aerodrome.Engine.Tweening;

/// <summary>A handle to a path tween: the shared controls plus waypoint jumps and path queries.</summary>
public readonly struct PathTweenHandle : ITweenHandle
{
    private readonly TweenHandle _handle;

    internal PathTweenHandle(PathTween tween) => _handle = new TweenHandle(tween);

    public TweenHandle Handle => _handle;

    public static implicit operator TweenHandle(PathTweenHandle path) => path._handle;

    private PathTween? Live => _handle.Live as PathTween;

    /// <summary>The path the tween follows, while the tween is active.</summary>
    public CatmullRomPath? Path => Live?.Path;

    /// <summary>The fraction of the path's length at which the tween last put its target.</summary>
    public float PathPercentage => Live?.PathPercentage ?? 0f;

    /// <summary>The unit direction of travel where the tween last put its target.</summary>
    public Vector3 Tangent => Live is { } tween ? tween.Path.TangentAt(tween.PathPercentage) : Vector3.Zero;

    /// <summary>
    /// Jumps to waypoint <paramref name="index"/> of the current pass (without callbacks) and, by default, plays on
    /// from there. With linear easing the target lands exactly on the waypoint.
    /// </summary>
    public PathTweenHandle GotoWaypoint(int index, bool andPlay = true)
    {
        if (Live is { Parent: null } tween)
        {
            if (tween.Path.WaypointCount == 0) return this;
            index = Math.Clamp(index, 0, tween.Path.WaypointCount - 1);
            tween.DelayElapsed = tween.Delay;
            tween.Manager.GotoTween(tween, tween.WaypointTime(index), andPlay);
        }
        return this;
    }
}
