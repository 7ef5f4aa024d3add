/*
 * Works per component and leaves t unclamped, so t above 1 overshoots: 0 to 10 at 1.5 gives 15.
 */
using System.Numerics;

namespace Aerodrome.Engine.Tweening;

/// <summary>Value arithmetic for 2-vector tweens.</summary>
public readonly struct Vector2Ops : IValueOps<Vector2>
{
    public static Vector2 Lerp(Vector2 from, Vector2 to, float t) => from + (to - from) * t;

    public static Vector2 Add(Vector2 a, Vector2 b) => a + b;

    public static Vector2 Subtract(Vector2 a, Vector2 b) => a - b;
}
