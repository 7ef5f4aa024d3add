using System.Runtime.CompilerServices;

namespace Aerodrome.Fx.Synth;

/// <summary>A second-order filter (the well-known audio cookbook forms), transposed direct form II.</summary>
public struct Biquad
{
    private float _b0, _b1, _b2, _a1, _a2;
    private float _z1, _z2;

    public static Biquad Create(FilterKind kind, float cutoffHz, float q)
    {
        var filter = default(Biquad);
        filter.Set(kind, cutoffHz, q);
        return filter;
    }

    /// <summary>Changes the response, keeping the filter's memory so a sweep stays smooth.</summary>
    public void Set(FilterKind kind, float cutoffHz, float q)
    {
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
                _b0 = 1f; _b1 = _b2 = _a1 = _a2 = 0f;
                return;
        }
        _b0 = b0 / a0;
        _b1 = b1 / a0;
        _b2 = b2 / a0;
        _a1 = -2f * cos / a0;
        _a2 = (1f - alpha) / a0;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Process(float x)
    {
        float y = _b0 * x + _z1;
        _z1 = _b1 * x - _a1 * y + _z2;
        _z2 = _b2 * x - _a2 * y;
        return y;
    }
}
