/*
 * Renders four mono drum hits in the constructor, each on its own EffectSketch, and keeps the
 * finished sample arrays. The properties hand out those same arrays, so writing into one would
 * alter that drum for all later hits.
 */
namespace Aerodrome.Fx.Synth;

/// <summary>The drum sounds of the tunes, each rendered once and placed wherever the pattern hits.</summary>
public sealed class DrumKit
{
    public DrumKit()
    {
        Kick = new EffectSketch(0.4f)
            .Add(Timbres.Thump(130, 48, 0.3f), 0f)
            .Add(Timbres.Tick(3000f, 201, 0.006f), 0f, 0.4f)
            .Samples;
        // With no sustain and the gate as long as the decay, the noise has almost faded when its
        // release begins; it is silent from 0.16 + 0.03 = 0.19 s, inside the 0.25 s canvas.
        Snare = new EffectSketch(0.25f)
            .Add(new Tone
            {
                Wave = Waveform.Noise,
                Filter = FilterKind.BandPass,
                Cutoff = 2200f,
                Q = 0.6f,
                Envelope = new Adsr(0.001f, 0.16f, 0f, 0.03f),
                Gate = 0.16f,
                Seed = 202,
            }, 0f)
            .Add(Timbres.Thump(210, 170, 0.08f), 0f, 0.5f)
            .Samples;
        Hat = new EffectSketch(0.08f)
            .Add(new Tone
            {
                Wave = Waveform.Noise,
                Filter = FilterKind.HighPass,
                Cutoff = 7500f,
                Q = 0.7f,
                Envelope = new Adsr(0.0005f, 0.035f, 0f, 0.01f),
                Gate = 0.035f,
                Seed = 203,
            }, 0f)
            .Samples;
        // Rings for 0.25 + 0.05 = 0.3 s against the closed hat's 0.045 s, hence the longer canvas.
        OpenHat = new EffectSketch(0.35f)
            .Add(new Tone
            {
                Wave = Waveform.Noise,
                Filter = FilterKind.HighPass,
                Cutoff = 6500f,
                Q = 0.7f,
                Envelope = new Adsr(0.001f, 0.25f, 0f, 0.05f),
                Gate = 0.25f,
                Seed = 204,
            }, 0f)
            .Samples;
    }

    public float[] Kick { get; }

    public float[] Snare { get; }

    public float[] Hat { get; }

    public float[] OpenHat { get; }
}
