using System.Runtime.CompilerServices;

namespace Aerodrome.Fx.Synth;

/// <summary>An echo: a delay line whose output is fed back through a gentle low-pass, so repeats darken as they fade.</summary>
public sealed class FeedbackDelay
{
    private readonly float[] _line;
    private readonly float _feedback;
    private readonly float _damp;
    private int _index;
    private float _store;

    public FeedbackDelay(float seconds, float feedback, float damping = 0.3f)
    {
        _line = new float[Math.Max(1, Synthesis.Frames(seconds))];
        _feedback = Math.Clamp(feedback, 0f, 0.95f);
        _damp = Math.Clamp(damping, 0f, 0.95f);
    }

    /// <summary>Takes one input sample and gives the echo (without the dry signal).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Process(float x)
    {
        float y = _line[_index];
        _store = y * (1f - _damp) + _store * _damp;
        _line[_index] = x + _store * _feedback;
        if (++_index == _line.Length) _index = 0;
        return y;
    }
}
