using Aerodrome.Engine.Audio;
using Aerodrome.Fx.Synth;

namespace Aerodrome.Fx;

/// <summary>
/// Measurements of a finished clip. Loudness is the loudest 100 ms for effects and the whole-clip level
/// for tunes. The seam jump is the largest step from a loop's last frame to its first, as a share of full
/// scale, next to the largest step between neighbouring frames anywhere inside it.
/// </summary>
public readonly record struct SoundMeasure(float PeakDb, float LoudnessDb, float SeamJump, float LargestInnerStep)
{
    public static SoundMeasure Of(AudioClip clip)
    {
        var samples = clip.Samples;
        var floats = new float[samples.Length];
        for (int i = 0; i < floats.Length; i++) floats[i] = samples[i] / 32768f;
        float peak = Loudness.Peak(floats);
        float loudness = clip.ChannelCount == 2
            ? Loudness.Rms(floats)
            : Loudness.MaxWindowRms(floats, Mastering.LoudnessWindow);

        int ch = clip.ChannelCount;
        int frames = clip.FrameCount;
        float seam = 0f, inner = 0f;
        for (int c = 0; c < ch; c++)
        {
            seam = MathF.Max(seam, MathF.Abs(floats[c] - floats[(frames - 1) * ch + c]));
            for (int f = 1; f < frames; f++) inner = MathF.Max(inner, MathF.Abs(floats[f * ch + c] - floats[(f - 1) * ch + c]));
        }
        return new SoundMeasure(Synthesis.GainToDb(peak), Synthesis.GainToDb(loudness), seam, inner);
    }
}
