namespace Aerodrome.Fx.Synth;

/// <summary>Sounds of rewards, level-ups and unlocks.</summary>
public static class RewardSounds
{
    /// <summary>Diamonds: a crystalline rising triad with a shimmer of glass on top.</summary>
    public static float[] AddDiamond()
    {
        var sketch = new EffectSketch(1.0f);
        int[] notes = { 88, 92, 95, 100 };
        for (int i = 0; i < notes.Length; i++)
        {
            sketch.Add(Timbres.Glass(notes[i], 0.5f), i * 0.06f, 0.7f);
            sketch.Add(Timbres.Bell(notes[i] + 12, 0.25f, 1.41f, 0.6f), i * 0.06f + 0.01f, 0.2f);
        }
        return sketch.Echo(0.11f, 0.3f, 0.3f).Room(0.2f, 0.6f, 0.2f).Samples;
    }

    /// <summary>A star: two quick twinkles upward and a soft chime tail.</summary>
    public static float[] AddStar() => new EffectSketch(0.8f)
        .Add(Tone.Note(84) with { Wave = Waveform.Triangle, Envelope = Adsr.Pluck(0.12f), Gate = 0.12f }, 0f, 0.8f)
        .Add(Tone.Note(91) with { Wave = Waveform.Triangle, Envelope = Adsr.Pluck(0.3f), Gate = 0.3f }, 0.08f, 0.8f)
        .Add(Timbres.Glass(103, 0.4f), 0.09f, 0.3f)
        .Echo(0.09f, 0.25f, 0.25f)
        .Room(0.2f, 0.5f, 0.3f)
        .Samples;

    /// <summary>The UFO's bonus: a wobbling sci-fi tone climbing up, answered by a rising arpeggio.</summary>
    public static float[] FreeBounsUp()
    {
        var sketch = new EffectSketch(1.3f)
            .Add(new Tone
            {
                Wave = Waveform.Sine,
                Hz = 330,
                ToHz = 1320,
                GlideSeconds = 0.6f,
                VibratoHz = 11f,
                VibratoCents = 60f,
                FmRatio = 2f,
                FmIndex = 0.4f,
                FmIndexEnd = 0.1f,
                Envelope = new Adsr(0.03f, 0.2f, 0.7f, 0.15f),
                Gate = 0.6f,
            }, 0f, 0.55f);
        int[] notes = { 79, 84, 88, 91, 96 };
        for (int i = 0; i < notes.Length; i++) sketch.Add(Timbres.Pluck(notes[i], 0.22f, 5000f), 0.45f + i * 0.07f, 0.45f);
        return sketch.Echo(0.14f, 0.3f, 0.25f).Room(0.2f, 0.5f).Samples;
    }

    /// <summary>A free upgrade: a quick major arpeggio climbing an octave and a half, ending on a sparkle.</summary>
    public static float[] FreeUpgrde()
    {
        var sketch = new EffectSketch(1.1f);
        int[] notes = { 72, 76, 79, 84, 88 };
        for (int i = 0; i < notes.Length; i++) sketch.Add(Timbres.Pluck(notes[i], 0.25f, 3500f + 600f * i), i * 0.065f, 0.6f);
        sketch.Add(Timbres.Bell(91, 0.6f, 3.5f, 1.2f), notes.Length * 0.065f, 0.45f)
              .Add(Timbres.Glass(96, 0.5f), notes.Length * 0.065f + 0.02f, 0.3f);
        return sketch.Echo(0.12f, 0.25f, 0.2f).Room(0.22f, 0.5f).Samples;
    }

    /// <summary>The player levels up: a short brass fanfare (three pick-up notes, then a held major chord) with a cymbal swell.</summary>
    public static float[] LevelUp()
    {
        var sketch = new EffectSketch(1.9f)
            .Add(Timbres.Brass(67, 0.1f), 0f, 0.55f)
            .Add(Timbres.Brass(72, 0.1f), 0.12f, 0.55f)
            .Add(Timbres.Brass(76, 0.1f), 0.24f, 0.55f);
        foreach (int note in new[] { 72, 76, 79, 84 }) sketch.Add(Timbres.Brass(note, 0.85f), 0.38f, 0.42f);
        sketch.Add(Timbres.Thump(150, 55, 0.25f), 0.38f, 0.6f)
              .Add(new Tone
              {
                  Wave = Waveform.Noise,
                  Filter = FilterKind.HighPass,
                  Cutoff = 6000f,
                  Envelope = new Adsr(0.005f, 0.9f, 0f, 0.1f),
                  Gate = 0.9f,
                  Seed = 121,
              }, 0.38f, 0.18f)
              .Add(Timbres.Glass(96, 0.7f), 0.4f, 0.25f);
        return sketch.Room(0.28f, 0.6f, 0.4f).Samples;
    }

    /// <summary>A new plane is unlocked: a latch clicks open, then a shimmering chord blooms.</summary>
    public static float[] Unlock()
    {
        var sketch = new EffectSketch(1.5f)
            .Add(Timbres.Tick(2200f, 171, 0.02f), 0f, 0.9f)
            .Add(Timbres.Thump(400, 200, 0.05f), 0f, 0.6f)
            .Add(Timbres.Tick(3200f, 172, 0.015f), 0.07f, 0.8f)
            .Add(Timbres.Pop(350, 600, 0.05f), 0.07f, 0.5f)
            .Add(Timbres.Whoosh(800f, 6000f, 0.3f, 173, 0.9f), 0.1f, 0.45f);
        int[] chord = { 79, 83, 86, 91, 95 };
        for (int i = 0; i < chord.Length; i++) sketch.Add(Timbres.Bell(chord[i], 0.8f, 1.41f, 1.0f), 0.2f + i * 0.04f, 0.4f);
        return sketch.Echo(0.15f, 0.3f, 0.2f).Room(0.3f, 0.6f, 0.3f).Samples;
    }

    /// <summary>More parking slots open: a soft whoosh and two rising chimes, "ding-ding".</summary>
    public static float[] UnlockPlaneNumber() => new EffectSketch(1.0f)
        .Add(Timbres.Whoosh(600f, 3000f, 0.2f, 181, 1.0f), 0f, 0.5f)
        .Add(Timbres.Bell(84, 0.45f, 3.5f, 1.2f), 0.12f, 0.7f)
        .Add(Timbres.Bell(91, 0.6f, 3.5f, 1.2f), 0.26f, 0.7f)
        .Add(Timbres.Glass(103, 0.3f), 0.27f, 0.15f)
        .Room(0.22f, 0.5f)
        .Samples;
}
