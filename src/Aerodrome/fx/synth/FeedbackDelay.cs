using System.Runtime.CompilerServices;

namespace Aerodrome.Fx.Synth;

/// <summary>An echo: a delay line whose output is fed back through a gentle low-pass, so repeats darken as they fade.</summary>
public sealed class FeedbackDelay
{
    private readonly float[] m_line;
    private readonly float m_feedback;
    private readonly float m_damp;
    private int m_index;
    private float m_store;

    public FeedbackDelay(float seconds, float feedback, float damping = 0.3f)
    {
        m_line = new float[Math.Max(1, Synthesis.Frames(seconds))];
        m_feedback = Math.Clamp(feedback, 0f, 0.95f);
        m_damp = Math.Clamp(damping, 0f, 0.95f);
    }

    /// <summary>Takes one input sample and gives the echo (without the dry signal).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Process(float x)
    {
        float y = m_line[m_index];
        m_store = y * (1f - m_damp) + m_store * m_damp;
        m_line[m_index] = x + m_store * m_feedback;
        if (++m_index == m_line.Length) m_index = 0;
        return y;
    }
}
