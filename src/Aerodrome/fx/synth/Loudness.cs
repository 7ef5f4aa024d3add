using System.Runtime.CompilerServices;

namespace Aerodrome.Fx.Synth;

/// <summary>Level measurements of rendered sound (samples in [-1, 1]).</summary>
public static class Loudness
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float Peak(ReadOnlySpan<float> samples)
    {
        float peak = 0f;
        foreach (float s in samples) peak = MathF.Max(peak, MathF.Abs(s));
        return peak;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float Rms(ReadOnlySpan<float> samples)
    {
        if (samples.IsEmpty) return 0f;
        double sum = 0;
        foreach (float s in samples) sum += s * s;
        return (float)Math.Sqrt(sum / samples.Length);
    }

    /// <summary>
    /// The loudness of the loudest stretch of <paramref name="windowFrames"/> frames: how loud a short effect
    /// sounds, whatever silence or tail follows it. Interleaved channels count as one signal.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float MaxWindowRms(ReadOnlySpan<float> samples, int windowFrames)
    {
        if (samples.IsEmpty) return 0f;
        int window = Math.Clamp(windowFrames, 1, samples.Length);
        double sum = 0, best = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            sum += samples[i] * samples[i];
            if (i >= window) sum -= samples[i - window] * samples[i - window];
            if (i >= window - 1) best = Math.Max(best, sum);
        }
        return (float)Math.Sqrt(Math.Max(0, best) / window);
    }
}
