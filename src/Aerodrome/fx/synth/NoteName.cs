/*
 * Turns a written note into a MIDI number by adding letter, accidental and octave, throwing
 * FormatException on an unknown letter or unreadable octave.
 */
namespace Aerodrome.Fx.Synth;

/// <summary>Reads note names such as "C5", "F#4" or "Bb3" (C4 = MIDI 60).</summary>
public static class NoteName
{
    public static int PitchClass(char letter) => char.ToUpperInvariant(letter) switch
    {
        'C' => 0,
        'D' => 2,
        'E' => 4,
        'F' => 5,
        'G' => 7,
        'A' => 9,
        'B' => 11,
        _ => throw new FormatException($"\"{letter}\" is not a note letter."),
    };

    public static int ToMidi(string name)
    {
        int pc = PitchClass(name[0]);
        int i = 1;
        if (i < name.Length && name[i] == '#') { pc++; i++; }
        else if (i < name.Length && name[i] == 'b') { pc--; i++; }
        if (!int.TryParse(name.AsSpan(i), out int octave)) throw new FormatException($"\"{name}\" has no octave.");
        // The accidental may carry across the octave: "Cb4" gives 12 * 5 - 1 = 59, the same as
        // "B3".
        return 12 * (octave + 1) + pc;
    }
}
