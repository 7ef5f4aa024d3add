namespace Aerodrome.Fx.Synth;

/// <summary>Sounds of the board: planes merging, moving, taking the runway; boxes opening; coins.</summary>
public static class BoardSounds
{
    /// <summary>Two planes become one: air rushing together, then a round pop and a bright ping.</summary>
    public static float[] MergePlane() => new EffectSketch(0.75f)
        .Add(Timbres.Whoosh(500f, 4000f, 0.22f, 31), 0f, 0.9f)
        .Add(Timbres.Pop(280, 900, 0.1f), 0.2f, 1f)
        .Add(Timbres.Bell(88, 0.3f, 2f, 0.9f), 0.22f, 0.45f)
        .Add(Timbres.Glass(95, 0.3f), 0.24f, 0.25f)
        .Room(0.15f, 0.3f)
        .Samples;

    /// <summary>A plane changes slot: a short swish and a light wooden tock as it lands.</summary>
    public static float[] ExchangePlane() => new EffectSketch(0.4f)
        .Add(Timbres.Whoosh(1800f, 700f, 0.16f, 41, 1.1f), 0f, 0.9f)
        .Add(Tone.Note(79) with { Wave = Waveform.Triangle, Envelope = Adsr.Pluck(0.08f), Gate = 0.08f }, 0.15f, 0.8f)
        .Add(Timbres.Pop(500, 700, 0.05f), 0.15f, 0.5f)
        .Room(0.1f, 0.2f)
        .Samples;

    /// <summary>A plane takes the runway: a thud, then an engine rising into a take-off whoosh.</summary>
    public static float[] PutPlane() => new EffectSketch(0.8f)
        .Add(Timbres.Thump(160, 70, 0.1f), 0f, 0.8f)
        .Add(new Tone
        {
            Wave = Waveform.Saw,
            Hz = 110,
            ToHz = 330,
            GlideSeconds = 0.5f,
            Unison = 3,
            DetuneCents = 25f,
            Filter = FilterKind.LowPass,
            Cutoff = 500f,
            CutoffTo = 3500f,
            Q = 1.2f,
            Envelope = new Adsr(0.15f, 0.3f, 0.6f, 0.2f),
            Gate = 0.45f,
        }, 0.03f, 0.45f)
        .Add(Timbres.Whoosh(700f, 5000f, 0.55f, 51, 1f), 0.08f, 0.8f)
        .Room(0.12f, 0.3f)
        .Samples;

    /// <summary>A gift box bursts open: a low boom with a burst of air, then sparkles flying out.</summary>
    public static float[] ChestExplode()
    {
        var sketch = new EffectSketch(1.1f)
            .Add(Timbres.Thump(180, 45, 0.35f), 0f, 1f)
            .Add(new Tone
            {
                Wave = Waveform.Noise,
                Filter = FilterKind.LowPass,
                Cutoff = 6000f,
                CutoffTo = 300f,
                Q = 0.8f,
                Envelope = new Adsr(0.003f, 0.35f, 0f, 0.05f),
                Gate = 0.35f,
                Seed = 61,
            }, 0f, 0.8f)
            .Add(Timbres.Pop(300, 1100, 0.08f), 0.01f, 0.5f);
        int[] sparkle = { 84, 88, 91, 96, 100 };
        for (int i = 0; i < sparkle.Length; i++)
            sketch.Add(Timbres.Glass(sparkle[i], 0.35f), 0.12f + i * 0.055f, 0.35f);
        return sketch.Room(0.2f, 0.5f).Samples;
    }

    /// <summary>Coins bursting out: a shower of small metallic pings over a bright two-note ching.</summary>
    public static float[] ExplodeCoins()
    {
        var sketch = new EffectSketch(0.9f)
            .Add(Timbres.Bell(95, 0.35f, 1.41f, 1.3f), 0f, 0.6f)
            .Add(Timbres.Bell(100, 0.45f, 1.41f, 1.3f), 0.06f, 0.6f);
        var random = new NoiseSource(71);
        for (int i = 0; i < 9; i++)
        {
            float at = 0.02f + i * 0.045f + 0.02f * random.NextUnit();
            double midi = 96 + 10 * random.NextUnit();
            sketch.Add(Timbres.Bell(midi, 0.12f + 0.1f * random.NextUnit(), 2.76f, 1.5f), at, 0.28f - i * 0.015f);
        }
        return sketch.Room(0.15f, 0.3f).Samples;
    }

    /// <summary>
    /// A finished lap's coin: two small coins touching, "tink-ting", a fourth apart, warm rather than glassy
    /// (a harmonic ratio and a low index), with a soft 6 ms attack so it never pricks the ear.
    /// </summary>
    public static float[] LapCoin()
    {
        var soft = new Adsr(0.006f, 0.22f, 0f, 0.05f);
        return new EffectSketch(0.45f)
            .Add(Timbres.Bell(84, 0.22f, 2f, 0.7f) with { Envelope = soft }, 0f, 0.8f)
            .Add(Timbres.Bell(89, 0.3f, 2f, 0.6f) with { Envelope = soft with { Decay = 0.3f } }, 0.07f, 0.7f)
            .Add(Tone.Note(72) with { Envelope = new Adsr(0.004f, 0.07f, 0f, 0.03f), Gate = 0.07f }, 0f, 0.18f)
            .Room(0.12f, 0.25f)
            .Samples;
    }
}
