using System.Runtime.CompilerServices;

namespace Aerodrome.Fx.Synth;

/// <summary>
/// Deterministic white noise (xorshift32): the same seed always gives the same sound, on any thread.
/// </summary>
public struct NoiseSource
{
    private uint m_state;

    public NoiseSource(int seed) => m_state = (uint)seed * 2654435761u | 1u;

    /// <summary>A value in [-1, 1).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Next()
    {
        uint x = m_state;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        m_state = x;
        return (x >> 8) * (2f / 16777216f) - 1f;
    }

    /// <summary>A value in [0, 1).</summary>
    public float NextUnit() => (Next() + 1f) * 0.5f;
}
