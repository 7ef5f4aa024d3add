namespace Aerodrome.Engine.Tweening;

/// <summary>The arithmetic a value tween needs, as static members so tweens of each value type run without boxing.</summary>
public interface IValueOps<T> where T : struct
{
    /// <summary>Interpolates without clamping <paramref name="t"/>, so overshooting eases overshoot.</summary>
    static abstract T Lerp(T from, T to, float t);

    static abstract T Add(T a, T b);

    static abstract T Subtract(T a, T b);
}
