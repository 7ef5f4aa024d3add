using System.Runtime.CompilerServices;

namespace Aerodrome.Fx.Synth;

/// <summary>
/// The step sequencer: plays a <see cref="TuneScore"/> into a stereo loop. Notes that ring past the end
/// of the loop are folded back onto its start, and the echo and room run over the end of the loop before
/// they run over the whole of it, so the last sample leads into the first exactly as the next sample of
/// the tune would: the loop has no seam to hear.
/// </summary>
public sealed class TuneRenderer
{
    private const float WarmUpSeconds = 5f;

    // Per frame: left, right, room send, echo send, side by side so mixing a note touches one stretch of memory.
    private const int Lanes = 4;

    private readonly TuneScore m_score;
    private readonly int m_loopFrames;
    private readonly float[] m_bus;
    private readonly List<SequencedSound> m_sequence = new();

    private TuneRenderer(TuneScore score)
    {
        m_score = score;
        m_loopFrames = (int)Math.Round(score.LengthSeconds * Synthesis.SampleRate);
        m_bus = new float[m_loopFrames * Lanes];
    }

    /// <summary>The finished, mastered loop, interleaved left and right.</summary>
    public static float[] Render(TuneScore score)
    {
        var renderer = new TuneRenderer(score);
        renderer.Sequence();
        renderer.MixSequence();
        return renderer.Finish();
    }

    private double SecondsPerStep(int stepsPerBar) => m_score.SecondsPerBar / stepsPerBar;

    private int FrameOf(double seconds) => (int)Math.Round(seconds * Synthesis.SampleRate);

    private void Sequence()
    {
        var chords = BarChords();
        SequenceMelody();
        SequenceHarmony(chords);
        SequenceDrums();
    }

    /// <summary>The chords of each half bar.</summary>
    private ChordSymbol[] BarChords()
    {
        var halves = new ChordSymbol[m_score.Chords.Length * 2];
        for (int bar = 0; bar < m_score.Chords.Length; bar++)
        {
            string[] names = m_score.Chords[bar].Split(' ', StringSplitOptions.RemoveEmptyEntries);
            halves[bar * 2] = ChordSymbol.Parse(names[0]);
            halves[bar * 2 + 1] = ChordSymbol.Parse(names[^1]);
        }
        return halves;
    }

    private void SequenceMelody()
    {
        double step = SecondsPerStep(8);
        var notes = MelodyNote.ParseBars(m_score.Melody, 8);
        int bars = notes.Count == 0 ? 0 : (notes[^1].Step + notes[^1].Length + 7) / 8;
        if (bars != m_score.Chords.Length)
            throw new FormatException($"{m_score.Name}: the melody has {bars} bars, the chords {m_score.Chords.Length}.");
        foreach (var note in notes)
        {
            if (note.IsRest) continue;
            foreach (var tone in m_score.Lead(note.Midi, (float)(note.Length * step)))
                Place(tone, FrameOf(note.Step * step), m_score.LeadMix, 0f);
        }
    }

    private void SequenceHarmony(ChordSymbol[] halves)
    {
        double bar = m_score.SecondsPerBar;
        double eighth = SecondsPerStep(8);
        double arpStep = SecondsPerStep(m_score.ArpStepsPerBar);
        for (int b = 0; b < m_score.Chords.Length; b++)
        {
            double barStart = b * bar;
            for (int half = 0; half < 2; half++)
            {
                var chord = halves[b * 2 + half];
                bool sameAsBefore = half == 1 && halves[b * 2].Equals(chord);
                if (!sameAsBefore)
                {
                    bool whole = half == 0 && halves[b * 2 + 1].Equals(chord);
                    float length = (float)(whole ? bar : bar / 2);
                    foreach (int note in chord.VoiceFrom(53))
                        Place(m_score.Pad(note, length), FrameOf(barStart + half * bar / 2), m_score.PadMix, 0f);
                }
            }
            for (int i = 0; i < m_score.ArpStepsPerBar; i++)
            {
                var chord = halves[b * 2 + (i * 2 >= m_score.ArpStepsPerBar ? 1 : 0)];
                int[] voicing = chord.VoiceFrom(60);
                int index = m_score.ArpPattern[i % m_score.ArpPattern.Length];
                int note = voicing[index % voicing.Length] + 12 * (index / voicing.Length);
                float pan = (i % 2 == 0 ? -0.45f : 0.45f);
                Place(m_score.Arp(note, (float)arpStep), FrameOf(barStart + i * arpStep), m_score.ArpMix, pan);
            }
            foreach (var step in m_score.Bass)
            {
                var chord = halves[b * 2 + (step.Step >= 4 ? 1 : 0)];
                int note = chord.RootFrom(40) + step.Interval;
                Place(m_score.BassTone(note, (float)(step.Length * eighth)), FrameOf(barStart + step.Step * eighth), m_score.BassMix, 0f);
            }
        }
    }

    private void SequenceDrums()
    {
        var kit = new DrumKit();
        double sixteenth = SecondsPerStep(16);
        for (int b = 0; b < m_score.Chords.Length; b++)
        {
            double barStart = b * m_score.SecondsPerBar;
            string snare = (b + 1) % 8 == 0 && m_score.SnareFill is { } fill ? fill : m_score.Snare;
            for (int s = 0; s < 16; s++)
            {
                int at = FrameOf(barStart + s * sixteenth);
                Hit(kit.Kick, m_score.Kick, s, at, m_score.KickMix);
                Hit(kit.Snare, snare, s, at, m_score.SnareMix);
                Hit(kit.Hat, m_score.Hat, s, at, m_score.HatMix);
                Hit(kit.OpenHat, m_score.OpenHat, s, at, m_score.HatMix with { Pan = -m_score.HatMix.Pan });
            }
        }
    }

