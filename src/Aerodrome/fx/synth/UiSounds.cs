namespace Aerodrome.Fx.Synth;

/// <summary>Sounds of buttons and panels.</summary>
public static class UiSounds
{
    /// <summary>A soft, short click: a small wooden tock with a tick on its front.</summary>
    public static float[] ButtonPress() => new EffectSketch(0.12f)
        .Add(Tone.Note(86) with { Wave = Waveform.Triangle, Envelope = Adsr.Pluck(0.05f, 0.01f), Gate = 0.05f }, 0f)
        .Add(Timbres.Pop(900, 1400, 0.035f), 0f, 0.6f)
        .Add(Timbres.Tick(3500f, 5), 0f, 0.5f)
        .Samples;

    /// <summary>Closing a panel: a soft falling "bwoop" back down.</summary>
    public static float[] Backwards() => new EffectSketch(0.3f)
        .Add(new Tone
        {
            Wave = Waveform.Triangle,
            Hz = 880,
            ToHz = 330,
            GlideSeconds = 0.16f,
            Filter = FilterKind.LowPass,
            Cutoff = 3000f,
            Envelope = new Adsr(0.005f, 0.18f, 0.0f, 0.04f),
            Gate = 0.18f,
        }, 0f)
        .Add(Timbres.Tick(2500f, 9), 0f, 0.4f)
        .Room(0.12f, 0.2f)
        .Samples;

    /// <summary>A purchase: a register "ka" then a two-note bright "ching".</summary>
    public static float[] BuyClip() => new EffectSketch(0.7f)
        .Add(Timbres.Thump(320, 140, 0.05f), 0f, 0.6f)
        .Add(Timbres.Tick(5000f, 21, 0.025f), 0f, 0.7f)
        .Add(Timbres.Bell(83, 0.35f, 3.01f, 1.2f), 0.05f, 0.7f)
        .Add(Timbres.Bell(88, 0.5f, 3.01f, 1.4f), 0.12f, 0.8f)
        .Add(Timbres.Glass(100, 0.25f), 0.12f, 0.2f)
        .Room(0.18f, 0.3f)
        .Samples;
}
