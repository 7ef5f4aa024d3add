/*
 * Mixes a tone into a caller's buffer by adding, so overlapping sounds sum. AddTo works out how
 * many frames fit, then splits the tone into detuned unison voices that share one noise generator.
 * RenderVoice runs each voice frame by frame: pitch and modulation set the oscillator's phase
 * step, the filter shapes its output, and the envelope scales the result last.
 */
using System.Runtime.CompilerServices;

namespace Aerodrome.Fx.Synth;

/// <summary>Renders a <see cref="Tone"/> by adding it into a buffer.</summary>
public static class ToneRenderer
{
    // Filter coefficients are refreshed this often during a sweep: smooth to the ear, cheap to compute.
    private const int FilterStep = 32;

    // The envelope is computed this often and ramped in between: exact at every corner that matters,
    // since the shortest attack is several of these long.
    private const int EnvelopeStep = 16;

    /// <summary>Adds the tone into <paramref name="destination"/> from frame <paramref name="start"/>; what falls past the end is cut.</summary>
    public static void AddTo(Span<float> destination, int start, Tone tone, float gain = 1f)
    {
        int length = Synthesis.Frames(tone.LengthSeconds);
        int first = Math.Max(0, -start);
        int end = Math.Min(length, destination.Length - start);
        if (end <= first) return;

        int voices = Math.Max(1, tone.Unison);
        // Dividing by the square root of the voice count keeps the combined power of detuned
        // voices near that of one.
        float voiceGain = tone.Gain * gain / MathF.Sqrt(voices);
        var noise = new NoiseSource(tone.Seed);
        for (int v = 0; v < voices; v++)
        {
            // Spreads voices evenly from -1 to 1: three voices get -1, 0 and 1, so a DetuneCents
            // of 9 gives -9, 0 and +9 cents. A single voice stays in tune, which also avoids
            // dividing by zero.
            float spread = voices == 1 ? 0f : (v / (float)(voices - 1) - 0.5f) * 2f;
            float detune = MathF.Pow(2f, spread * tone.DetuneCents / 1200f);
            // Staggered start phases keep the voices from beginning in step, and passing the noise
            // by reference makes each voice continue the random sequence instead of repeating it.
            RenderVoice(destination.Slice(start), first, end, tone, detune, v * 0.37f, voiceGain, ref noise);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void RenderVoice(Span<float> output, int first, int end, Tone tone,
        float detune, float startPhase, float gain, ref NoiseSource noise)
    {
        const float secondsPerFrame = 1f / Synthesis.SampleRate;
        var carrier = new Oscillator(startPhase);
        var wave = tone.Wave;
        float pulseWidth = tone.PulseWidth;
        var envelope = tone.Envelope;
        float gate = tone.Gate;

        var filterKind = tone.Filter;
        var filter = default(Biquad);
        if (filterKind != FilterKind.None) filter.Set(filterKind, tone.Cutoff, tone.Q);
        bool sweepFilter = filterKind != FilterKind.None && tone.CutoffTo > 0f;
        // The cutoff ratio is spread over the note's 32-frame steps, so repeated multiplying
        // brings the cutoff close to CutoffTo by the end.
        float sweepPerStep = sweepFilter
            ? MathF.Pow(tone.CutoffTo / tone.Cutoff, FilterStep / (tone.LengthSeconds * Synthesis.SampleRate))
            : 1f;
        float cutoff = tone.Cutoff;
        int untilFilterStep = FilterStep;

        // Pitch as a phase step per frame; an exponential glide is a constant ratio per frame.
        float dt = (float)(tone.Hz * detune / Synthesis.SampleRate);
        bool glide = tone.ToHz > 0 && tone.GlideSeconds > 0;
        int glideFrames = glide ? Math.Max(1, Synthesis.Frames(tone.GlideSeconds)) : 0;
        float glideStep = glide ? (float)Math.Pow(tone.ToHz / tone.Hz, 1.0 / glideFrames) : 1f;

        // Multiplying by ln 2 turns cents into a near-linear frequency ratio: 60 cents gives about
        // 0.035, a swing of 3.5% either way.
        float vibratoDepth = tone.VibratoCents / 1200f * MathF.Log(2f);
        float vibratoStep = tone.VibratoHz * secondsPerFrame;
        float vibratoPhase = 0f;

        bool fm = tone.FmRatio > 0f;
        float fmRatio = tone.FmRatio;
        float fmIndex = tone.FmIndex;
        float fmIndexStep = (tone.FmIndexEnd - tone.FmIndex) / MathF.Max(1f, tone.FmSeconds * Synthesis.SampleRate);
        int fmFrames = (int)(tone.FmSeconds * Synthesis.SampleRate);
        float modPhase = 0f;

        float level = envelope.Level(0f, gate);
        float levelStep = 0f;

        for (int i = 0; i < end; i++)
        {
            if (i % EnvelopeStep == 0)
            {
                float next = envelope.Level((i + EnvelopeStep) * secondsPerFrame, gate);
                // Recomputing the exact level at each block start stops rounding errors in the
                // ramp from building up.
                level = envelope.Level(i * secondsPerFrame, gate);
                levelStep = (next - level) / EnvelopeStep;
            }
            else
            {
                level += levelStep;
            }

            // Applied exactly glideFrames times, the ratio takes the pitch from Hz to ToHz, where
            // it then stays.
            if (i > 0 && i <= glideFrames) dt *= glideStep;
            // Vibrato bends this copy only; changing dt itself would make the pitch drift.
            float step = dt;
            if (vibratoDepth > 0f)
            {
                step *= 1f + vibratoDepth * FastMath.SinCycles(vibratoPhase);
                vibratoPhase += vibratoStep;
                if (vibratoPhase >= 1f) vibratoPhase -= 1f;
            }

            float offset = 0f;
            if (fm)
            {
                offset = fmIndex * FastMath.SinCycles(modPhase);
                // The modulator advances by the already bent step, so its ratio to the carrier
                // holds through glides and vibrato.
                modPhase += step * fmRatio;
                if (modPhase >= 1f) modPhase -= MathF.Floor(modPhase);
                if (i < fmFrames) fmIndex += fmIndexStep;
            }
            float sample = carrier.Next(wave, step, pulseWidth, offset, ref noise);

            if (filterKind != FilterKind.None)
            {
                if (sweepFilter && --untilFilterStep == 0)
                {
                    untilFilterStep = FilterStep;
                    cutoff *= sweepPerStep;
                    filter.Set(filterKind, cutoff, tone.Q);
                }
                sample = filter.Process(sample);
            }
            if (i < first) continue;
            output[i] += sample * gain * level;
        }
    }
}
