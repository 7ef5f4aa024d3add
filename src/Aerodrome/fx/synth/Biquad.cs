/*
 * Filters a signal one sample at a time. Set turns a kind, cutoff and q into five coefficients;
 * Process applies them and carries two memory values on to the next sample, so each continuous
 * signal needs its own instance. Because this is a mutable struct, a copy advances only its own
 * memory.
 */
using System.Runtime.CompilerServices;

namespace Aerodrome.Fx.Synth;

/// <summary>A second-order filter (the well-known audio cookbook forms), transposed direct form II.</summary>
public struct Biquad
{
    private float m_b0, m_b1, m_b2, m_a1, m_a2;
    private float m_z1, m_z2;

    public static Biquad Create(FilterKind kind, float cutoffHz, float q)
    {
        var filter = default(Biquad);
        filter.Set(kind, cutoffHz, q);
        return filter;
    }

    /// <summary>Changes the response, keeping the filter's memory so a sweep stays smooth.</summary>
    public void Set(FilterKind kind, float cutoffHz, float q)
    {
        // Keeps w0 strictly between 0 and π, so its sine and alpha stay positive and the division
        // by a0 is by more than 1.
        float nyquistSafe = Math.Clamp(cutoffHz, 10f, Synthesis.SampleRate * 0.49f);
        float w0 = 2f * MathF.PI * nyquistSafe / Synthesis.SampleRate;
        float cos = MathF.Cos(w0);
        float alpha = MathF.Sin(w0) / (2f * MathF.Max(q, 0.05f));
        float a0 = 1f + alpha;
        float b0, b1, b2;
        switch (kind)
        {
            case FilterKind.LowPass:
                b0 = (1f - cos) / 2f; b1 = 1f - cos; b2 = b0;
                break;
            case FilterKind.HighPass:
                b0 = (1f + cos) / 2f; b1 = -(1f + cos); b2 = b0;
                break;
            case FilterKind.BandPass:
                b0 = alpha; b1 = 0f; b2 = -alpha;
                break;
            default:
                // Any other kind passes the input through, once two samples have flushed the old
                // memory.
                m_b0 = 1f; m_b1 = m_b2 = m_a1 = m_a2 = 0f;
                return;
        }
        m_b0 = b0 / a0;
        m_b1 = b1 / a0;
        m_b2 = b2 / a0;
        m_a1 = -2f * cos / a0;
        m_a2 = (1f - alpha) / a0;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Process(float x)
    {
        float y = m_b0 * x + m_z1;
        // Reads the previous m_z2, so it must run before the next line overwrites it.
        m_z1 = m_b1 * x - m_a1 * y + m_z2;
        m_z2 = m_b2 * x - m_a2 * y;
        return y;
    }
}
