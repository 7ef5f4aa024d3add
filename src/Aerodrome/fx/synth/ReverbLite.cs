using System.Runtime.CompilerServices;

namespace Aerodrome.Fx.Synth;

/// <summary>
/// A small room for one side: four damped feedback combs in parallel into two all-pass diffusers (the
/// classic Schroeder layout). A stereo room is two of these, one a few samples longer, for width.
/// </summary>
public sealed class ReverbLite
{
    /// <summary>How much longer the right side's delays are than the left's.</summary>
    public const int StereoSpread = 23;

    private readonly Comb m_c1, m_c2, m_c3, m_c4;
    private readonly AllPass m_a1, m_a2;

    /// <param name="room">0 (small, short) to 1 (large, long).</param>
    /// <param name="damping">0 (bright tail) to 1 (dark tail).</param>
    /// <param name="spread">Extra delay in frames (0 for the left side, <see cref="StereoSpread"/> for the right).</param>
    public ReverbLite(float room, float damping, int spread = 0)
    {
        float feedback = 0.7f + 0.26f * Math.Clamp(room, 0f, 1f);
        float damp = 0.1f + 0.6f * Math.Clamp(damping, 0f, 1f);
        m_c1 = new Comb(1116 + spread, feedback, damp);
        m_c2 = new Comb(1277 + spread, feedback, damp);
        m_c3 = new Comb(1422 + spread, feedback, damp);
        m_c4 = new Comb(1557 + spread, feedback, damp);
        m_a1 = new AllPass(556 + spread);
        m_a2 = new AllPass(341 + spread);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float Process(float input)
    {
        float x = input * 0.25f;
        float sum = m_c1.Process(x) + m_c2.Process(x) + m_c3.Process(x) + m_c4.Process(x);
        return m_a2.Process(m_a1.Process(sum));
    }

    /// <summary>Adds the room of <paramref name="input"/> into <paramref name="output"/>, frame by frame.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void AddTo(ReadOnlySpan<float> input, Span<float> output, float mix = 1f)
    {
        for (int i = 0; i < input.Length; i++) output[i] += mix * Process(input[i]);
    }

    /// <summary>Runs input through the room only to fill its memory (the sound before a loop's start).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Prime(ReadOnlySpan<float> input)
    {
        for (int i = 0; i < input.Length; i++) Process(input[i]);
    }

    private sealed class Comb(int frames, float feedback, float damp)
    {
        private readonly float[] m_line = new float[frames];
        private int m_index;
        private float m_store;

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public float Process(float x)
        {
            var line = m_line;
            int i = m_index;
            float y = line[i];
            m_store = y * (1f - damp) + m_store * damp;
            line[i] = x + m_store * feedback;
            m_index = i + 1 == line.Length ? 0 : i + 1;
            return y;
        }
    }

    private sealed class AllPass(int frames)
    {
        private readonly float[] m_line = new float[frames];
        private int m_index;

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public float Process(float x)
        {
            var line = m_line;
            int i = m_index;
            float buffered = line[i];
            line[i] = x + buffered * 0.5f;
            m_index = i + 1 == line.Length ? 0 : i + 1;
            return buffered - x;
        }
    }
}
