using System.Runtime.CompilerServices;

namespace Aerodrome.Fx.Synth;

/// <summary>
/// An attack-decay-sustain-release envelope. Attack rises linearly; decay and release fall along a
/// curve that sounds even to the ear (quadratic), ending exactly at zero so no note ends in a click.
/// </summary>
public readonly record struct Adsr(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>A plucked or struck shape: instant attack, a decay, no sustain.</summary>
    public static Adsr Pluck(float decay, float release = 0.02f) => new(0.002f, decay, 0f, release);

    /// <summary>The level at a time into a note that is held for <paramref name="gate"/> seconds.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float Level(float t, float gate)
    {
        if (t < 0f) return 0f;
        if (t < gate) return HeldLevel(t);
        float r = t - gate;
        if (r >= Release) return 0f;
        float x = 1f - r / Release;
        return HeldLevel(gate) * x * x;
    }

    private float HeldLevel(float t)
    {
        if (t < Attack) return t / Attack;
        float d = t - Attack;
        if (d >= Decay) return Sustain;
        float x = 1f - d / Decay;
        return Sustain + (1f - Sustain) * x * x;
    }
}
