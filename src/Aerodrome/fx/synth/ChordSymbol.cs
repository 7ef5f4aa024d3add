namespace Aerodrome.Fx.Synth;

/// <summary>A chord written the usual way ("C", "Am", "F#m", "G7", "Bb"): a root and the intervals above it.</summary>
public readonly record struct ChordSymbol(int RootPitchClass, int[] Intervals)
{
    public static ChordSymbol Parse(string text)
    {
        if (string.IsNullOrWhiteSpace(text)) throw new FormatException("Empty chord.");
        int root = NoteName.PitchClass(text[0]);
        int i = 1;
        if (i < text.Length && text[i] == '#') { root++; i++; }
        else if (i < text.Length && text[i] == 'b') { root--; i++; }
        string quality = text[i..];
        int[] intervals = quality switch
        {
            "" => new[] { 0, 4, 7 },
            "m" => new[] { 0, 3, 7 },
            "7" => new[] { 0, 4, 7, 10 },
            "m7" => new[] { 0, 3, 7, 10 },
            "maj7" => new[] { 0, 4, 7, 11 },
            "sus4" => new[] { 0, 5, 7 },
            _ => throw new FormatException($"Unknown chord quality in \"{text}\"."),
        };
        return new ChordSymbol((root % 12 + 12) % 12, intervals);
    }

    /// <summary>The chord's notes laid into the octave from <paramref name="lowestMidi"/> up, lowest first: a close voicing that moves little from chord to chord.</summary>
    public int[] VoiceFrom(int lowestMidi)
    {
        var notes = new int[Intervals.Length];
        for (int i = 0; i < notes.Length; i++)
        {
            int pc = (RootPitchClass + Intervals[i]) % 12;
            int n = lowestMidi + ((pc - lowestMidi) % 12 + 12) % 12;
            notes[i] = n;
        }
        Array.Sort(notes);
        return notes;
    }

    /// <summary>The root in the octave from <paramref name="lowestMidi"/> up.</summary>
    public int RootFrom(int lowestMidi) => lowestMidi + ((RootPitchClass - lowestMidi) % 12 + 12) % 12;
}
