using System.Runtime.CompilerServices;

namespace Aerodrome.Fx.Synth;

/// <summary>
/// A mono canvas on which one sound effect is composed: tones placed at times, then echo and room added.
/// </summary>
public sealed class EffectSketch
{
    private float[] m_samples;

    public EffectSketch(float seconds) => m_samples = new float[Synthesis.Frames(seconds)];

    public float[] Samples => m_samples;

    public EffectSketch Add(Tone tone, float atSeconds, float gain = 1f)
    {
        ToneRenderer.AddTo(m_samples, Synthesis.Frames(atSeconds), tone, gain);
        return this;
    }

    /// <summary>Adds echoes of everything so far.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public EffectSketch Echo(float delaySeconds, float feedback, float mix)
    {
        var delay = new FeedbackDelay(delaySeconds, feedback);
        for (int i = 0; i < m_samples.Length; i++) m_samples[i] += mix * delay.Process(m_samples[i]);
        return this;
    }

    /// <summary>Puts everything so far in a small room.</summary>
    public EffectSketch Room(float mix, float size = 0.4f, float damping = 0.5f)
    {
        var dry = (float[])m_samples.Clone();
        new ReverbLite(size, damping).AddTo(dry, m_samples, mix);
        return this;
    }
}
