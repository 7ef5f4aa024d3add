namespace Aerodrome.Fx.Synth;

/// <summary>One note of a melody: its pitch (or a rest) and where it sits, in steps of the tune's grid.</summary>
public readonly record struct MelodyNote(int Midi, int Step, int Length)
{
    public bool IsRest => Midi < 0;

    /// <summary>
    /// Reads a melody written bar by bar: "E5:2 G5:2 r:4 | C6:8", each note a name and a length in steps,
    /// "r" a rest, "|" between bars. Every bar must fill exactly <paramref name="stepsPerBar"/> steps, so a
    /// slip in the writing cannot shift the rest of the tune.
    /// </summary>
    public static List<MelodyNote> ParseBars(string text, int stepsPerBar)
    {
        var notes = new List<MelodyNote>();
        string[] bars = text.Split('|');
        for (int bar = 0; bar < bars.Length; bar++)
        {
            int step = bar * stepsPerBar;
            int filled = 0;
            foreach (string token in bars[bar].Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                int colon = token.IndexOf(':');
                if (colon < 0 || !int.TryParse(token.AsSpan(colon + 1), out int length) || length <= 0)
                    throw new FormatException($"Bar {bar + 1}: \"{token}\" is not note:length.");
                string name = token[..colon];
                int midi = name == "r" ? -1 : NoteName.ToMidi(name);
                notes.Add(new MelodyNote(midi, step + filled, length));
                filled += length;
            }
            if (filled != stepsPerBar)
                throw new FormatException($"Bar {bar + 1} fills {filled} steps, not {stepsPerBar}.");
        }
        return notes;
    }
}