    private void Hit(float[] sound, string pattern, int step, int at, TunePart part)
    {
        char c = pattern[step % pattern.Length];
        if (c == '.') return;
        m_sequence.Add(new SequencedSound(null, sound, at, part, 0f, c == 'o' ? 0.55f : 1f));
    }

    private void Place(Tone tone, int at, TunePart part, float panOffset) =>
        m_sequence.Add(new SequencedSound(tone, null, at, part, panOffset, 1f));


    /// <summary>
    /// Synthesises every distinct note once (tunes repeat their chord tones bar after bar), then mixes the
    /// sequence. Both run on all cores: mixing is split into stretches of the loop, each stretch adding
    /// every sound in sequence order, so the result is the same however the work was shared.
    /// </summary>
    private void MixSequence()
    {
        var distinct = new Dictionary<Tone, float[]>();
        foreach (var sound in m_sequence)
            if (sound.Tone is { } tone && !distinct.ContainsKey(tone))
                distinct[tone] = new float[Synthesis.Frames(tone.LengthSeconds)];
        Parallel.ForEach(distinct, pair => ToneRenderer.AddTo(pair.Value, 0, pair.Key));

        var placed = new PlacedSound[m_sequence.Count];
        for (int i = 0; i < placed.Length; i++)
        {
            var s = m_sequence[i];
            placed[i] = PlacedSound.Of(s.Ready ?? distinct[s.Tone!], s.At % m_loopFrames, s.Part, s.PanOffset, s.Velocity);
        }
        int stretches = Math.Clamp(Environment.ProcessorCount, 1, 16);
        int stretch = (m_loopFrames + stretches - 1) / stretches;
        Parallel.For(0, stretches, k =>
        {
            int from = k * stretch, to = Math.Min(m_loopFrames, from + stretch);
            foreach (var sound in placed)
            {
                MixRange(sound, sound.At, from, to);
                // What passes the loop's end continues at its start.
                MixRange(sound, sound.At - m_loopFrames, from, to);
            }
        });
    }

    /// <summary>Adds the part of a sound placed at frame <paramref name="at"/> that falls in frames [from, to).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void MixRange(in PlacedSound sound, int at, int from, int to)
    {
        var samples = sound.Samples;
        int first = Math.Max(from, at);
        int last = Math.Min(to, at + samples.Length);
        var bus = m_bus;
        for (int f = first; f < last; f++)
        {
            float s = samples[f - at];
            int b = f * Lanes;
            bus[b] += s * sound.Left;
            bus[b + 1] += s * sound.Right;
            bus[b + 2] += s * sound.Room;
            bus[b + 3] += s * sound.Echo;
        }
    }

    private float[] Finish()
    {
        int n = m_loopFrames;
        int warm = Math.Min(n, Synthesis.Frames(WarmUpSeconds));
        double beat = 60.0 / m_score.Bpm;
        var echoLeft = new FeedbackDelay((float)(m_score.DelayBeats * beat), 0.35f);
        var echoRight = new FeedbackDelay((float)(m_score.DelayBeats * beat * 2), 0.25f);
        var wetLeft = new float[n];
        var wetRight = new float[n];
        var roomIn = new float[n];

        // Every effect first runs over the loop's end (output dropped), so its state at the start is the
        // state the end leaves: the echo and the room ring on across the seam as they would in the tune.
        for (int f = n - warm; f < n; f++)
        {
            echoLeft.Process(m_bus[f * Lanes + 3]);
            echoRight.Process(m_bus[f * Lanes + 3]);
        }
        Echoes(echoLeft, echoRight, wetLeft, wetRight, roomIn);
        var roomLeft = new ReverbLite(m_score.RoomSize, 0.5f);
        var roomRight = new ReverbLite(m_score.RoomSize, 0.5f, ReverbLite.StereoSpread);
        Parallel.Invoke(
            () => { roomLeft.Prime(roomIn.AsSpan(n - warm)); roomLeft.AddTo(roomIn, wetLeft); },
            () => { roomRight.Prime(roomIn.AsSpan(n - warm)); roomRight.AddTo(roomIn, wetRight); });

        var output = Interleave(wetLeft, wetRight);
        Mastering.MasterLoop(output, m_score.LevelDb);
        return output;
    }

    /// <summary>The echoes of the echo send into the wet sides, and what goes into the room (its send plus some echo).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Echoes(FeedbackDelay echoLeft, FeedbackDelay echoRight, float[] wetLeft, float[] wetRight, float[] roomIn)
    {
        var bus = m_bus;
        for (int f = 0; f < m_loopFrames; f++)
        {
            float send = bus[f * Lanes + 3];
            float l = echoLeft.Process(send);
            float r = echoRight.Process(send);
            wetLeft[f] = l;
            wetRight[f] = r;
            roomIn[f] = bus[f * Lanes + 2] + 0.3f * (l + r);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private float[] Interleave(float[] wetLeft, float[] wetRight)
    {
        var bus = m_bus;
        var output = new float[m_loopFrames * 2];
        for (int f = 0; f < m_loopFrames; f++)
        {
            output[f * 2] = bus[f * Lanes] + wetLeft[f];
            output[f * 2 + 1] = bus[f * Lanes + 1] + wetRight[f];
        }
        return output;
    }
}
