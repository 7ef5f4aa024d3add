using System.Runtime.CompilerServices;

namespace Aerodrome.Fx.Synth;

/// <summary>Cheap, accurate-enough functions for the inner loops of synthesis.</summary>
public static class FastMath
{
    /// <summary>sin(2π·cycles), within 4e-6 of the exact value (far below what 16 bits can hold).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float SinCycles(float cycles)
    {
        float x = cycles - MathF.Round(cycles); // [-0.5, 0.5]
        if (x > 0.25f) x = 0.5f - x;
        else if (x < -0.25f) x = -0.5f - x;
        float a = x * (2f * MathF.PI);
        float a2 = a * a;
        return a * (1f + a2 * (-1f / 6f + a2 * (1f / 120f + a2 * (-1f / 5040f + a2 * (1f / 362880f)))));
    }
}
