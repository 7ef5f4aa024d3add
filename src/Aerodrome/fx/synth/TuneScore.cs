namespace Aerodrome.Fx.Synth;

/// <summary>
/// Everything that makes one looping tune: tempo, chords bar by bar, the melody, the accompaniment's
/// figures, the drum patterns and the instruments. The tune's length is a whole number of bars, and the
/// last bar leads back into the first.
/// </summary>
public sealed record TuneScore
{
    public required string Name { get; init; }

    public required double Bpm { get; init; }

    /// <summary>One entry per bar; two chords in one entry ("Dm G") split the bar in halves.</summary>
    public required string[] Chords { get; init; }

    /// <summary>The melody in eighth notes (8 steps a bar), written as <see cref="MelodyNote.ParseBars"/> reads it.</summary>
    public required string Melody { get; init; }

    /// <summary>Arpeggio notes per bar (8 or 16), walking the chord by <see cref="ArpPattern"/>.</summary>
    public int ArpStepsPerBar { get; init; } = 8;

    /// <summary>Indexes into the chord's notes (0 lowest; past the end climbs an octave).</summary>
    public int[] ArpPattern { get; init; } = { 0, 1, 2, 3, 2, 1, 0, 2 };

    /// <summary>The bass figure of every bar, on an eighth-note grid.</summary>
    public required BassStep[] Bass { get; init; }

    /// <summary>Drum patterns in sixteenths, one bar long: 'x' a hit, 'o' a soft hit, '.' nothing.</summary>
    public required string Kick { get; init; }

    public required string Snare { get; init; }

    public required string Hat { get; init; }

    public string OpenHat { get; init; } = "................";

    /// <summary>The snare of the last bar of every 8, leading into the next phrase.</summary>
    public string? SnareFill { get; init; }

    public required Func<int, float, Tone[]> Lead { get; init; }

    public required Func<int, float, Tone> Arp { get; init; }

    public required Func<int, float, Tone> Pad { get; init; }

    public required Func<int, float, Tone> BassTone { get; init; }

    public TunePart LeadMix { get; init; } = new(0.3f, 0.05f, 0.25f, 0.2f);

    public TunePart ArpMix { get; init; } = new(0.15f, 0f, 0.3f);

    public TunePart PadMix { get; init; } = new(0.08f, 0f, 0.4f);

    public TunePart BassMix { get; init; } = new(0.35f, 0f, 0.05f);

    public TunePart KickMix { get; init; } = new(0.5f, 0f, 0.03f);

    public TunePart SnareMix { get; init; } = new(0.22f, 0.05f, 0.2f);

    public TunePart HatMix { get; init; } = new(0.08f, 0.25f, 0.1f);

    /// <summary>Echo time of the lead, in beats (0.75 is a dotted eighth).</summary>
    public double DelayBeats { get; init; } = 0.75;

    public float RoomSize { get; init; } = 0.5f;

    /// <summary>Overall loudness of the finished tune, dB RMS.</summary>
    public float LevelDb { get; init; } = -19f;

    public double SecondsPerBar => 4 * 60.0 / Bpm;

    public double LengthSeconds => Chords.Length * SecondsPerBar;
}
