/*
 * Works per component without clamping t, so a negative t lands before the start: 2 to 4 at -0.5
 * gives 1.
 */
using System.Numerics;

namespace Aerodrome.Engine.Tweening;

/// <summary>Value arithmetic for 3-vector tweens.</summary>
public readonly struct Vector3Ops : IValueOps<Vector3>
{
    public static Vector3 Lerp(Vector3 from, Vector3 to, float t) => from + (to - from) * t;

    public static Vector3 Add(Vector3 a, Vector3 b) => a + b;

    public static Vector3 Subtract(Vector3 a, Vector3 b) => a - b;
}
