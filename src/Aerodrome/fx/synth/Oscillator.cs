using System.Runtime.CompilerServices;

namespace Aerodrome.Fx.Synth;

/// <summary>
/// One oscillator with a running phase (in cycles). Saw and square use PolyBLEP corrections at their
/// jumps, so high notes do not alias into harsh whistles.
/// </summary>
public struct Oscillator
{
    private float m_phase;

    public Oscillator(float startPhase) => m_phase = startPhase - MathF.Floor(startPhase);

    /// <summary>
    /// The next sample for a phase step of <paramref name="dt"/> cycles (frequency / sample rate);
    /// <paramref name="phaseOffset"/> (in cycles) is the frequency-modulation input, used by the sine.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Next(Waveform wave, float dt, float pulseWidth, float phaseOffset, ref NoiseSource noise)
    {
        float p = m_phase;
        float value = wave switch
        {
            Waveform.Sine => FastMath.SinCycles(p + phaseOffset),
            Waveform.Triangle => 1f - 4f * MathF.Abs(p - 0.5f),
            Waveform.Saw => 2f * p - 1f - PolyBlep(p, dt),
            Waveform.Square => Square(p, dt, pulseWidth),
            _ => noise.Next(),
        };
        p += dt;
        if (p >= 1f) p -= MathF.Floor(p);
        m_phase = p;
        return value;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float Square(float p, float dt, float width)
    {
        float value = p < width ? 1f : -1f;
        value += PolyBlep(p, dt);
        float shifted = p - width;
        if (shifted < 0f) shifted += 1f;
        value -= PolyBlep(shifted, dt);
        // Keep a pulse wave centred so narrow pulses do not push the mix off zero.
        return value - (2f * width - 1f);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float PolyBlep(float t, float dt)
    {
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1f;
        }
        if (t > 1f - dt)
        {
            t = (t - 1f) / dt;
            return t * t + t + t + 1f;
        }
        return 0f;
    }
}
