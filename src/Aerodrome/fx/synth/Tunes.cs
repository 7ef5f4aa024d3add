namespace Aerodrome.Fx.Synth;

/// <summary>The two background tunes: a relaxed, cheerful one for normal play and a faster, brighter one for a speed boost.</summary>
public static class Tunes
{
    /// <summary>C major at 96 beats a minute, 16 bars (40 s): a music-box arpeggio, a soft square lead, a laid-back beat.</summary>
    public static TuneScore Normal() => new()
    {
        Name = "BGM_Normal",
        Bpm = 96,
        Chords = new[]
        {
            "C", "Am", "F", "G", "C", "Am", "Dm G", "C",
            "F", "G", "Em", "Am", "F", "G", "C Am", "Dm G",
        },
        Melody =
            "E5:2 G5:2 E5:1 D5:1 C5:2 | E5:3 A4:1 C5:4 | F5:2 A5:2 G5:1 F5:1 E5:2 | D5:4 r:2 G4:2 |" +
            "E5:2 G5:2 C6:2 B5:1 A5:1 | G5:3 E5:1 A5:4 | F5:2 E5:1 D5:1 B4:2 D5:2 | C5:6 r:2 |" +
            "A5:2 A5:1 G5:1 F5:2 A5:2 | G5:2 B4:1 D5:1 G5:4 | E5:2 G5:2 B5:2 G5:2 | A5:4 G5:2 E5:2 |" +
            "F5:2 E5:1 F5:1 A5:2 C6:2 | B5:3 A5:1 G5:4 | E5:2 G5:2 A5:2 C6:2 | D6:2 C6:1 A5:1 B5:2 G5:2",
        ArpStepsPerBar = 8,
        ArpPattern = new[] { 0, 1, 2, 3, 2, 1, 3, 2 },
        Bass = new[] { new BassStep(0, 3, 0), new BassStep(3, 1, 0), new BassStep(4, 2, 7), new BassStep(6, 2, 12) },
        Kick = "x.......x.x.....",
        Snare = "....x.......x...",
        SnareFill = "....x.......x.oo",
        Hat = "o.x.o.x.o.x.o.x.",
        Lead = (midi, length) => new[]
        {
            Tone.Note(midi) with
            {
                Wave = Waveform.Square,
                Filter = FilterKind.LowPass,
                Cutoff = 2600f,
                Q = 0.7f,
                VibratoHz = 5f,
                VibratoCents = 7f,
                Envelope = new Adsr(0.012f, 0.2f, 0.55f, 0.12f),
                Gate = length * 0.9f,
            },
            Tone.Note(midi + 12) with { Envelope = new Adsr(0.01f, 0.15f, 0.3f, 0.1f), Gate = length * 0.9f, Gain = 0.25f },
        },
        Arp = (midi, step) => Tone.Note(midi + 12) with
        {
            FmRatio = 1f,
            FmIndex = 1.1f,
            FmIndexEnd = 0.05f,
            FmSeconds = 0.25f,
            Envelope = Adsr.Pluck(0.45f, 0.05f),
            Gate = 0.45f,
        },
        Pad = (midi, length) => Tone.Note(midi) with
        {
            Wave = Waveform.Saw,
            Unison = 2,
            DetuneCents = 10f,
            Filter = FilterKind.LowPass,
            Cutoff = 1100f,
            Q = 0.6f,
            Envelope = new Adsr(0.35f, 0.5f, 0.75f, 0.5f),
            Gate = length - 0.1f,
        },
        BassTone = (midi, length) => Tone.Note(midi) with
        {
            Wave = Waveform.Triangle,
            Filter = FilterKind.LowPass,
            Cutoff = 700f,
            Envelope = new Adsr(0.006f, 0.25f, 0.6f, 0.07f),
            Gate = length * 0.85f,
        },
        LeadMix = new TunePart(0.3f, 0.08f, 0.25f, 0.18f),
        ArpMix = new TunePart(0.14f, 0f, 0.35f),
        PadMix = new TunePart(0.07f, 0f, 0.45f),
        BassMix = new TunePart(0.42f, 0f, 0.04f),
        KickMix = new TunePart(0.45f, 0f, 0.03f),
        SnareMix = new TunePart(0.16f, 0.05f, 0.25f),
        HatMix = new TunePart(0.07f, 0.3f, 0.08f),
        RoomSize = 0.55f,
        // A bed under the effects: 15 dB under their level before any dip (the player hears a centred mono effect
        // 3 dB lower than its clip's level beside a stereo tune), so each effect stands clear of it.
        LevelDb = -30f,
    };

