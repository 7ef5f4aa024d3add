/*
 * Plain float arithmetic with unclamped interpolation: from 0 to 10, a t of 1.1 gives 11.
 */
namespace Aerodrome.Engine.Tweening;

/// <summary>Value arithmetic for float tweens.</summary>
public readonly struct FloatOps : IValueOps<float>
{
    public static float Lerp(float from, float to, float t) => from + (to - from) * t;

    public static float Add(float a, float b) => a + b;

    public static float Subtract(float a, float b) => a - b;
}
