/*
 * Checks how chord symbols become note numbers and how melody text becomes timed notes.
 */
using Aerodrome.Fx.Synth;

namespace Aerodrome.Tests.Fx;

public class SequencerNotationTests
{
    [Theory]
    [InlineData("C", 53, new[] { 55, 60, 64 })]
    [InlineData("Am", 53, new[] { 57, 60, 64 })]
    [InlineData("F#m", 60, new[] { 61, 66, 69 })]
    [InlineData("G7", 53, new[] { 53, 55, 59, 62 })]
    [InlineData("Bb", 60, new[] { 62, 65, 70 })]
    public void Chords_are_voiced_closely_above_the_lowest_note(string chord, int lowest, int[] notes)
    {
        // For C from 53, the nearest G, C and E upwards are 55, 60 and 64; G7 shows that the
        // lowest note itself may be used.
        Assert.Equal(notes, ChordSymbol.Parse(chord).VoiceFrom(lowest));
    }

    [Fact]
    public void A_melody_reads_bar_by_bar_and_a_bar_that_does_not_fill_up_is_refused()
    {
        var notes = MelodyNote.ParseBars("C5:4 r:2 E5:2 | G5:8", 8);
        // A rest has pitch -1, and starts count from the melody's beginning, so bar 2 opens at 8.
        Assert.Equal(new[] { new MelodyNote(72, 0, 4), new MelodyNote(-1, 4, 2), new MelodyNote(76, 6, 2), new MelodyNote(79, 8, 8) }, notes);

        // Bar 1 holds only 4 + 2 = 6 of 8 steps.
        var slip = Assert.Throws<FormatException>(() => MelodyNote.ParseBars("C5:4 E5:2 | G5:8", 8));
        Assert.Contains("Bar 1", slip.Message);
        Assert.Throws<FormatException>(() => ChordSymbol.Parse("Cx"));
    }
}
