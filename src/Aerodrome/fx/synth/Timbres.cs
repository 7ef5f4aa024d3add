namespace Aerodrome.Fx.Synth;

/// <summary>The building blocks the game's sounds are made of: bells, plucks, pops, whooshes and thumps.</summary>
public static class Timbres
{
    /// <summary>
    /// A struck bell or chime (frequency modulation with a bright, fading index). High notes get a smaller
    /// index, so their sidebands stay well below the top of the audible range instead of sizzling there.
    /// </summary>
    public static Tone Bell(double midi, float decay = 0.6f, float ratio = 3.5f, float brightness = 1.6f) => Tone.Note(midi) with
    {
        FmRatio = ratio,
        FmIndex = brightness * Math.Clamp(1200f / (float)Synthesis.MidiToHz(midi), 0.3f, 1f),
        FmIndexEnd = 0.05f,
        FmSeconds = decay * 0.6f,
        Envelope = Adsr.Pluck(decay, 0.05f),
        Gate = decay,
    };

    /// <summary>A glassy sparkle: a bell an octave up with a near-harmonic ratio.</summary>
    public static Tone Glass(double midi, float decay = 0.4f) => Bell(midi, decay, 1.41f, 1.1f);

    /// <summary>A plucked, warm note (filtered square with a closing filter).</summary>
    public static Tone Pluck(double midi, float decay = 0.3f, float brightness = 4000f) => Tone.Note(midi) with
    {
        Wave = Waveform.Square,
        PulseWidth = 0.35f,
        Filter = FilterKind.LowPass,
        Cutoff = brightness,
        CutoffTo = 400f,
        Q = 0.9f,
        Envelope = Adsr.Pluck(decay, 0.04f),
        Gate = decay,
    };

    /// <summary>A round pop: a sine whose pitch jumps up quickly.</summary>
    public static Tone Pop(double fromHz, double toHz, float length = 0.09f) => new()
    {
        Hz = fromHz,
        ToHz = toHz,
        GlideSeconds = length * 0.5f,
        Envelope = new Adsr(0.002f, length, 0f, 0.02f),
        Gate = length,
    };

    /// <summary>Air moving: band-passed noise whose band sweeps from one frequency to another.</summary>
    public static Tone Whoosh(float fromHz, float toHz, float length, int seed, float q = 1.4f) => new()
    {
        Wave = Waveform.Noise,
        Filter = FilterKind.BandPass,
        Cutoff = fromHz,
        CutoffTo = toHz,
        Q = q,
        Envelope = new Adsr(length * 0.55f, length * 0.45f, 0f, 0.03f),
        Gate = length,
        Seed = seed,
    };

    /// <summary>A low body hit: a sine falling in pitch, the heart of a kick or a burst.</summary>
    public static Tone Thump(double fromHz, double toHz, float length) => new()
    {
        Hz = fromHz,
        ToHz = toHz,
        GlideSeconds = length * 0.4f,
        Envelope = new Adsr(0.002f, length, 0f, 0.03f),
        Gate = length,
    };

    /// <summary>A tiny tick of filtered noise for the edge of clicks and latches.</summary>
    public static Tone Tick(float hz, int seed, float length = 0.012f) => new()
    {
        Wave = Waveform.Noise,
        Filter = FilterKind.BandPass,
        Cutoff = hz,
        Q = 1.2f,
        Envelope = new Adsr(0.0005f, length, 0f, 0.005f),
        Gate = length,
        Seed = seed,
    };

    /// <summary>A bright brass-like note: detuned saws through a filter that opens with the attack.</summary>
    public static Tone Brass(double midi, float gate) => Tone.Note(midi) with
    {
        Wave = Waveform.Saw,
        Unison = 2,
        DetuneCents = 9f,
        Filter = FilterKind.LowPass,
        Cutoff = 5200f,
        CutoffTo = 1500f,
        Q = 0.8f,
        VibratoHz = 5.5f,
        VibratoCents = 6f,
        Envelope = new Adsr(0.025f, 0.15f, 0.7f, 0.18f),
        Gate = gate,
    };
}
