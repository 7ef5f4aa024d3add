namespace Aerodrome.Fx.Synth;

/// <summary>Shapes an oscillator can make.</summary>
public enum Waveform
{
    Sine,
    Triangle,
    /// <summary>Band-limited square; with a pulse width other than 0.5 it is a pulse wave.</summary>
    Square,
    /// <summary>Band-limited rising saw.</summary>
    Saw,
    /// <summary>White noise; pitch is ignored (shape it with a filter).</summary>
    Noise,
}
