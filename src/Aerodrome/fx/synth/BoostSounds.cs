namespace Aerodrome.Fx.Synth;

/// <summary>Sounds of the speed boosts.</summary>
public static class BoostSounds
{
    /// <summary>A speed boost: a filtered saw stack zooming up, with rushing air.</summary>
    public static float[] SpeedUp() => new EffectSketch(0.9f)
        .Add(new Tone
        {
            Wave = Waveform.Saw,
            Hz = 150,
            ToHz = 900,
            GlideSeconds = 0.55f,
            Unison = 3,
            DetuneCents = 18f,
            Filter = FilterKind.LowPass,
            Cutoff = 600f,
            CutoffTo = 7000f,
            Q = 2.5f,
            Envelope = new Adsr(0.05f, 0.4f, 0.5f, 0.2f),
            Gate = 0.55f,
        }, 0f, 0.5f)
        .Add(Timbres.Whoosh(500f, 7000f, 0.65f, 151, 0.8f), 0f, 0.7f)
        .Room(0.15f, 0.3f)
        .Samples;

    /// <summary>Double speed: two quick rising blips and a bright zap.</summary>
    public static float[] Speedx2() => new EffectSketch(0.7f)
        .Add(Timbres.Pop(440, 880, 0.08f), 0f, 0.7f)
        .Add(Timbres.Pop(660, 1320, 0.08f), 0.1f, 0.7f)
        .Add(new Tone
        {
            Wave = Waveform.Square,
            PulseWidth = 0.25f,
            Hz = 600,
            ToHz = 2400,
            GlideSeconds = 0.2f,
            Filter = FilterKind.LowPass,
            Cutoff = 6000f,
            Envelope = new Adsr(0.005f, 0.2f, 0.3f, 0.1f),
            Gate = 0.22f,
        }, 0.2f, 0.35f)
        .Add(Timbres.Glass(100, 0.3f), 0.35f, 0.3f)
        .Echo(0.1f, 0.3f, 0.2f)
        .Room(0.12f, 0.3f)
        .Samples;
}