    /// <summary>D major at 136 beats a minute, 24 bars (42 s): sixteenth-note arpeggios, a bright saw lead, a driving four-on-the-floor.</summary>
    public static TuneScore SpeedUp() => new()
    {
        Name = "BGM_SpeedUp",
        Bpm = 136,
        Chords = new[]
        {
            "D", "Bm", "G", "A", "D", "Bm", "G", "A",
            "G", "A", "F#m", "Bm", "G", "A", "D", "A",
            "D", "Bm", "G", "A", "D", "Bm", "G", "A",
        },
        Melody =
            "F#5:1 A5:1 D6:2 A5:1 F#5:1 A5:2 | B5:2 F#5:1 D5:1 B4:2 D5:2 | G5:1 B5:1 D6:1 B5:1 G5:2 B5:2 | A5:3 C#6:1 E6:2 C#6:2 |" +
            "F#5:1 A5:1 D6:2 E6:1 D6:1 A5:2 | B5:1 A5:1 F#5:2 D5:2 F#5:2 | G5:2 A5:1 B5:1 A5:2 G5:2 | E5:4 A5:2 C#6:2 |" +
            "D6:2 B5:1 G5:1 D6:2 B5:2 | C#6:2 A5:1 E5:1 C#6:2 A5:2 | A5:2 F#5:1 C#5:1 A5:2 C#6:2 | D6:3 C#6:1 B5:4 |" +
            "B5:1 D6:1 G6:2 F#6:1 E6:1 D6:2 | C#6:2 E6:2 A5:2 C#6:2 | D6:2 A5:1 F#5:1 D6:2 F#6:2 | E6:4 r:2 E5:1 F#5:1 |" +
            "F#5:1 A5:1 D6:2 A5:1 F#5:1 A5:2 | B5:2 F#5:1 D5:1 B4:2 D5:2 | G5:1 B5:1 D6:1 B5:1 G5:2 B5:2 | A5:3 C#6:1 E6:2 C#6:2 |" +
            "F#5:1 A5:1 D6:2 E6:1 D6:1 A5:2 | B5:1 A5:1 F#5:2 D5:2 F#5:2 | G5:1 B5:1 D6:1 G6:1 F#6:1 E6:1 D6:1 B5:1 | C#6:2 A5:2 E5:2 C#5:1 E5:1",
        ArpStepsPerBar = 16,
        ArpPattern = new[] { 0, 1, 2, 3, 4, 3, 2, 1 },
        Bass = new[]
        {
            new BassStep(0, 1, 0), new BassStep(1, 1, 12), new BassStep(2, 1, 0), new BassStep(3, 1, 12),
            new BassStep(4, 1, 0), new BassStep(5, 1, 12), new BassStep(6, 1, 7), new BassStep(7, 1, 12),
        },
        Kick = "x...x...x...x...",
        Snare = "....x.......x...",
        SnareFill = "....x.......xoxx",
        Hat = "o.x.o.x.o.x.o.x.",
        OpenHat = "..x...x...x...x.",
        Lead = (midi, length) => new[]
        {
            Tone.Note(midi) with
            {
                Wave = Waveform.Saw,
                Unison = 2,
                DetuneCents = 7f,
                Filter = FilterKind.LowPass,
                Cutoff = 4800f,
                Q = 0.8f,
                VibratoHz = 6f,
                VibratoCents = 6f,
                Envelope = new Adsr(0.006f, 0.12f, 0.6f, 0.08f),
                Gate = length * 0.85f,
            },
            Tone.Note(midi) with
            {
                Wave = Waveform.Square,
                PulseWidth = 0.3f,
                Filter = FilterKind.LowPass,
                Cutoff = 3500f,
                Envelope = new Adsr(0.005f, 0.1f, 0.5f, 0.08f),
                Gate = length * 0.85f,
                Gain = 0.5f,
            },
        },
        Arp = (midi, step) => Timbres.Pluck(midi + 12, 0.16f, 6000f),
        Pad = (midi, length) => Tone.Note(midi) with
        {
            Wave = Waveform.Saw,
            Unison = 2,
            DetuneCents = 12f,
            Filter = FilterKind.LowPass,
            Cutoff = 2200f,
            Q = 0.6f,
            Envelope = new Adsr(0.15f, 0.4f, 0.7f, 0.3f),
            Gate = length - 0.08f,
        },
        BassTone = (midi, length) => Tone.Note(midi) with
        {
            Wave = Waveform.Saw,
            Filter = FilterKind.LowPass,
            Cutoff = 1400f,
            CutoffTo = 500f,
            Q = 1.1f,
            Envelope = new Adsr(0.004f, 0.12f, 0.5f, 0.04f),
            Gate = length * 0.8f,
        },
        LeadMix = new TunePart(0.22f, 0.08f, 0.2f, 0.22f),
        ArpMix = new TunePart(0.13f, 0f, 0.25f),
        PadMix = new TunePart(0.06f, 0f, 0.4f),
        BassMix = new TunePart(0.3f, 0f, 0.03f),
        KickMix = new TunePart(0.5f, 0f, 0.02f),
        SnareMix = new TunePart(0.2f, 0.05f, 0.2f),
        HatMix = new TunePart(0.08f, 0.3f, 0.08f),
        RoomSize = 0.45f,
        LevelDb = -29f,
    };
}
