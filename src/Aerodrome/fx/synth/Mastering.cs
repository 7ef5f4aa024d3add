using System.Runtime.CompilerServices;

using Aerodrome.Engine.Audio;

namespace Aerodrome.Fx.Synth;

/// <summary>
/// The last stage of every sound: bring it to its loudness, round off peaks with a soft limiter so
/// nothing clips, fade the very ends, and turn it into 16-bit PCM.
/// </summary>
public static class Mastering
{
    /// <summary>The highest peak any sound may reach: -1 dBFS.</summary>
    public static readonly float Ceiling = Synthesis.DbToGain(-1f);

    /// <summary>Window over which an effect's loudness is measured (its loudest 100 ms).</summary>
    public static readonly int LoudnessWindow = Synthesis.Frames(0.1f);

    private const float Knee = 0.6f;

    /// <summary>Sets the loudest-window level of a short effect, limits peaks and trims the silent tail.</summary>
    public static float[] MasterEffect(float[] mono, float targetDb)
    {
        SoftenTop(mono);
        Scale(mono, Synthesis.DbToGain(targetDb) / MathF.Max(1e-9f, Loudness.MaxWindowRms(mono, LoudnessWindow)));
        Limit(mono);
        var trimmed = TrimTail(mono, Synthesis.DbToGain(-70f));
        FadeEnds(trimmed, 1, Synthesis.Frames(0.0005f), Synthesis.Frames(0.005f));
        return trimmed;
    }

    /// <summary>
    /// Sets the overall level of a looping tune (interleaved) and limits its peaks. The ends are not faded:
    /// the loop's end runs straight into its start.
    /// </summary>
    public static void MasterLoop(float[] interleaved, float targetDb)
    {
        Scale(interleaved, Synthesis.DbToGain(targetDb) / MathF.Max(1e-9f, Loudness.Rms(interleaved)));
        Limit(interleaved);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static AudioClip ToClip(string name, float[] samples, int channels)
    {
        var pcm = new short[samples.Length];
        for (int i = 0; i < samples.Length; i++)
            pcm[i] = (short)Math.Clamp(MathF.Round(samples[i] * 32767f), -32767f, 32767f);
        return new AudioClip(name, pcm, Synthesis.SampleRate, channels);
    }

    /// <summary>A gentle roll-off above 14 kHz: takes the glassy edge off the brightest partials.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void SoftenTop(float[] samples)
    {
        var filter = Biquad.Create(FilterKind.LowPass, 14000f, 0.6f);
        for (int i = 0; i < samples.Length; i++) samples[i] = filter.Process(samples[i]);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Scale(float[] samples, float gain)
    {
        for (int i = 0; i < samples.Length; i++) samples[i] *= gain;
    }

    /// <summary>Below the knee nothing changes; above it peaks bend smoothly towards full scale, then the whole sound sits under the ceiling.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Limit(float[] samples)
    {
        float range = 1f - Knee;
        for (int i = 0; i < samples.Length; i++)
        {
            float x = samples[i];
            float a = MathF.Abs(x);
            if (a <= Knee) continue;
            samples[i] = MathF.CopySign(Knee + range * MathF.Tanh((a - Knee) / range), x);
        }
        float peak = Loudness.Peak(samples);
        float ceiling = Ceiling * 0.995f; // a hair under, so 16-bit rounding cannot cross -1 dBFS
        if (peak > ceiling) Scale(samples, ceiling / peak);
    }

    private static float[] TrimTail(float[] samples, float threshold)
    {
        int last = samples.Length - 1;
        while (last > 0 && MathF.Abs(samples[last]) < threshold) last--;
        int length = Math.Min(samples.Length, last + 1 + Synthesis.Frames(0.01f));
        return length == samples.Length ? samples : samples[..length];
    }

    private static void FadeEnds(float[] samples, int channels, int fadeInFrames, int fadeOutFrames)
    {
        int frames = samples.Length / channels;
        for (int f = 0; f < Math.Min(fadeInFrames, frames); f++)
            for (int c = 0; c < channels; c++) samples[f * channels + c] *= f / (float)fadeInFrames;
        for (int f = 0; f < Math.Min(fadeOutFrames, frames); f++)
            for (int c = 0; c < channels; c++) samples[(frames - 1 - f) * channels + c] *= f / (float)fadeOutFrames;
    }
}
