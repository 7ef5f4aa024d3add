namespace Aerodrome.Fx.Synth;

/// <summary>
/// One synthesised note or noise burst: an oscillator with a pitch glide, vibrato and frequency modulation,
/// shaped by an envelope and a filter whose cutoff can sweep. Its length is the gate plus the release.
/// </summary>
public sealed record Tone
{
    public Waveform Wave { get; init; } = Waveform.Sine;

    /// <summary>Share of the cycle spent high for <see cref="Waveform.Square"/> (0.5 is a square).</summary>
    public float PulseWidth { get; init; } = 0.5f;

    public double Hz { get; init; } = 440.0;

    /// <summary>Where the pitch glides to (exponentially) over <see cref="GlideSeconds"/>; none when 0.</summary>
    public double ToHz { get; init; }

    public float GlideSeconds { get; init; }

    public float VibratoHz { get; init; }

    public float VibratoCents { get; init; }

    /// <summary>Modulator frequency as a multiple of the pitch; frequency modulation is off at 0.</summary>
    public float FmRatio { get; init; }

    /// <summary>Modulation depth (in cycles) at the start of the note; it moves to <see cref="FmIndexEnd"/>.</summary>
    public float FmIndex { get; init; }

    public float FmIndexEnd { get; init; }

    /// <summary>How long the index takes to move from start to end.</summary>
    public float FmSeconds { get; init; } = 0.3f;

    public Adsr Envelope { get; init; } = new(0.005f, 0.1f, 0.7f, 0.1f);

    /// <summary>How long the note is held before its release.</summary>
    public float Gate { get; init; } = 0.2f;

    public FilterKind Filter { get; init; }

    public float Cutoff { get; init; } = 2000f;

    /// <summary>The cutoff sweeps (exponentially) to this over the whole note; no sweep when 0.</summary>
    public float CutoffTo { get; init; }

    public float Q { get; init; } = 0.707f;

    public float Gain { get; init; } = 1f;

    /// <summary>Voices stacked slightly out of tune for a fuller sound (1 = a single voice).</summary>
    public int Unison { get; init; } = 1;

    public float DetuneCents { get; init; } = 8f;

    /// <summary>Seed of the noise, so a noise burst sounds the same on every render.</summary>
    public int Seed { get; init; } = 1;

    public float LengthSeconds => Gate + Envelope.Release;

    public static Tone Note(double midi) => new() { Hz = Synthesis.MidiToHz(midi) };
}
