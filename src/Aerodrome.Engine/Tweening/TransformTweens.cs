using System.Numerics;
using Aerodrome.Engine.Scene;

namespace Aerodrome.Engine.Tweening;

/// <summary>
/// Tweens of a transform: moves, scales, rotations, shakes and paths. Each tween has the transform as its target
/// (so <see cref="TweenManager.Kill(object, bool)"/> with the transform stops it) and dies with the transform's
/// object. Rotations are Euler angles in degrees and are not wrapped: turning to -360 makes a full turn.
/// </summary>
public static class TransformTweens
{
    public static TweenHandle MoveTo(this Transform transform, Vector3 position, float duration) =>
        Bind(transform, Manager(transform).To(transform, static o => ((Transform)o).Position,
            static (o, v) => ((Transform)o).Position = v, position, duration));

    public static TweenHandle MoveX(this Transform transform, float x, float duration) =>
        Bind(transform, Manager(transform).To(transform, static o => ((Transform)o).Position.X,
            static (o, v) =>
            {
                var t = (Transform)o;
                Vector3 p = t.Position;
                t.Position = p with { X = v };
            }, x, duration));

    public static TweenHandle MoveY(this Transform transform, float y, float duration) =>
        Bind(transform, Manager(transform).To(transform, static o => ((Transform)o).Position.Y,
            static (o, v) =>
            {
                var t = (Transform)o;
                Vector3 p = t.Position;
                t.Position = p with { Y = v };
            }, y, duration));

    public static TweenHandle LocalMoveTo(this Transform transform, Vector3 localPosition, float duration) =>
        Bind(transform, Manager(transform).To(transform, static o => ((Transform)o).LocalPosition,
            static (o, v) => ((Transform)o).LocalPosition = v, localPosition, duration));

    public static TweenHandle LocalMoveX(this Transform transform, float x, float duration) =>
        Bind(transform, Manager(transform).To(transform, static o => ((Transform)o).LocalPosition.X,
            static (o, v) =>
            {
                var t = (Transform)o;
                t.LocalPosition = t.LocalPosition with { X = v };
            }, x, duration));

    public static TweenHandle LocalMoveY(this Transform transform, float y, float duration) =>
        Bind(transform, Manager(transform).To(transform, static o => ((Transform)o).LocalPosition.Y,
            static (o, v) =>
            {
                var t = (Transform)o;
                t.LocalPosition = t.LocalPosition with { Y = v };
            }, y, duration));

    /// <summary>Scales every axis of the local scale to <paramref name="scale"/>.</summary>
    public static TweenHandle ScaleTo(this Transform transform, float scale, float duration) =>
        transform.ScaleTo(new Vector3(scale), duration);

    public static TweenHandle ScaleTo(this Transform transform, Vector3 scale, float duration) =>
        Bind(transform, Manager(transform).To(transform, static o => ((Transform)o).LocalScale,
            static (o, v) => ((Transform)o).LocalScale = v, scale, duration));

    /// <summary>Turns the local z rotation to <paramref name="degrees"/>, the long way if that is further than a turn.</summary>
    public static TweenHandle LocalRotateTo(this Transform transform, float degrees, float duration) =>
        Bind(transform, Manager(transform).To(transform, static o => ((Transform)o).LocalEulerAngles.Z,
            static (o, v) =>
            {
                var t = (Transform)o;
                t.LocalEulerAngles = t.LocalEulerAngles with { Z = v };
            }, degrees, duration));

    public static TweenHandle LocalRotateTo(this Transform transform, Vector3 eulerDegrees, float duration) =>
        Bind(transform, Manager(transform).To(transform, static o => ((Transform)o).LocalEulerAngles,
            static (o, v) => ((Transform)o).LocalEulerAngles = v, eulerDegrees, duration));

    public static TweenHandle RotateTo(this Transform transform, Vector3 eulerDegrees, float duration) =>
        Bind(transform, Manager(transform).To(transform, static o => ((Transform)o).EulerAngles,
            static (o, v) => ((Transform)o).EulerAngles = v, eulerDegrees, duration));

    /// <summary>Shakes the local position in x and y by up to <paramref name="strength"/>, ending where it began.</summary>
    public static TweenHandle ShakePosition(this Transform transform, float duration, float strength, int vibrato = 10,
        float randomness = 90f, bool fadeOut = true) =>
        transform.ShakePosition(duration, new Vector3(strength, strength, 0f), vibrato, randomness, fadeOut);

    public static TweenHandle ShakePosition(this Transform transform, float duration, Vector3 strength, int vibrato = 10,
        float randomness = 90f, bool fadeOut = true) =>
        Bind(transform, Manager(transform).Shake(transform, static o => ((Transform)o).LocalPosition,
            static (o, v) => ((Transform)o).LocalPosition = v, duration, Calmed(transform, strength), vibrato, randomness, fadeOut));

    /// <summary>Shakes the local rotation by up to <paramref name="strength"/> degrees per axis, ending where it began.</summary>
    public static TweenHandle ShakeRotation(this Transform transform, float duration, Vector3 strength, int vibrato = 10,
        float randomness = 90f, bool fadeOut = true) =>
        Bind(transform, Manager(transform).Shake(transform, static o => ((Transform)o).LocalEulerAngles,
            static (o, v) => ((Transform)o).LocalEulerAngles = v, duration, Calmed(transform, strength), vibrato, randomness, fadeOut));

    /// <summary>No shaking under reduced motion; the shake still takes its time, so what follows it keeps its moment.</summary>
    private static Vector3 Calmed(Transform transform, Vector3 strength) =>
        transform.GameObject.Runtime.ReducedMotion ? Vector3.Zero : strength;

    /// <summary>
    /// Moves the world position along a Catmull-Rom path through <paramref name="waypoints"/> (from the first one),
    /// one pass of the path per <paramref name="duration"/>; a closed path returns to the first waypoint.
    /// </summary>
    public static PathTweenHandle PathTo(this Transform transform, ReadOnlySpan<Vector3> waypoints, float duration,
        bool closed = true, PathType type = PathType.CatmullRomCentripetal, int resolution = 10) =>
        Manager(transform).Path(transform, static (o, v) => ((Transform)o).Position = v, waypoints, duration,
            closed, type, resolution).SetOwner(transform.GameObject);

    private static TweenManager Manager(Transform transform) => transform.GameObject.Runtime.Tweens;

    private static TweenHandle Bind(Transform transform, TweenHandle handle) => handle.SetOwner(transform.GameObject);
}
