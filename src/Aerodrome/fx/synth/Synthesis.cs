namespace Aerodrome.Fx.Synth;

/// <summary>Shared figures and conversions of the synthesiser.</summary>
public static class Synthesis
{
    public const int SampleRate = 44100;

    /// <summary>Frequency of a MIDI note number (69 = A4 = 440 Hz).</summary>
    public static double MidiToHz(double midi) => 440.0 * Math.Pow(2.0, (midi - 69.0) / 12.0);

    public static float DbToGain(float db) => MathF.Pow(10f, db / 20f);

    public static float GainToDb(float gain) => gain <= 0f ? -200f : 20f * MathF.Log10(gain);

    public static int Frames(float seconds) => (int)MathF.Round(seconds * SampleRate);
}
